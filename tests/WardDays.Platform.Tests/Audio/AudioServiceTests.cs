/*
 * Exercises the two audio services: the silent one that the test host carries, which records
 * requests instead of sounding, and MixedAudio, which makes its sounds in the background and fills
 * buffers on demand. Both get a small library of sine tones. The mixed tests follow one order:
 * install, wait for the ready task, make the test host current again, then pull samples through
 * the Render helper and judge them by their peak. Nothing is played through a device, so time in
 * the mix moves by the length of the buffers rendered.
 */
using WardDays.Platform.Audio;
using WardDays.Platform.Audio.Synthesis;
using WardDays.Testing;

namespace WardDays.Platform.Tests.Audio;

public sealed class AudioServiceTests : IDisposable
{
    private readonly TestHost _test = new();

    public void Dispose() => _test.Dispose();

    [Fact]
    public void The_silent_twin_keeps_what_was_asked_and_reports_an_unknown_sound_once()
    {
        var audio = _test.Audio;
        audio.Install(Library());
        audio.Play("Beep", 0.5f, 1.5f);
        audio.Play("Nothing");
        audio.Play("Nothing");
        var loop = audio.StartLoop("Hum");
        audio.PlayMusic("Tune");
        audio.PlayMusic("Tune");
        audio.StopLoop(loop);
        audio.StopLoop(loop);
        // Eight calls leave four requests: the two plays of an unknown name, the second call for
        // music already chosen and the second stop of the same loop add nothing.
        Assert.Equal(
            [new AudioRequest(AudioRequestKind.Play, "Beep", 0.5f, 1.5f), new AudioRequest(AudioRequestKind.StartLoop, "Hum", 1f, 1f),
             new AudioRequest(AudioRequestKind.Music, "Tune", 1f, 1f), new AudioRequest(AudioRequestKind.StopLoop, "", 0f, 1f)],
            audio.Requests);
        Assert.Equal(0, audio.LoopsPlaying);
        Assert.Equal("Tune", audio.Music);
        Assert.Single(_test.LogCapture.Warnings, w => w.Message.Contains("no sound called \"Nothing\""));
    }

    [Fact]
    public void The_silent_twin_forgets_the_oldest_requests_of_a_long_run()
    {
        var audio = _test.Audio;
        audio.Install(Library());
        // The pitch serves as a serial number. With ten plays more than the history holds, pitches
        // 0 to 9 drop out and the oldest one left is 10.
        for (var i = 0; i < SilentAudio.HistoryLength + 10; i++) audio.Play("Beep", pitch: i);
        Assert.Equal(SilentAudio.HistoryLength, audio.Requests.Count);
        Assert.Equal(10f, audio.Requests.First().Pitch);
    }

    [Fact]
    public async Task The_mixed_sound_makes_its_cues_while_the_game_starts_and_starts_music_asked_for_early_when_it_is_ready()
    {
        using var release = new ManualResetEventSlim();
        var library = new SoundLibrary()
            .Add("Beep", () => Tone(0.2))
            .AddMusic("Tune", () =>
            {
                // Holds the music back until the test releases it, so the request for it is
                // certain to come early. The time limit keeps a failed test from blocking this
                // maker for good.
                release.Wait(TimeSpan.FromSeconds(10));
                return Tone(0.5, loops: true);
            });
        var audio = new MixedAudio();
        audio.Install(library);
        audio.PlayMusic("Tune");
        Assert.Equal("Tune", audio.Music);
        // This completes while the tune is still held back, which proves that the cues do not wait
        // for the music.
        await audio.CuesReady.WaitAsync(TimeSpan.FromSeconds(10));
        // The log goes to the host of the thread it is written on, and the wait may have moved the test to another.
        _test.Host.MakeCurrent();
        Assert.Equal(0, SoundMeasure.Peak(Render(audio, 0.1)));
        audio.Play("Beep");
        Assert.True(SoundMeasure.Peak(Render(audio, 0.1)) > 0.1f, "the cue is not heard");
        Assert.True(_test.LogCapture.Contains("Made 1 sounds"), "the cues' making is not in the log");

        release.Set();
        await audio.MusicReady.WaitAsync(TimeSpan.FromSeconds(10));
        Render(audio, 0.2);
        Assert.True(SoundMeasure.Peak(Render(audio, 2.0)) > 0.1f, "the music did not start once it was made");
    }

    [Fact]
    public async Task A_sound_that_fails_to_render_is_told_in_the_log_and_the_game_goes_on()
    {
        // Set before the install, because the failing maker may log its error as soon as it runs
        // in the background.
        _test.ErrorsExpected = true;
        var audio = new MixedAudio();
        audio.Install(new SoundLibrary().Add("Beep", () => Tone(0.2)).AddMusic("Tune", () => throw new InvalidOperationException("a bad chord")));
        // The ready task must complete normally even though the tune's maker threw; a task that
        // failed with it would throw here.
        await audio.MusicReady.WaitAsync(TimeSpan.FromSeconds(10));
        _test.Host.MakeCurrent();
        audio.PlayMusic("Tune");
        audio.Play("Beep");
        Assert.Contains(_test.LogCapture.Errors, e => e.Message.Contains("a bad chord"));
        Assert.True(SoundMeasure.Peak(Render(audio, 0.1)) > 0.1f);
    }

    private static SoundLibrary Library() => new SoundLibrary().Add("Beep", () => Tone(0.1)).Add("Hum", () => Tone(0.5, loops: true)).AddMusic("Tune", () => Tone(1, loops: true));

    private static SynthBuffer Tone(double seconds, bool loops = false) =>
        new SynthBuffer(seconds, loops).Play(0, (float)seconds, new Tone { Wave = Waveform.Sine, Envelope = Envelope.Hold(0.001f, 0.001f) });

    private static float[] Render(MixedAudio audio, double seconds)
    {
        // Two floats per frame, left and right. The cast rounds down to whole frames before
        // doubling, so the buffer never ends on half a frame.
        var output = new float[(int)(seconds * audio.SampleRate) * 2];
        audio.Render(output);
        return output;
    }
}
