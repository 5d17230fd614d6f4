using WardDays.Platform.Cameras;

namespace WardDays.Game.Services;

/// <summary>Keeps a virtual camera on one vertical plane: once it has been placed, its x is pinned to <see cref="m_XPosition"/>.</summary>
public sealed class LockCameraX : CameraExtension
{
    public float m_XPosition = 10f;

    protected override void PostPipelineStage(VirtualCameraBase camera, CameraStage stage, ref CameraState state, float deltaTime)
    {
        if (stage != CameraStage.Body) return;
        var position = state.Position;
        position.X = m_XPosition;
        state = state with { Position = position };
    }
}
