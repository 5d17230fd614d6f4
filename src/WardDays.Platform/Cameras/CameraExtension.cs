namespace WardDays.Platform.Cameras;

/// <summary>
/// Adjusts the view of the virtual camera on the same scene object after each of its stages (for example, pinning one
/// coordinate after the camera has been placed). Only enabled extensions run.
/// </summary>
public abstract class CameraExtension : Component
{
    /// <summary>Called after <paramref name="stage"/> with the view so far; change <paramref name="state"/> to adjust it.</summary>
    protected internal abstract void PostPipelineStage(VirtualCameraBase camera, CameraStage stage, ref CameraState state, float deltaTime);
}
