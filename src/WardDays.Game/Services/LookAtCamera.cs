using WardDays.Platform;
using WardDays.Platform.Rendering;

namespace WardDays.Game.Services;

/// <summary>Keeps its object turned towards the main camera (labels and bubbles that must always face the player).</summary>
public sealed class LookAtCamera : Component
{
    private Transform? _camera;

    protected override void OnEnable() => _camera = Camera.Main?.Transform;

    protected override void OnUpdate()
    {
        if (_camera.IsAlive()) Transform.LookAt(_camera.Position);
    }
}
