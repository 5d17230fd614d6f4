using System.Numerics;
using WardDays.Content.Look;
using WardDays.Platform;
using WardDays.Platform.UI;

namespace WardDays.Content.UI;

/// <summary>
/// One element of a panel, described the way a layout reads — its name, the point of its parent it hangs from, where
/// it stands from there, its size, and for a text its font and colour — and then made, whole, by <see cref="Rect"/>,
/// <see cref="Image"/>, <see cref="Text"/> or <see cref="Button"/>. Nothing needs patching after it is made:
/// <code>
/// Ui.Element(card, "Title").Anchor(Anchors.Top).At(0, -70).Size(820, 120).Font(84, bold: true).Colour(Palette.Ink).Text("Day 1 Complete");
/// </code>
/// Positions and sizes are in canvas units (the canvas is 1080 × 1920, y up). The element's own pivot is the point it
/// hangs from unless <see cref="Pivot"/> names another, so an element anchored at the top stands down from the top.
/// </summary>
public sealed class UiElement
{
    /// <summary>A button's caption is this part of its height, unless a font is given.</summary>
    public const float CaptionScale = 0.42f;

    /// <summary>How far a filling text stays inside its parent, so its letters never touch the parent's edge.</summary>
    public const float TextInset = 12f;

    private readonly Transform _parent;
    private readonly string _name;
    private Vector2 _anchor = Anchors.Centre;
    private Vector2? _pivot;
    private Vector2 _position;
    private Vector2 _size = new(100f, 100f);
    private float? _fill;
    private float? _fontSize;
    private bool _bold;
    private bool _singleLine;
    private TextAlignment _alignment = TextAlignment.Center;
    private Color _colour = Color.White;
    private Color _captionColour = Palette.Paper;
    private float? _cornerRadius;

    internal UiElement(Transform parent, string name)
    {
        _parent = parent;
        _name = name;
    }

    /// <summary>The point of the parent the element hangs from.</summary>
    public UiElement Anchor(Vector2 anchor)
    {
        _anchor = anchor;
        return this;
    }

    /// <summary>The element's own point that stands at its position, when it is not the point it hangs from.</summary>
    public UiElement Pivot(Vector2 pivot)
    {
        _pivot = pivot;
        return this;
    }

    /// <summary>Where the pivot stands, from the anchor.</summary>
    public UiElement At(float x, float y)
    {
        _position = new Vector2(x, y);
        return this;
    }

    public UiElement At(Vector2 position)
    {
        _position = position;
        return this;
    }

    public UiElement Size(float width, float height)
    {
        _size = new Vector2(width, height);
        return this;
    }

    public UiElement Size(Vector2 size)
    {
        _size = size;
        return this;
    }

    /// <summary>Stretched over the whole parent, <paramref name="margin"/> inside its edges.</summary>
    public UiElement Fill(float margin = 0f)
    {
        _fill = margin;
        return this;
    }

    public UiElement Font(float size, bool bold = false)
    {
        _fontSize = size;
        _bold = bold;
        return this;
    }

    public UiElement Bold()
    {
        _bold = true;
        return this;
    }

    /// <summary>The text stays on one line (a money amount, a level number): it never wraps.</summary>
    public UiElement SingleLine()
    {
        _singleLine = true;
        return this;
    }

    public UiElement Align(TextAlignment alignment)
    {
        _alignment = alignment;
        return this;
    }

    /// <summary>The colour of an image or a text, or a button's face.</summary>
    public UiElement Colour(Color colour)
    {
        _colour = colour;
        return this;
    }

    /// <summary>The colour of a button's caption (paper white unless given).</summary>
    public UiElement CaptionColour(Color colour)
    {
        _captionColour = colour;
        return this;
    }

    /// <summary>The radius of an image's rounded corners (a button's is half its height unless given).</summary>
    public UiElement Round(float radius)
    {
        _cornerRadius = radius;
        return this;
    }

    public RectTransform Rect()
    {
        var rect = new SceneObject(_name, _parent).AddComponent<RectTransform>();
        return _fill is { } margin ? rect.Stretch(margin, margin, margin, margin) : rect.Pin(_anchor, _position, _size, _pivot);
    }

    /// <summary>A filled rectangle with rounded corners (36 units unless given).</summary>
    public Image Image()
    {
        var image = Rect().SceneObject.AddComponent<Image>();
        image.color = _colour;
        image.cornerRadius = _cornerRadius ?? 36f;
        return image;
    }

    public Text Text(string value)
    {
        var text = Rect().SceneObject.AddComponent<Text>();
        text.text = value;
        text.fontSize = _fontSize ?? 48f;
        text.color = _colour;
        text.bold = _bold;
        text.alignment = _alignment;
        text.wrap = !_singleLine;
        return text;
    }

    /// <summary>A rounded button in the element's colour with a bold caption inside it.</summary>
    public Button Button(string caption)
    {
        _cornerRadius ??= _size.Y / 2f;
        var face = Image();
        var button = face.SceneObject.AddComponent<Button>();
        var label = new UiElement(face.Transform, "Caption").Fill(TextInset).Font(_fontSize ?? _size.Y * CaptionScale, bold: true).Colour(_captionColour);
        if (_singleLine) label.SingleLine();
        label.Text(caption);
        return button;
    }
}
