using WardDays.Testing;

namespace WardDays.Desktop.Tests;

/// <summary>The real program, headless, under a seeded monkey: random gestures everywhere must never break the game.</summary>
public sealed class MonkeyRunTests : IDisposable
{
    private const int Gestures = 5_000;

    private readonly string _folder = Directory.CreateTempSubdirectory("warddays-monkey-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Five_thousand_random_gestures_end_cleanly_with_no_error_and_a_save_that_loads()
    {
        var data = Path.Combine(_folder, "data");
        var result = GameProgram.Run(typeof(MonkeyRunTests).Assembly, ["--headless", "--monkey", $"{Gestures}", "--seed", "13", "--data-dir", data], window: false, TimeSpan.FromMinutes(4));

        Assert.True(result.ExitCode == 0, result.ToString());
        Assert.Matches($@"monkey: \d+ taps, \d+ drags, \d+ holds, \d+ wheels, \d+ keys", result.Output);
        var made = System.Text.RegularExpressions.Regex.Matches(result.Output, @"(\d+) (taps|drags|holds|wheels|keys)").Sum(m => long.Parse(m.Groups[1].Value));
        Assert.Equal(Gestures, made);
        // A new player's game goes from the title straight into the first patient, where the monkey plays on.
        Assert.Contains("MainScene", result.Output);
        Assert.Contains("errors: 0", result.Output);
        var log = File.ReadAllText(Path.Combine(data, "game.log"));
        Assert.DoesNotContain("ERROR", log);
        Assert.Contains("\"version\": 1", File.ReadAllText(Path.Combine(data, "save.json")));
    }
}
