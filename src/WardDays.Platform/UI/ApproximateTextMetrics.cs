namespace WardDays.Platform.UI;

/// <summary>
/// Text widths from typical letter widths of a sans-serif face, for hosts without fonts (tests, headless runs). Close
/// enough for layouts to behave as they do in the window: narrow letters, wide letters and digits differ.
/// </summary>
public sealed class ApproximateTextMetrics : ITextMetrics
{
    public const float LineSpacing = 1.18f;

    private const float BoldWidening = 1.08f;

    public float MeasureLine(ReadOnlySpan<char> line, float fontSize, bool bold)
    {
        var ems = 0f;
        foreach (var c in line) ems += WidthOf(c);
        return ems * fontSize * (bold ? BoldWidening : 1f);
    }

    public float LineHeight(float fontSize) => fontSize * LineSpacing;

    private static float WidthOf(char c) => c switch
    {
        ' ' or 'i' or 'j' or 'l' or '.' or ',' or '\'' or '!' or '|' or ':' or ';' => 0.3f,
        'f' or 't' or 'r' or 'I' or '(' or ')' or '-' => 0.4f,
        'm' or 'w' or 'M' or 'W' => 0.85f,
        >= 'A' and <= 'Z' => 0.68f,
        >= '0' and <= '9' => 0.64f,
        _ => 0.56f,
    };
}
