using WardDays.Game.Map;
using WardDays.Platform;
using WardDays.Platform.Input;

namespace WardDays.Content.MapWiring;

/// <summary>
/// Feeds the wheel and pinches to the map explorer's zoom. Each notch of the wheel moves the camera a fixed share of
/// its near-to-far range, eased in over a few frames so the zoom glides rather than jumps.
/// </summary>
public sealed class MapZoomControl : Component
{
    public MapExplorer? explorer;
    public PinchZoom? pinch;

    /// <summary>Share of the near-to-far range one notch of the wheel moves the camera.</summary>
    public float notchShare = 0.07f;

    /// <summary>How quickly a notch's zoom is applied, per second.</summary>
    public float easing = 14f;

    private Action<float>? _onZoomed;
    private float _pending;

    protected override void OnEnable()
    {
        if (pinch is null) return;
        _onZoomed ??= OnZoomed;
        pinch.Zoomed += _onZoomed;
    }

    protected override void OnDisable()
    {
        if (pinch is not null) pinch.Zoomed -= _onZoomed;
        _pending = 0f;
    }

    protected override void OnUpdate()
    {
        if (explorer is null || _pending == 0f) return;
        // While the camera travels to a room the controls are off, and a zoom half-way through is dropped.
        if (pinch is { Enabled: false })
        {
            _pending = 0f;
            return;
        }
        var deltaTime = Time.DeltaTime;
        if (deltaTime <= 0f) return;
        var share = MathF.Abs(_pending) < 1e-4f ? _pending : _pending * GameMath.Clamp01(1f - MathF.Exp(-easing * deltaTime));
        _pending -= share;
        explorer.Zoom(share / deltaTime);
    }

    /// <summary>Zooming in (a positive amount) brings the camera closer, which is a negative zoom of the explorer.</summary>
    private void OnZoomed(float amount)
    {
        var notches = pinch is { wheelSensitivity: > 0f } p ? amount / p.wheelSensitivity : amount;
        _pending -= notches * notchShare;
    }
}
