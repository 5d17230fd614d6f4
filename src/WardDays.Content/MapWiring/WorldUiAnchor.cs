using System.Numerics;
using WardDays.Platform;
using WardDays.Platform.Rendering;
using WardDays.Platform.UI;

namespace WardDays.Content.MapWiring;

/// <summary>
/// Keeps a UI element over a point of the 3D scene — a bubble's button over the bubble, its amount under it. It sits on
/// the 3D object, so the element shows exactly while the object does. The element is placed when the frame has ended,
/// after the camera has moved, so it never trails behind what is drawn. An element whose point lies near the edge of
/// the screen stays whole inside it, so a bubble at the edge of a narrow window still shows its amount and takes a tap.
/// An element that a screen panel drawn over it overlaps fades out while it does, so the panel's own words never have
/// a bubble's amount showing through them.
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

    /// <summary>How far inside the screen's edges the element is kept, in canvas units.</summary>
    public float edgeMargin = 12f;

    /// <summary>Screen panels drawn over the element; while one that shows overlaps it, the element fades out.</summary>
    public IReadOnlyList<Graphic>? coveredBy;

    /// <summary>How long the element takes to fade out under a panel or back in, in seconds.</summary>
    public const float CoverFadeSeconds = 0.12f;

    private Action? _place;
    private CanvasGroup? _fade;
    private GameHost? _host;

    protected override void OnEnable()
    {
        if (element is null) return;
        element.SceneObject.SetActive(true);
        if (coveredBy is not null) _fade = element.GetComponent<CanvasGroup>() ?? element.SceneObject.AddComponent<CanvasGroup>();
        _host = SceneObject.Host!;
        _place ??= Place;
        _host.FrameEnded += _place;
        Place();
        // An element that appears under a panel starts hidden rather than fading out from full.
        if (_fade is not null) _fade.alpha = IsCovered() ? 0f : 1f;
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
        if (screen.Z <= 0f)
        {
            element.anchoredPosition = new Vector2(-10000f, -10000f);
            return;
        }
        if (worldRadius > 0f)
        {
            var edge = camera.WorldToScreenPoint(point + camera.Transform.Right * worldRadius);
            var size = MathF.Max(minimumSize, 2f * Vector2.Distance(centre, canvas.ScreenToCanvas(new Vector2(edge.X, edge.Y))));
            element.sizeDelta = new Vector2(size, size);
        }
        element.anchoredPosition = KeptOnScreen(centre, element.sizeDelta, canvas.Size);
        if (_fade is not null) _fade.alpha = GameMath.MoveTowards(_fade.alpha, IsCovered() ? 0f : 1f, Time.DeltaTime / CoverFadeSeconds);
    }

    /// <summary>Whether a panel that shows lies over any part of the element (panels and overlay share the canvas size).</summary>
    private bool IsCovered()
    {
        var rect = element!.Rect;
        var panels = coveredBy!;
        // Indexed, not foreach: an enumerator of the interface would be a new object every frame.
        for (var i = 0; i < panels.Count; i++)
        {
            var panel = panels[i];
            if (!panel.SceneObject.ActiveInHierarchy || panel.EffectiveAlpha <= 0f) continue;
            if (rect.Overlaps(panel.RectTransform.Rect)) return true;
        }
        return false;
    }

    /// <summary>
    /// The centre moved just enough for the element to lie inside the canvas; one that lies wholly beyond an edge is left
    /// where it is, off the screen.
    /// </summary>
    private Vector2 KeptOnScreen(Vector2 centre, Vector2 size, Vector2 canvas)
    {
        var half = size / 2f + new Vector2(edgeMargin);
        if (centre.X + half.X < 0f || centre.X - half.X > canvas.X || centre.Y + half.Y < 0f || centre.Y - half.Y > canvas.Y) return centre;
        return new Vector2(Math.Clamp(centre.X, half.X, MathF.Max(half.X, canvas.X - half.X)), Math.Clamp(centre.Y, half.Y, MathF.Max(half.Y, canvas.Y - half.Y)));
    }
}
