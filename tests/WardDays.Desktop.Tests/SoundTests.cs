using WardDays.Testing;

namespace WardDays.Desktop.Tests;

/// <summary>The program's sound: a device found and played through, a machine without one, and the sounds written out.</summary>
public sealed class SoundTests : IDisposable
{
    private const string AlsaLibrary = "/usr/lib/x86_64-linux-gnu/libasound.so.2";

    private readonly string _folder = Directory.CreateTempSubdirectory("warddays-sound-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [SkippableFact]
    public void With_an_audio_device_the_game_plays_through_it_and_the_console_stays_clean()
    {
        Skip.IfNot(GameProgram.CanOpenWindows, GameProgram.WhyNoWindows);
        Skip.IfNot(File.Exists(AlsaLibrary), $"ALSA ({AlsaLibrary}) is not installed, so there is no null device to play to");
        // ALSA's null device takes the sound and throws it away: a sound card for a machine without one.
        var home = Directory.CreateDirectory(Path.Combine(_folder, "home")).FullName;
        File.WriteAllText(Path.Combine(home, ".asoundrc"), "pcm.!default { type null }\n");
        var result = Run(new Dictionary<string, string> { ["HOME"] = home });

        Assert.True(result.ExitCode == 0, result.ToString());
        var log = File.ReadAllText(Path.Combine(_folder, "data", "game.log"));
        Assert.Contains("Sound plays through miniaudio | ALSA", log);
        Assert.Matches(@"Made \d+ sounds", log);
        Assert.DoesNotContain("ERROR", log);
        // The audio library's own lines ("INFO: AUDIO: Device initialized", "INFO: STREAM: …") stay off the console.
        Assert.DoesNotContain("INFO:", result.Output + result.Errors);
    }

    [SkippableFact]
    public void Without_an_audio_device_the_log_says_so_once_and_the_console_hears_nothing_of_it()
    {
        Skip.IfNot(GameProgram.CanOpenWindows, GameProgram.WhyNoWindows);
        var home = Directory.CreateDirectory(Path.Combine(_folder, "home")).FullName;
        // A device that cannot be opened, whatever sound cards the machine has.
        File.WriteAllText(Path.Combine(home, ".asoundrc"), "pcm.!default { type hw card 97 }\n");
        var result = Run(new Dictionary<string, string> { ["HOME"] = home, ["PULSE_SERVER"] = "unix:/nonexistent", ["JACK_NO_START_SERVER"] = "1" });

        Assert.True(result.ExitCode == 0, result.ToString());
        var log = File.ReadAllText(Path.Combine(_folder, "data", "game.log"));
        Assert.Single(log.Split('\n'), line => line.Contains("No audio device could be opened") && line.Contains("the game goes on without sound"));
        Assert.DoesNotContain("ALSA lib", result.Output + result.Errors);
        Assert.DoesNotContain("WARNING: AUDIO", result.Output + result.Errors);
    }

    [Fact]
    public void Every_sound_can_be_written_out_as_a_wav_file()
    {
        var sounds = Path.Combine(_folder, "sounds");
        var result = GameProgram.Run(typeof(SoundTests).Assembly, ["--export-sounds", sounds], window: false);

        Assert.True(result.ExitCode == 0, result.ToString());
        var files = Directory.GetFiles(sounds, "*.wav");
        Assert.Contains(Path.Combine(sounds, "Coin.wav"), files);
        Assert.Contains(Path.Combine(sounds, "MapMusic.wav"), files);
        Assert.Contains($"{files.Length} sounds made", result.Output);
        foreach (var file in files)
        {
            var header = File.ReadAllBytes(file).AsSpan(0, 44);
            Assert.True(header[..4].SequenceEqual("RIFF"u8) && header[8..16].SequenceEqual("WAVEfmt "u8), $"{file} is not a WAV file");
            Assert.Equal(44100, BitConverter.ToInt32(header[24..28]));
        }
    }

    // Long enough for the first patient's level to open: the sounds' making reaches the log with the next sound asked for.
    private GameProgram.Result Run(Dictionary<string, string> environment) =>
        GameProgram.Run(typeof(SoundTests).Assembly, ["--frames", "120", "--data-dir", Path.Combine(_folder, "data"), "--seed", "3"], window: true, environment: environment);
}
