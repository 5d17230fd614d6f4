using System.Numerics;

namespace WardDays.Platform.UI;

/// <summary>
/// A label. Font size is in canvas units; long lines wrap inside the rectangle when <see cref="wrap"/> is on. A label
/// that changes often (money counting up) is written with <see cref="SetChars"/>: its characters go into a buffer of
/// its own, so the frame allocates nothing; they become a string only when someone reads <see cref="Value"/>.
/// </summary>
public sealed class Text : Graphic
{
    public string text = "";
    public float fontSize = 48f;
    public TextAlignment alignment = TextAlignment.Center;
    public bool wrap = true;
    public bool bold;

    /// <summary>A soft dark shadow under the letters, for text over busy pictures.</summary>
    public bool shadow;

    private char[] _chars = [];
    private int _charCount;

    // The string the buffer was written over: writing the text field afterwards makes the field's string the value again.
    private string? _charsOver;

    private char[] _measuredChars = [];
    private int _measuredCount = -1;
    private float _measuredSize;
    private bool _measuredBold;
    private ITextMetrics? _measuredWith;
    private Vector2 _preferredSize;

    public Text() => raycastTarget = false;

    public string Value
    {
        get
        {
            if (HasChars)
            {
                text = new string(_chars, 0, _charCount);
                _charsOver = null;
            }
            return text;
        }
        set
        {
            text = value ?? "";
            _charsOver = null;
        }
    }

    /// <summary>What the label shows now, without making a string of it.</summary>
    public ReadOnlySpan<char> Chars => HasChars ? _chars.AsSpan(0, _charCount) : text.AsSpan();

    /// <summary>Writes the label from characters into its own buffer (grown only when a longer text comes); the same characters again change nothing.</summary>
    public void SetChars(ReadOnlySpan<char> value)
    {
        if (value.SequenceEqual(Chars)) return;
        if (_chars.Length < value.Length) _chars = new char[Math.Max(value.Length, 2 * _chars.Length)];
        value.CopyTo(_chars);
        _charCount = value.Length;
        _charsOver = text;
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
            var chars = Chars;
            if (_measuredCount != chars.Length || !chars.SequenceEqual(_measuredChars.AsSpan(0, _measuredCount)) || _measuredSize != fontSize || _measuredBold != bold || _measuredWith != metrics)
            {
                _preferredSize = Measure(chars, metrics);
                if (_measuredChars.Length < chars.Length) _measuredChars = new char[Math.Max(chars.Length, 2 * _measuredChars.Length)];
                chars.CopyTo(_measuredChars);
                _measuredCount = chars.Length;
                _measuredSize = fontSize;
                _measuredBold = bold;
                _measuredWith = metrics;
            }
            return _preferredSize;
        }
    }

    private bool HasChars => _charsOver is not null && ReferenceEquals(_charsOver, text);

    private Vector2 Measure(ReadOnlySpan<char> chars, ITextMetrics metrics)
    {
        if (chars.Length == 0) return Vector2.Zero;
        var width = 0f;
        var lines = 0;
        foreach (var line in chars.Split('\n'))
        {
            width = MathF.Max(width, metrics.MeasureLine(chars[line], fontSize, bold));
            lines++;
        }
        return new Vector2(width, lines * metrics.LineHeight(fontSize));
    }
}
