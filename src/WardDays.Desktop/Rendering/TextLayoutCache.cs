/*
 * Turns a text and a width into stored lines. Get finds the entry, has Build run when nothing
 * stored matches, and stamps the entry with the current frame number. Build splits at newlines,
 * wraps words by measured width and hands each line to the Layout, which Begin must have reset
 * first. EndFrame advances the number the stamps are compared with, so it belongs once at the end
 * of each frame.
 */
using System.Text;
using WardDays.Platform.UI;

namespace WardDays.Desktop.Rendering;

/// <summary>
/// Breaks texts into lines that fit their width, once per change of text, size or width, and keeps the UTF-8 bytes
/// ready to draw. Each text keeps its layout and its buffers, so a label that changes (money counting up) is laid out
/// again without allocating.
/// </summary>
internal sealed class TextLayoutCache
{
    private const int ForgetAfterFrames = 600;

    /// <summary>
    /// Keyed by object identity, so two texts with equal characters still have a layout each.
    /// </summary>
    private readonly Dictionary<Text, Layout> _layouts = new(ReferenceEqualityComparer.Instance);
    private readonly List<Text> _stale = new(64);
    private readonly FontSet _fonts;
    private readonly TextMeasure _measure = new();
    private int _frame;

    public TextLayoutCache(FontSet fonts) => _fonts = fonts;

    public Layout Get(Text text, float width)
    {
        if (!_layouts.TryGetValue(text, out var layout))
        {
            layout = new Layout();
            _layouts[text] = layout;
            Build(layout, text, width);
        }
        else if (!layout.Matches(text, width)) Build(layout, text, width);
        layout.LastUsed = _frame;
        return layout;
    }

    public void EndFrame()
    {
        // Sweeps only on each 600th frame, so an unused entry stays 601 to 1200 frames. One last
        // used in frame 0 has an age of exactly 600 at the first sweep, is kept, and goes at the
        // second.
        if (++_frame % ForgetAfterFrames != 0) return;
        foreach (var (text, layout) in _layouts)
            if (text.IsDestroyed || _frame - layout.LastUsed > ForgetAfterFrames) _stale.Add(text);
        foreach (var text in _stale) _layouts.Remove(text);
        _stale.Clear();
    }

    private void Build(Layout layout, Text text, float width)
    {
        var chars = text.Chars;
        layout.Begin(chars, text, width);
        var font = text.bold ? _fonts.Bold : _fonts.Regular;
        var size = text.fontSize;
        foreach (var range in chars.Split('\n'))
        {
            var paragraph = chars[range];
            if (!text.wrap)
            {
                layout.AddLine(paragraph, _measure.Width(font, paragraph, size));
                continue;
            }
            // Words are what lies between single spaces, so a line of words is always one stretch of the paragraph.
            int lineStart = 0, lineEnd = 0;
            var wordStart = 0;
            // The equals sign gives a trailing space one more pass with an empty word, which keeps
            // that space in the line.
            while (wordStart <= paragraph.Length)
            {
                var space = paragraph[wordStart..].IndexOf(' ');
                var wordEnd = space < 0 ? paragraph.Length : wordStart + space;
                // Breaks before the word that would overflow. With room for "aa bb" but not "aa bb
                // cc", the third word adds "aa bb" and starts a new line at "cc". The first test
                // keeps a word wider than the limit whole on its own line.
                if (lineEnd > lineStart && _measure.Width(font, paragraph[lineStart..wordEnd], size) > width)
                {
                    var line = paragraph[lineStart..lineEnd];
                    layout.AddLine(line, _measure.Width(font, line, size));
                    lineStart = wordStart;
                }
                else if (lineEnd == lineStart) lineStart = wordStart;
                lineEnd = wordEnd;
                wordStart = wordEnd + 1;
            }
            var last = paragraph[lineStart..lineEnd];
            // An empty paragraph reaches this with an empty stretch, so a blank line still takes
            // up its height.
            layout.AddLine(last, _measure.Width(font, last, size));
        }
    }

    internal readonly record struct Line(int Start, float Width);

    /// <summary>One text's lines: their UTF-8 bytes (each ended by a zero) in one buffer, and their widths.</summary>
    internal sealed class Layout
    {
        private char[] _chars = [];
        private int _charCount;
        private float _fontSize;
        private float _width;
        private bool _bold;
        private bool _wrap;
        private int _utf8Length;

        public byte[] Utf8 { get; private set; } = new byte[64];
        public List<Line> Lines { get; } = [];
        public float LineHeight { get; private set; }
        public int LastUsed { get; set; }

        /// <summary>
        /// Compares just what Build depends on; colour and alignment can change without a new
        /// layout. The cheap comparisons run before the characters.
        /// </summary>
        public bool Matches(Text text, float width) =>
            _fontSize == text.fontSize && _width == width && _bold == text.bold && _wrap == text.wrap && text.Chars.SequenceEqual(_chars.AsSpan(0, _charCount));

        public void Begin(ReadOnlySpan<char> chars, Text text, float width)
        {
            if (_chars.Length < chars.Length) _chars = new char[Math.Max(chars.Length, 2 * _chars.Length)];
            chars.CopyTo(_chars);
            _charCount = chars.Length;
            _fontSize = text.fontSize;
            _width = width;
            _bold = text.bold;
            _wrap = text.wrap;
            LineHeight = text.fontSize * ApproximateTextMetrics.LineSpacing;
            Lines.Clear();
            _utf8Length = 0;
        }

        public void AddLine(ReadOnlySpan<char> line, float width)
        {
            // Reserves the worst case plus the closing zero before encoding. Lines hold offsets
            // rather than pointers, so they stay valid when the buffer is replaced: "ab" fills
            // bytes 0 to 2 and the next line starts at 3.
            var needed = _utf8Length + Encoding.UTF8.GetMaxByteCount(line.Length) + 1;
            if (Utf8.Length < needed)
            {
                var grown = new byte[Math.Max(needed, 2 * Utf8.Length)];
                Utf8.AsSpan(0, _utf8Length).CopyTo(grown);
                Utf8 = grown;
            }
            var start = _utf8Length;
            _utf8Length += Encoding.UTF8.GetBytes(line, Utf8.AsSpan(start));
            Utf8[_utf8Length++] = 0;
            Lines.Add(new Line(start, width));
        }
    }
}
