using System.Text;
using Raylib_cs;

namespace WardDays.Desktop.Rendering;

/// <summary>Breaks texts into lines that fit their width, once per change of text, size or width, and keeps the UTF-8 bytes ready to draw.</summary>
internal sealed class TextLayoutCache
{
    private readonly Dictionary<WardDays.Platform.UI.Text, Layout> _layouts = new(ReferenceEqualityComparer.Instance);
    private readonly FontSet _fonts;
    private int _frame;

    public TextLayoutCache(FontSet fonts) => _fonts = fonts;

    public Layout Get(WardDays.Platform.UI.Text text, float width)
    {
        if (!_layouts.TryGetValue(text, out var layout) || layout.Text != text.text || layout.FontSize != text.fontSize || layout.Width != width || layout.Bold != text.bold || layout.Wrap != text.wrap)
        {
            layout = Build(text, width);
            _layouts[text] = layout;
        }
        layout.LastUsed = _frame;
        return layout;
    }

    public void EndFrame()
    {
        if (++_frame % 600 != 0) return;
        var stale = new List<WardDays.Platform.UI.Text>();
        foreach (var (text, layout) in _layouts)
            if (text.IsDestroyed || _frame - layout.LastUsed > 600) stale.Add(text);
        foreach (var text in stale) _layouts.Remove(text);
    }

    private Layout Build(WardDays.Platform.UI.Text text, float width)
    {
        var font = text.bold ? _fonts.Bold : _fonts.Regular;
        var size = text.fontSize;
        var spacing = FontSet.Spacing(size);
        var lines = new List<Line>();
        foreach (var paragraph in text.text.Split('\n'))
        {
            if (!text.wrap)
            {
                lines.Add(MakeLine(font, paragraph, size, spacing));
                continue;
            }
            var current = new StringBuilder();
            foreach (var word in paragraph.Split(' '))
            {
                var candidate = current.Length == 0 ? word : $"{current} {word}";
                if (current.Length > 0 && Raylib.MeasureTextEx(font, candidate, size, spacing).X > width)
                {
                    lines.Add(MakeLine(font, current.ToString(), size, spacing));
                    current.Clear().Append(word);
                }
                else current.Clear().Append(candidate);
            }
            lines.Add(MakeLine(font, current.ToString(), size, spacing));
        }
        return new Layout(text.text, text.fontSize, width, text.bold, text.wrap, [.. lines], size * 1.18f);
    }

    private static Line MakeLine(Font font, string line, float size, float spacing)
    {
        var bytes = new byte[Encoding.UTF8.GetByteCount(line) + 1];
        Encoding.UTF8.GetBytes(line, bytes);
        return new Line(bytes, Raylib.MeasureTextEx(font, line, size, spacing).X);
    }

    internal readonly record struct Line(byte[] Utf8, float Width);

    internal sealed record Layout(string Text, float FontSize, float Width, bool Bold, bool Wrap, Line[] Lines, float LineHeight)
    {
        public int LastUsed { get; set; }
    }
}
