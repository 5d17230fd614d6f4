using WardDays.Platform.Cameras;

namespace WardDays.Game.Services;

/// <summary>Keeps a virtual camera at one height: once it has been placed, its y is pinned to <see cref="m_YPosition"/>.</summary>
public sealed class LockCameraY : CameraExtension
{
    public float m_YPosition;

    protected override void PostPipelineStage(VirtualCameraBase camera, CameraStage stage, ref CameraState state, float deltaTime)
    {
        if (stage != CameraStage.Body) return;
        var position = state.Position;
        position.Y = m_YPosition;
        state = state with { Position = position };
    }
}
