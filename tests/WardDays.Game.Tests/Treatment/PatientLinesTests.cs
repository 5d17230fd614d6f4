/*
 * Checks the patient's lines by band, without building a panel: each band needs enough different
 * lines, and each line is measured against the bubble's own size and font constants.
 */
using WardDays.Content.Characters;
using WardDays.Platform.UI;
using WardDays.Testing;

namespace WardDays.Game.Tests.Treatment;

/// <summary>The patient's lines as shipped: every band has something to say, and every line fits the bubble.</summary>
public sealed class PatientLinesTests : IDisposable
{
    private readonly TestHost _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Every_band_has_at_least_four_different_lines()
    {
        foreach (var (band, lines) in PatientDialogs.Lines().Bands)
        {
            Assert.True(lines.Count >= 4, $"{band} has {lines.Count} lines");
            Assert.Equal(lines.Count, lines.Distinct().Count());
        }
    }

    [Fact]
    public void Every_line_fits_in_two_rows_of_the_bubble_in_letters_the_fonts_have()
    {
        var metrics = new ApproximateTextMetrics();
        // The padding is taken off both the left and the right side.
        var row = ReactionPanel.BubbleSize.X - 2 * ReactionPanel.LinePadding;
        foreach (var (band, lines) in PatientDialogs.Lines().Bands)
        foreach (var line in lines)
        {
            Assert.False(string.IsNullOrWhiteSpace(line), $"an empty line in {band}");
            // The limit is 1.8 rows instead of 2 because wrapping at words leaves the first row
            // partly empty. With a row of 100 units, a line must measure less than 180.
            Assert.True(metrics.MeasureLine(line, ReactionPanel.LineFontSize, bold: true) < 1.8f * row, $"\"{line}\" ({band}) is too long for the bubble");
            // The range is U+0020 to U+00FF, so é passes but a curly apostrophe (U+2019) fails.
            Assert.All(line, c => Assert.True(c is >= ' ' and <= 'ÿ', $"\"{line}\" ({band}) has a letter the fonts lack: U+{(int)c:X4}"));
        }
    }
}
