using System.Numerics;

namespace WardDays.Platform.Cameras;

/// <summary>
/// Frames the follow target from <see cref="cameraDistance"/> along the camera's own view direction, so the target
/// (plus <see cref="trackedObjectOffset"/>) sits in the middle of the picture; the camera keeps the rotation it has.
/// Zooming a map camera is changing <see cref="CameraDistance"/>.
/// </summary>
public sealed class FramingBody : CameraBody
{
    public float cameraDistance = 10f;
    public Vector3 trackedObjectOffset;
    public Vector3 damping = new(0.5f, 0.5f, 0.5f);

    private Vector3 _position;

    public float CameraDistance
    {
        get => cameraDistance;
        set => cameraDistance = MathF.Max(0f, value);
    }

    protected internal override Vector3 Place(VirtualCamera camera, in CameraState state, float deltaTime, bool restart)
    {
        if (camera.follow is not { } target) return _position = state.Position;
        var forward = Vector3.Transform(Vector3.UnitZ, state.Rotation);
        var desired = target.Position + trackedObjectOffset - forward * cameraDistance;
        _position = restart ? desired : Damp(_position, desired, damping, deltaTime);
        return _position;
    }
}
