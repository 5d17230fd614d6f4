using System.Numerics;
using WardDays.Platform;
using WardDays.Platform.Rendering;
using WardDays.Platform.UI;

namespace WardDays.Showcase;

/// <summary>For the showcases: keeps a bubble's amount label on the screen over the bubble's amount anchor.</summary>
public sealed class MapArtAmountLabel : Component
{
    public Transform? anchor;

    private RectTransform? _rect;

    protected override void OnCreate() => _rect = SceneObject.GetComponent<RectTransform>();

    protected override void OnLateUpdate()
    {
        if (_rect is null || !anchor.IsAlive() || Camera.Main is not { } camera || _rect.Canvas is not { } canvas) return;
        var screen = camera.WorldToScreenPoint(anchor.Position);
        _rect.AnchoredPosition = canvas.ScreenToCanvas(new Vector2(screen.X, screen.Y));
    }
}
