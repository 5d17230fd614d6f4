using System.Numerics;

namespace WardDays.Platform.Cameras;

/// <summary>The stage that turns a <see cref="VirtualCamera"/> on the same scene object.</summary>
public abstract class CameraAim : Component
{
    /// <summary>The camera's rotation this frame, given the view so far (already placed).</summary>
    protected internal abstract Quaternion Turn(VirtualCamera camera, in CameraState state, float deltaTime, bool restart);
}
