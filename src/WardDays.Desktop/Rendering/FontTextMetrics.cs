using Raylib_cs;
using WardDays.Platform.UI;

namespace WardDays.Desktop.Rendering;

/// <summary>Text widths measured with the fonts the UI is drawn in, so layouts fit the real letters.</summary>
internal sealed class FontTextMetrics(FontSet fonts) : ITextMetrics
{
    public float MeasureLine(string line, float fontSize, bool bold) =>
        line.Length == 0 ? 0f : Raylib.MeasureTextEx(bold ? fonts.Bold : fonts.Regular, line, fontSize, FontSet.Spacing(fontSize)).X;

    public float LineHeight(float fontSize) => fontSize * ApproximateTextMetrics.LineSpacing;
}
