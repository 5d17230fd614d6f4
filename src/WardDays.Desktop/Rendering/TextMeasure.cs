/*
 * Encodes characters into a reused buffer and has raylib measure them with the spacing that
 * drawing uses, so measured and drawn widths agree.
 */
using System.Text;
using Raylib_cs;

namespace WardDays.Desktop.Rendering;

/// <summary>Measures characters with a font through one reused UTF-8 buffer, so measuring never allocates.</summary>
internal sealed unsafe class TextMeasure
{
    private byte[] _utf8 = new byte[256];

    public float Width(Font font, ReadOnlySpan<char> chars, float fontSize)
    {
        if (chars.IsEmpty) return 0f;
        var length = Encoding.UTF8.GetMaxByteCount(chars.Length) + 1;
        if (_utf8.Length < length) _utf8 = new byte[Math.Max(length, 2 * _utf8.Length)];
        var written = Encoding.UTF8.GetBytes(chars, _utf8);
        // Ends the string here, as the buffer may still hold a longer text from an earlier call.
        _utf8[written] = 0;
        fixed (byte* utf8 = _utf8) return Raylib.MeasureTextEx(font, (sbyte*)utf8, fontSize, FontSet.Spacing(fontSize)).X;
    }
}
