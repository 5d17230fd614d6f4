using WardDays.Platform.UI;

namespace WardDays.Game.Tests.Content.UI;

/// <summary>
/// Text widths as the window measures them: the advance widths of DejaVu Sans and DejaVu Sans Bold (the faces the
/// window draws with), in ems, with the window's letter spacing, so a layout test sees what a player sees at any size.
/// </summary>
internal sealed class WindowFontMetrics : ITextMetrics
{
    /// <summary>The window's letter spacing, as a fraction of the size (the desktop font set's).</summary>
    public const float Spacing = 0.02f;

    private const char First = ' ';

    private static readonly float[] Regular =
    [
        0.318f, 0.401f, 0.460f, 0.838f, 0.636f, 0.950f, 0.780f, 0.275f, 0.390f, 0.390f, 0.500f, 0.838f, 0.318f, 0.361f, 0.318f, 0.337f,
        0.636f, 0.636f, 0.636f, 0.636f, 0.636f, 0.636f, 0.636f, 0.636f, 0.636f, 0.636f, 0.337f, 0.337f, 0.838f, 0.838f, 0.838f, 0.531f,
        1.000f, 0.684f, 0.686f, 0.698f, 0.770f, 0.632f, 0.575f, 0.775f, 0.752f, 0.295f, 0.295f, 0.656f, 0.557f, 0.863f, 0.748f, 0.787f,
        0.603f, 0.787f, 0.695f, 0.635f, 0.611f, 0.732f, 0.684f, 0.989f, 0.685f, 0.611f, 0.685f, 0.390f, 0.337f, 0.390f, 0.838f, 0.500f,
        0.500f, 0.613f, 0.635f, 0.550f, 0.635f, 0.615f, 0.352f, 0.635f, 0.634f, 0.278f, 0.278f, 0.579f, 0.278f, 0.974f, 0.634f, 0.612f,
        0.635f, 0.635f, 0.411f, 0.521f, 0.392f, 0.634f, 0.592f, 0.818f, 0.592f, 0.592f, 0.525f, 0.636f, 0.337f, 0.636f, 0.838f,
    ];

    private static readonly float[] Bold =
    [
        0.348f, 0.456f, 0.521f, 0.838f, 0.696f, 1.002f, 0.872f, 0.306f, 0.457f, 0.457f, 0.523f, 0.838f, 0.380f, 0.415f, 0.380f, 0.365f,
        0.696f, 0.696f, 0.696f, 0.696f, 0.696f, 0.696f, 0.696f, 0.696f, 0.696f, 0.696f, 0.400f, 0.400f, 0.838f, 0.838f, 0.838f, 0.580f,
        1.000f, 0.774f, 0.762f, 0.734f, 0.830f, 0.683f, 0.683f, 0.821f, 0.837f, 0.372f, 0.372f, 0.775f, 0.637f, 0.995f, 0.837f, 0.850f,
        0.733f, 0.850f, 0.770f, 0.720f, 0.682f, 0.812f, 0.774f, 1.103f, 0.771f, 0.724f, 0.725f, 0.457f, 0.365f, 0.457f, 0.838f, 0.500f,
        0.500f, 0.675f, 0.716f, 0.593f, 0.716f, 0.678f, 0.435f, 0.716f, 0.712f, 0.343f, 0.343f, 0.665f, 0.343f, 1.042f, 0.712f, 0.687f,
        0.716f, 0.716f, 0.493f, 0.595f, 0.478f, 0.712f, 0.652f, 0.924f, 0.645f, 0.652f, 0.582f, 0.712f, 0.365f, 0.712f, 0.838f,
    ];

    public float MeasureLine(ReadOnlySpan<char> line, float fontSize, bool bold)
    {
        if (line.Length == 0) return 0f;
        var ems = 0f;
        foreach (var c in line) ems += WidthOf(c, bold);
        return ems * fontSize + (line.Length - 1) * Spacing * fontSize;
    }

    public float LineHeight(float fontSize) => fontSize * ApproximateTextMetrics.LineSpacing;

    private static float WidthOf(char c, bool bold)
    {
        var widths = bold ? Bold : Regular;
        var i = c - First;
        if (i >= 0 && i < widths.Length) return widths[i];
        // Outside plain ASCII: the stars, ticks and crosses of the panels are about as wide as a capital W.
        return c switch
        {
            '\u2013' => 0.5f,
            '\u2014' or '\u2026' => 1f,
            '\u20AC' => bold ? 0.696f : 0.636f,
            _ => 0.9f,
        };
    }
}
