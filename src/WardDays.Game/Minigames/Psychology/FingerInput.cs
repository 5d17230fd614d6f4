using WardDays.Platform;
using WardDays.Platform.Input;
using WardDays.Platform.Physics;
using WardDays.Platform.Rendering;

namespace WardDays.Game.Minigames.Psychology;

/// <summary>Each frame the first finger is down, offers the emoji piece under it to its grid (a ray from the main camera through the finger, against the pieces' layer).</summary>
public sealed class FingerInput : Component
{
    public int layerMask;
    public Camera? gameCamera;

    private Action<Finger>? _onFingerUpdate;

    protected override void OnCreate() => _onFingerUpdate = HandleFingerUpdate;

    protected override void OnEnable()
    {
        gameCamera = Camera.Main;
        Touch.FingerUpdate += _onFingerUpdate;
    }

    protected override void OnDisable() => Touch.FingerUpdate -= _onFingerUpdate;

    private void HandleFingerUpdate(Finger finger)
    {
        if (finger.Index != 0 || finger.StartedOverGui) return;
        var camera = gameCamera.IsAlive() ? gameCamera : gameCamera = Camera.Main;
        if (camera is null) return;
        if (!Physics.Raycast(camera.ScreenPointToRay(finger.ScreenPosition), out var hit, float.PositiveInfinity, layerMask)) return;
        hit.Collider.GetComponent<Emoji>()?.AddToObserverList();
    }
}
