using System.Numerics;

namespace WardDays.Platform.Cameras;

/// <summary>
/// Turns the camera to look at its look-at target (plus <see cref="offset"/>, in world axes), easing after it by
/// <see cref="damping"/> seconds. Without a target the camera keeps the rotation it has.
/// </summary>
public sealed class LookAtAim : CameraAim
{
    public Vector3 offset;
    public float damping = 0.3f;

    private Quaternion _rotation = Quaternion.Identity;

    protected internal override Quaternion Turn(VirtualCamera camera, in CameraState state, float deltaTime, bool restart)
    {
        if (camera.lookAt is not { } target) return _rotation = state.Rotation;
        var direction = target.Position + offset - state.Position;
        if (direction.LengthSquared() < GameMath.Epsilon) return _rotation = state.Rotation;
        var desired = GameMath.LookRotation(direction, Vector3.UnitY);
        var kept = damping <= 0f ? 0f : MathF.Exp(-4.6f * deltaTime / damping);
        _rotation = restart ? desired : Quaternion.Slerp(desired, _rotation, kept);
        return _rotation;
    }
}
