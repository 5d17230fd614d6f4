using WardDays.Testing;

namespace WardDays.Desktop.Tests;

public sealed class SettingsFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("warddays-settings-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_broken_settings_file_is_reported_and_the_game_plays_on_with_the_defaults()
    {
        File.WriteAllText(Path.Combine(_folder, "settings.json"), "{ \"musicVolume\": ");
        var result = GameProgram.Run(typeof(SettingsFileTests).Assembly, ["--headless", "--frames", "30", "--data-dir", _folder], window: false);

        Assert.True(result.ExitCode == 0, result.ToString());
        Assert.Contains("settings.json is not valid", File.ReadAllText(Path.Combine(_folder, "game.log")));
        Assert.Contains("settings.json is not valid", result.Output);
    }
}
