/*
 * Checks how files in the data folder steer a headless run: a broken `settings.json` must not stop
 * the game, and `remote-config.json` may switch surgical levels off. Each test writes its file
 * before starting the program, then reads the log or save the run left in the same folder.
 */
using WardDays.Testing;

namespace WardDays.Desktop.Tests;

public sealed class SettingsFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("warddays-settings-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_broken_settings_file_is_reported_and_the_game_plays_on_with_the_defaults()
    {
        // The JSON stops after the colon, with no value and no closing brace, so parsing has to
        // fail.
        File.WriteAllText(Path.Combine(_folder, "settings.json"), "{ \"musicVolume\": ");
        var result = GameProgram.Run(typeof(SettingsFileTests).Assembly, ["--headless", "--frames", "30", "--data-dir", _folder], window: false);

        Assert.True(result.ExitCode == 0, result.ToString());
        Assert.Contains("settings.json is not valid", File.ReadAllText(Path.Combine(_folder, "game.log")));
        Assert.Contains("settings.json is not valid", result.Output);
    }

    /// <summary>
    /// With null no configuration file is written, which tests the built-in default. The last case
    /// has a file that lacks `surg_active`, so the default must hold there too.
    /// </summary>
    [Theory]
    [InlineData(null, 1)]
    [InlineData("""{ "surg_active": "false" }""", 0)]
    [InlineData("""{ "alt_mat_act": "true" }""", 1)]
    public void The_game_ships_with_surgical_levels_on_and_the_data_folders_remote_configuration_can_turn_them_off(string? remoteConfig, int surgery)
    {
        if (remoteConfig is not null) File.WriteAllText(Path.Combine(_folder, "remote-config.json"), remoteConfig);
        var result = GameProgram.Run(typeof(SettingsFileTests).Assembly, ["--headless", "--frames", "120", "--data-dir", _folder], window: false);

        Assert.True(result.ExitCode == 0, result.ToString());
        Assert.Contains($"\"PlayerInfo_canPlaySurgery\": {surgery}", File.ReadAllText(Path.Combine(_folder, "save.json")));
    }
}
