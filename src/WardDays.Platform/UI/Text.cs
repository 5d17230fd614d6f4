using System.Numerics;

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

    private string? _measuredText;
    private float _measuredSize;
    private bool _measuredBold;
    private ITextMetrics? _measuredWith;
    private Vector2 _preferredSize;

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

    /// <summary>The size the text needs unwrapped: its widest line by its number of lines, in canvas units.</summary>
    public Vector2 PreferredSize
    {
        get
        {
            var metrics = SceneObject.Host is { } host ? host.Ui.TextMetrics : UiSystem.DefaultTextMetrics;
            // Measuring is slow next to layout, so it is redone only when the text, its size, face or the fonts change.
            if (!ReferenceEquals(_measuredText, text) || _measuredSize != fontSize || _measuredBold != bold || _measuredWith != metrics)
            {
                _preferredSize = Measure(metrics);
                _measuredText = text;
                _measuredSize = fontSize;
                _measuredBold = bold;
                _measuredWith = metrics;
            }
            return _preferredSize;
        }
    }

    private Vector2 Measure(ITextMetrics metrics)
    {
        if (text.Length == 0) return Vector2.Zero;
        var lines = text.Split('\n');
        var width = 0f;
        foreach (var line in lines) width = MathF.Max(width, metrics.MeasureLine(line, fontSize, bold));
        return new Vector2(width, lines.Length * metrics.LineHeight(fontSize));
    }
}
