using System.Numerics;
using WardDays.Platform;
using WardDays.Platform.Rendering;
using WardDays.Platform.UI;

namespace WardDays.Content.MapWiring;

/// <summary>
/// Keeps a UI element over a point of the 3D scene — a bubble's button over the bubble, its amount under it. It sits on
/// the 3D object, so the element shows exactly while the object does. The element is placed when the frame has ended,
/// after the camera has moved, so it never trails behind what is drawn.
/// </summary>
public sealed class WorldUiAnchor : Component
{
    /// <summary>The element placed over the point; switched on and off with this component.</summary>
    public RectTransform? element;

    /// <summary>The point followed; this object when unset.</summary>
    public Transform? anchor;

    /// <summary>World radius the element's size follows (0: the element keeps its size).</summary>
    public float worldRadius;

    /// <summary>The element is never smaller than this, in canvas units, so a far-away bubble can still be hit.</summary>
    public float minimumSize = 140f;

    private Action? _place;
    private GameHost? _host;

    protected override void OnEnable()
    {
        if (element is null) return;
        element.SceneObject.SetActive(true);
        _host = SceneObject.Host!;
        _place ??= Place;
        _host.FrameEnded += _place;
        Place();
    }

    protected override void OnDisable()
    {
        if (_host is not null) _host.FrameEnded -= _place;
        _host = null;
        if (element.IsAlive()) element.SceneObject.SetActive(false);
    }

    private void Place()
    {
        if (!element.IsAlive() || Camera.Main is not { } camera || element.Canvas is not { } canvas) return;
        var point = (anchor ?? Transform).Position;
        var screen = camera.WorldToScreenPoint(point);
        var centre = canvas.ScreenToCanvas(new Vector2(screen.X, screen.Y));
        // Behind the camera the point would show mirrored; it goes off the canvas instead.
        element.anchoredPosition = screen.Z > 0f ? centre : new Vector2(-10000f, -10000f);
        if (worldRadius <= 0f) return;
        var edge = camera.WorldToScreenPoint(point + camera.Transform.Right * worldRadius);
        var size = MathF.Max(minimumSize, 2f * Vector2.Distance(centre, canvas.ScreenToCanvas(new Vector2(edge.X, edge.Y))));
        element.sizeDelta = new Vector2(size, size);
    }
}
