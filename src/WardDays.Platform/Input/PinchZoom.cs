using System.Numerics;

namespace WardDays.Platform.Input;

/// <summary>
/// Reports zooming: two held fingers moving apart or together, and the mouse wheel on the desktop (ignored while the
/// pointer is over the UI). The amount is positive for zooming in.
/// </summary>
public sealed class PinchZoom : FingerGesture
{
    /// <summary>Zoom per notch of the wheel.</summary>
    public float wheelSensitivity = 0.1f;

    /// <summary>Zoom per unit of pinch (fingers twice as far apart as a frame before give 1 × this).</summary>
    public float pinchSensitivity = 1f;

    public event Action<float>? Zoomed;

    protected override void OnUpdate()
    {
        var amount = WheelAmount() + PinchAmount();
        if (amount != 0f) Zoomed?.Invoke(amount);
    }

    private float WheelAmount()
    {
        var input = SceneObject.Host!.Input;
        if (input.Zoom == 0f) return 0f;
        if (ignoreStartedOverGui && PointerOverUi()) return 0f;
        return input.Zoom * wheelSensitivity;
    }

    private bool PointerOverUi()
    {
        var host = SceneObject.Host!;
        var fingers = host.Input.Fingers;
        for (var i = 0; i < fingers.Count; i++)
            if (fingers[i].Index == 0) return host.Ui.HitTest(fingers[i].ScreenPosition) is not null;
        return false;
    }

    private float PinchAmount()
    {
        Finger? a = null, b = null;
        var fingers = SceneObject.Host!.Input.Fingers;
        for (var i = 0; i < fingers.Count && b is null; i++)
        {
            var finger = fingers[i];
            if (!finger.IsDown || finger.Down || !Accepts(finger)) continue;
            if (a is null) a = finger;
            else b = finger;
        }
        if (a is null || b is null) return 0f;
        var before = Vector2.Distance(a.LastScreenPosition, b.LastScreenPosition);
        if (before < 1f) return 0f;
        return (Vector2.Distance(a.ScreenPosition, b.ScreenPosition) / before - 1f) * pinchSensitivity;
    }
}
