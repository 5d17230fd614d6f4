using WardDays.Platform.UI;

namespace WardDays.Desktop.Rendering;

/// <summary>Text widths measured with the fonts the UI is drawn in, so layouts fit the real letters.</summary>
internal sealed class FontTextMetrics(FontSet fonts) : ITextMetrics
{
    private readonly TextMeasure _measure = new();

    public float MeasureLine(ReadOnlySpan<char> line, float fontSize, bool bold) => _measure.Width(bold ? fonts.Bold : fonts.Regular, line, fontSize);

    public float LineHeight(float fontSize) => fontSize * ApproximateTextMetrics.LineSpacing;
}
