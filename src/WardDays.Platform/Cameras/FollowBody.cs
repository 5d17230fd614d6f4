using System.Numerics;

namespace WardDays.Platform.Cameras;

/// <summary>
/// Keeps the camera at <see cref="offset"/> from its follow target, in the world's axes or the target's own, easing
/// after it by <see cref="damping"/> seconds per axis. Without a target the camera stays where it is placed.
/// </summary>
public sealed class FollowBody : CameraBody
{
    public Vector3 offset = new(0f, 2f, -5f);
    public Vector3 damping = new(0.5f, 0.5f, 0.5f);

    /// <summary>The offset turns with the target (behind a runner stays behind it).</summary>
    public bool offsetInTargetSpace;

    private Vector3 _position;

    protected internal override Vector3 Place(VirtualCamera camera, in CameraState state, float deltaTime, bool restart)
    {
        if (camera.follow is not { } target) return _position = state.Position;
        var desired = target.Position + (offsetInTargetSpace ? Vector3.Transform(offset, target.Rotation) : offset);
        _position = restart ? desired : Damp(_position, desired, damping, deltaTime);
        return _position;
    }
}
