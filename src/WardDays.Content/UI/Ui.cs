using System.Numerics;
using WardDays.Content.Look;
using WardDays.Platform;
using WardDays.Platform.UI;

namespace WardDays.Content.UI;

/// <summary>Short-hands for building panels on the 1080 × 1920 canvas (y up, anchors 0..1 from the bottom-left).</summary>
public static class Ui
{
    public static Canvas Canvas(string name, int sortOrder = 0)
    {
        var o = new SceneObject(name);
        var canvas = o.AddComponent<Canvas>();
        canvas.sortOrder = sortOrder;
        return canvas;
    }

    public static RectTransform Rect(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var o = new SceneObject(name, parent);
        return o.AddComponent<RectTransform>().Pin(anchor, position, size, pivot);
    }

    public static RectTransform Stretch(Transform parent, string name, float margin = 0)
    {
        var o = new SceneObject(name, parent);
        return o.AddComponent<RectTransform>().Stretch(margin, margin, margin, margin);
    }

    public static Image Panel(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, float cornerRadius = 36f)
    {
        var rect = Rect(parent, name, anchor, position, size);
        var image = rect.SceneObject.AddComponent<Image>();
        image.color = color;
        image.cornerRadius = cornerRadius;
        return image;
    }

    public static Text Label(Transform parent, string name, string value, float fontSize, Color color, Vector2 anchor, Vector2 position, Vector2 size, bool bold = false, TextAlignment alignment = TextAlignment.Center)
    {
        var rect = Rect(parent, name, anchor, position, size);
        var text = rect.SceneObject.AddComponent<Text>();
        text.text = value;
        text.fontSize = fontSize;
        text.color = color;
        text.bold = bold;
        text.alignment = alignment;
        return text;
    }

    /// <summary>A label that fills its parent.</summary>
    public static Text Fill(Transform parent, string name, string value, float fontSize, Color color, bool bold = false)
    {
        var rect = Stretch(parent, name, 12f);
        var text = rect.SceneObject.AddComponent<Text>();
        text.text = value;
        text.fontSize = fontSize;
        text.color = color;
        text.bold = bold;
        return text;
    }

    /// <summary>A rounded button with a bold caption.</summary>
    public static Button Button(Transform parent, string name, string caption, Vector2 anchor, Vector2 position, Vector2 size, Color color, Color? captionColor = null)
    {
        var image = Panel(parent, name, anchor, position, size, color, cornerRadius: size.Y / 2);
        var button = image.SceneObject.AddComponent<Button>();
        Fill(image.Transform, "Caption", caption, size.Y * 0.42f, captionColor ?? Palette.Paper, bold: true);
        return button;
    }
}
