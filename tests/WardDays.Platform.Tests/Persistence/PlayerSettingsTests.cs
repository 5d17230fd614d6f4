/*
 * Runs PlayerSettings against real files in a temporary folder, covering the round trip of the
 * values, the change event, files that cannot be used and a save that fails. Tests that check
 * persistence load a second time from _folder, so the asserted values come from the disk and not
 * from the instance that was changed. xUnit creates a new instance of this class for each test
 * case, so no case sees a file left by another. _host is made current only where a test reads the
 * log.
 */
using System.Text;
using WardDays.Platform.Persistence;

namespace WardDays.Platform.Tests.Persistence;

public sealed class PlayerSettingsTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("warddays-settings-").FullName;
    private readonly GameHost _host = new();

    public void Dispose()
    {
        _host.Dispose();
        // The delete is recursive because tests leave the settings file behind, and one leaves a
        // directory under that file's name.
        Directory.Delete(_folder, recursive: true);
    }

    private string FilePath => Path.Combine(_folder, PlayerSettings.FileName);

    [Fact]
    public void Settings_saved_in_one_run_are_there_in_the_next()
    {
        var first = PlayerSettings.Load(_folder, out var warning);
        Assert.Null(warning);
        // A folder without a settings file is the normal first run: defaults, and no warning.
        Assert.Equal((PlayerSettings.DefaultMusicVolume, PlayerSettings.DefaultSoundVolume, false, false), (first.MusicVolume, first.SoundVolume, first.Muted, first.FullScreen));
        first.MusicVolume = 0.3f;
        first.SoundVolume = 0.8f;
        first.Muted = true;
        first.FullScreen = true;
        Assert.Null(first.RenderScale);
        first.RenderScale = 0.75f;
        first.Save();

        var next = PlayerSettings.Load(_folder, out warning);
        Assert.Null(warning);
        Assert.Equal((0.3f, 0.8f, true, true, 0.75f), (next.MusicVolume, next.SoundVolume, next.Muted, next.FullScreen, next.RenderScale));
        // Null has to be saved as a value too. If Save left it out of account, the 0.75 already on
        // disk would come back on the next load.
        next.RenderScale = null;
        next.Save();
        Assert.Null(PlayerSettings.Load(_folder, out _).RenderScale);
        Assert.Equal([PlayerSettings.FileName], Directory.GetFiles(_folder).Select(Path.GetFileName));
    }

    [Fact]
    public void Nothing_is_written_until_a_setting_changes_and_a_change_is_told()
    {
        var settings = PlayerSettings.Load(_folder, out _);
        var changes = 0;
        settings.Changed += () => changes++;
        settings.Save();
        Assert.False(File.Exists(FilePath));
        // One event for three assignments: the same value again is no change, NaN is ignored, and
        // 3 is limited to 1. The count relies on the default music volume being below 1.
        settings.MusicVolume = settings.MusicVolume;
        settings.SoundVolume = float.NaN;
        settings.MusicVolume = 3f;
        Assert.Equal(1, changes);
        Assert.Equal(1f, settings.MusicVolume);
    }

    /// <summary>
    /// The cases go from text that is not JSON, through a root that is not an object, to single
    /// values of the wrong type or out of range. 1e400 is well-formed JSON but too large for a
    /// double, so it has to be caught as a number that cannot be used.
    /// </summary>
    [Theory]
    [InlineData("not json at all", "not valid")]
    [InlineData("[1, 2]", "one object of settings")]
    [InlineData("{ \"musicVolume\": \"loud\" }", "\"musicVolume\" must be a number from 0 to 1")]
    [InlineData("{ \"soundVolume\": 1.5 }", "\"soundVolume\" must be a number from 0 to 1")]
    [InlineData("{ \"muted\": \"yes\" }", "\"muted\" must be true or false")]
    [InlineData("{ \"musicVolume\": 1e400 }", "\"musicVolume\" must be a number")]
    [InlineData("{ \"renderScale\": 0.2 }", "\"renderScale\" must be \"auto\" or a number from 0.5 to 1")]
    [InlineData("{ \"renderScale\": \"sharp\" }", "\"renderScale\" must be \"auto\" or a number")]
    public void A_broken_file_gives_the_defaults_and_a_warning_that_says_why(string contents, string reason)
    {
        File.WriteAllText(FilePath, contents);
        var settings = PlayerSettings.Load(_folder, out var warning);
        Assert.NotNull(warning);
        Assert.Contains(reason, warning);
        Assert.Contains("default settings are used", warning);
        Assert.Equal((PlayerSettings.DefaultMusicVolume, false), (settings.MusicVolume, settings.Muted));
        // The next change writes a good file in its place.
        settings.Muted = true;
        settings.Save();
        // Muted is false by default, so true can only come from the file that Save wrote over the
        // broken one.
        Assert.True(PlayerSettings.Load(_folder, out warning).Muted);
        Assert.Null(warning);
    }

    [Fact]
    public void Bytes_that_are_not_text_are_a_broken_file_and_a_byte_order_mark_is_fine()
    {
        // 0xFF and 0xFE never occur in valid UTF-8.
        File.WriteAllBytes(FilePath, [0x7B, 0x22, 0xFF, 0xFE, 0x22, 0x3A, 0x31, 0x7D]);
        PlayerSettings.Load(_folder, out var warning);
        Assert.NotNull(warning);

        // The unknown key must not cause a warning either; the known setting next to it is still
        // read.
        File.WriteAllBytes(FilePath, [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes("{ \"muted\": true, \"somethingNew\": 4 }")]);
        Assert.True(PlayerSettings.Load(_folder, out warning).Muted);
        Assert.Null(warning);
    }

    [Fact]
    public void A_settings_file_that_cannot_be_written_is_logged_and_the_game_goes_on()
    {
        var capture = new Logging.LogCapture();
        _host.Logger.AddSink(capture);
        _host.MakeCurrent();
        // A directory in the file's place makes both reading and writing fail, without any change
        // to access rights. Save must then log a warning and return, since an exception would end
        // the test here.
        Directory.CreateDirectory(FilePath);
        var settings = PlayerSettings.Load(_folder, out var warning);
        Assert.NotNull(warning);
        settings.Muted = true;
        settings.Save();
        Assert.Contains(capture.Warnings, w => w.Message.Contains("could not be saved"));
    }
}
