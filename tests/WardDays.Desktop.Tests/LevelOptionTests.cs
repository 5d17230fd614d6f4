/*
 * Plays the same level twice as a separate headless process, once per bot style, and compares the
 * satisfaction figures written to each run's log. The helper also requires a clean exit, the "Dev"
 * catalogue, a completed level and no save file, so a score is only returned from a run that met
 * all of these.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using WardDays.Testing;

namespace WardDays.Desktop.Tests;

/// <summary>--level opens one treatment's "Dev" level on its own, and --autoplay's style shows in how well the bot treats the patient.</summary>
public sealed class LevelOptionTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("warddays-level-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void The_careful_bot_wins_the_injection_level_and_the_hasty_one_scores_lower_without_touching_the_save()
    {
        var careful = Satisfaction("careful");
        var hasty = Satisfaction("hasty");

        Assert.True(careful >= 90, $"the careful bot scored {careful}");
        // A careful score of 95 needs a hasty one below 75.
        Assert.True(hasty < careful - 20, $"the hasty bot scored {hasty}, the careful one {careful}");
    }

    private double Satisfaction(string style)
    {
        // The style names the folder too, so neither run can read the other's log. The seed is the
        // same for both.
        var data = Path.Combine(_folder, style);
        var result = GameProgram.Run(typeof(LevelOptionTests).Assembly, ["--headless", "--autoplay", style, "--level", "IntramuscularInjection", "--frames", "3000", "--seed", "11", "--data-dir", data], window: false);
        Assert.True(result.ExitCode == 0, result.ToString());
        var log = File.ReadAllText(Path.Combine(data, "game.log"));
        Assert.Contains("Playing Intramuscular injection from the \"Dev\" catalogue", log);
        Assert.False(File.Exists(Path.Combine(data, "save.json")), "a --level run wrote the save");
        // The group stops at the comma, so "satisfaction 93.5, complete." yields 93.5; a level
        // that ended any other way does not match.
        var ended = Regex.Match(log, @"Level ended: EmergencyLevel on day 1, patient 1, satisfaction ([\d.]+), complete\.");
        Assert.True(ended.Success, $"the level did not end with a win:\n{log}");
        return double.Parse(ended.Groups[1].Value, CultureInfo.InvariantCulture);
    }
}
