namespace WardDays.Platform.UI;

/// <summary>
/// How wide a line of text is drawn, in canvas units, so layouts can size elements to their texts. The desktop
/// measures with its real fonts; headless hosts use <see cref="ApproximateTextMetrics"/>.
/// </summary>
public interface ITextMetrics
{
    /// <summary>The width of one line (no line breaks) at <paramref name="fontSize"/>.</summary>
    float MeasureLine(ReadOnlySpan<char> line, float fontSize, bool bold);

    /// <summary>The distance between the tops of two lines at <paramref name="fontSize"/>.</summary>
    float LineHeight(float fontSize);
}
