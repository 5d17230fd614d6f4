namespace WardDays.Platform.UI;

/// <summary>A label. Font size is in canvas units; long lines wrap inside the rectangle when <see cref="wrap"/> is on.</summary>
public sealed class Text : Graphic
{
    public string text = "";
    public float fontSize = 48f;
    public TextAlignment alignment = TextAlignment.Center;
    public bool wrap = true;
    public bool bold;

    /// <summary>A soft dark shadow under the letters, for text over busy pictures.</summary>
    public bool shadow;

    public Text() => raycastTarget = false;

    public string Value
    {
        get => text;
        set => text = value ?? "";
    }

    public float FontSize
    {
        get => fontSize;
        set => fontSize = value;
    }
}
