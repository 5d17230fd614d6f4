using System.Numerics;
using WardDays.Content.Look;
using WardDays.Platform;
using WardDays.Platform.UI;

namespace WardDays.Content.UI;

/// <summary>
/// Building panels on the 1080 × 1920 canvas (y up, anchors 0..1 from the bottom-left): <see cref="Element"/> describes an
/// element by name (anchor, position, size, font, colour) and makes it; the positional short-hands below it are the
/// older form, made the same way, for the panels not yet moved onto it.
/// </summary>
public static class Ui
{
    public static Canvas Canvas(string name, int sortOrder = 0)
    {
        var o = new SceneObject(name);
        var canvas = o.AddComponent<Canvas>();
        canvas.sortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An element of a panel, described by name: see <see cref="UiElement"/>. New panels are built with it.</summary>
    public static UiElement Element(Transform parent, string name) => new(parent, name);

    public static RectTransform Rect(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var element = Element(parent, name).Anchor(anchor).At(position).Size(size);
        if (pivot is { } point) element.Pivot(point);
        return element.Rect();
    }

    public static RectTransform Stretch(Transform parent, string name, float margin = 0) => Element(parent, name).Fill(margin).Rect();

    public static Image Panel(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, float cornerRadius = 36f) =>
        Element(parent, name).Anchor(anchor).At(position).Size(size).Colour(color).Round(cornerRadius).Image();

    public static Text Label(Transform parent, string name, string value, float fontSize, Color color, Vector2 anchor, Vector2 position, Vector2 size, bool bold = false, TextAlignment alignment = TextAlignment.Center) =>
        Element(parent, name).Anchor(anchor).At(position).Size(size).Font(fontSize, bold).Colour(color).Align(alignment).Text(value);

    /// <summary>A label that fills its parent.</summary>
    public static Text Fill(Transform parent, string name, string value, float fontSize, Color color, bool bold = false) =>
        Element(parent, name).Fill(UiElement.TextInset).Font(fontSize, bold).Colour(color).Text(value);

    /// <summary>A rounded button with a bold caption.</summary>
    public static Button Button(Transform parent, string name, string caption, Vector2 anchor, Vector2 position, Vector2 size, Color color, Color? captionColor = null) =>
        Element(parent, name).Anchor(anchor).At(position).Size(size).Colour(color).CaptionColour(captionColor ?? Palette.Paper).Button(caption);
}
