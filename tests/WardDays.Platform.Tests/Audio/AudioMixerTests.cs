/*
 * Checks the mixer by reading the samples it produces, with no sound device. Clips of constant
 * value make a voice's gain readable straight from the output, and a ramp shows the position
 * within a clip. Time passes only through Mix, so a call whose result is dropped still moves the
 * voices and glides forward. Changes of volume, mute and pause glide, so tests read the last
 * samples after Settle frames.
 */
using WardDays.Platform.Audio;

namespace WardDays.Platform.Tests.Audio;

public class AudioMixerTests
{
    /// <summary>
    /// At 1000 frames a second one frame is one millisecond, so a frame index is also a time in
    /// milliseconds.
    /// </summary>
    private const int Rate = 1000;

    /// <summary>Frames long enough for any volume, mute or pause glide (20 ms) to have settled.</summary>
    private const int Settle = 50;

    [Theory]
    [InlineData(AudioBus.Sound, 1f, 0.5f)]
    [InlineData(AudioBus.Sound, 0.5f, 0.125f)]
    [InlineData(AudioBus.Sound, 0f, 0f)]
    [InlineData(AudioBus.Music, 0.5f, 0.125f)]
    public void A_bus_plays_at_the_square_of_its_volume(AudioBus bus, float volume, float expected)
    {
        var mixer = new AudioMixer(Rate);
        mixer.SetVolume(bus, volume);
        Start(mixer, bus, Steady("steady", 0.5f));
        // The clip's 0.5 is scaled by the volume squared: at 0.5 that is 0.5 × 0.25 = 0.125. The
        // last two samples are the left and right of the final frame.
        var output = Mix(mixer, Settle + 10);
        Assert.Equal(expected, output[^2], 0.0001f);
        Assert.Equal(expected, output[^1], 0.0001f);
    }

    [Fact]
    public void Each_bus_keeps_its_own_volume()
    {
        var mixer = new AudioMixer(Rate);
        mixer.SetVolume(AudioBus.Music, 0f);
        mixer.PlayMusic(Steady("music", 0.25f), fadeSeconds: 0f);
        mixer.StartLoop(Steady("loop", 0.5f));
        // Music is at 0, so only the loop's 0.5 is heard; after the volumes are swapped only the
        // music's 0.25 is left.
        Assert.Equal(0.5f, Mix(mixer, Settle)[^1], 0.0001f);
        mixer.SetVolume(AudioBus.Music, 1f);
        mixer.SetVolume(AudioBus.Sound, 0f);
        Assert.Equal(0.25f, Mix(mixer, Settle)[^1], 0.0001f);
    }

    [Fact]
    public void Mute_silences_everything_without_a_click_and_unmuting_brings_it_back()
    {
        var mixer = new AudioMixer(Rate);
        mixer.StartLoop(Steady("loop", 0.5f));
        Mix(mixer, Settle);
        mixer.Muted = true;
        var fading = Mix(mixer, Settle);
        // A sudden cut would make the first sample 0; the range demands a small first step down.
        Assert.True(fading[0] > 0.45f && fading[0] < 0.5f, $"the first frame after muting is {fading[0]}: it should glide down");
        Assert.Equal(0f, fading[^1]);
        mixer.Muted = false;
        Assert.Equal(0.5f, Mix(mixer, Settle)[^1], 0.0001f);
        // A volume that is not a number must read back as full volume, or it would spread through
        // the samples.
        mixer.SetVolume(AudioBus.Sound, float.NaN);
        Assert.Equal(1f, mixer.GetVolume(AudioBus.Sound));
    }

    [Fact]
    public void A_one_shot_ends_by_itself_and_a_higher_pitch_ends_it_sooner()
    {
        var mixer = new AudioMixer(Rate);
        var clip = Steady("short", 0.4f, frames: 100);
        mixer.Play(clip);
        // At double pitch the 100 frames last only 50, so frame 10 has both voices (0.8), frame 70
        // one (0.4) and frame 110 none.
        mixer.Play(clip, pitch: 2f);
        var output = Mix(mixer, 120);
        // Left and right alternate, so frame n starts at index 2 × n.
        Assert.Equal(0.8f, output[2 * 10], 0.0001f);
        Assert.Equal(0.4f, output[2 * 70], 0.0001f);
        Assert.Equal(0f, output[2 * 110]);
        Assert.Equal(0, mixer.ActiveVoices);
    }

    [Fact]
    public void A_loop_plays_until_stopped_and_an_old_handle_stops_nothing()
    {
        var mixer = new AudioMixer(Rate);
        var clip = Steady("loop", 0.5f, frames: 30);
        var first = mixer.StartLoop(clip);
        // The clip has 30 frames, so sound at frame 200 shows that StartLoop repeats it although
        // the clip itself is marked as not looping.
        Assert.Equal(0.5f, Mix(mixer, 200)[^1], 0.0001f);
        mixer.StopLoop(first);
        Assert.Equal(0f, Mix(mixer, Settle)[^1]);
        var second = mixer.StartLoop(clip);
        // The new loop reuses the slot, so the slot alone cannot identify a loop: stopping the old
        // handle must leave the new one playing.
        Assert.Equal(first.Slot, second.Slot);
        mixer.StopLoop(first);
        mixer.StopLoop(SoundLoop.None);
        Assert.Equal(0.5f, Mix(mixer, Settle)[^1], 0.0001f);
    }

    [Fact]
    public void Paused_loops_hold_silent_and_go_on_where_they_were_while_the_music_plays_softer()
    {
        var mixer = new AudioMixer(Rate);
        mixer.PlayMusic(Steady("music", 0.4f), fadeSeconds: 0f);
        mixer.StartLoop(Ramp("ramp", 400));
        Mix(mixer, 100);
        mixer.Paused = true;
        var paused = Mix(mixer, Settle);
        // Only the softened music may remain; any sound from the loop would raise the sum.
        Assert.Equal(0.4f * AudioMixer.PausedMusicGain, paused[^1], 0.0001f);
        mixer.Paused = false;
        var resumed = Mix(mixer, Settle);
        // The ramp was held at about frame 110 of 400 and went on from there: without the hold it would be at frame 200.
        Assert.InRange(resumed[^1] - 0.4f, 0.4f, 0.45f);
    }

    [Fact]
    public void Music_crossfades_to_a_new_track_and_the_same_track_is_not_restarted()
    {
        var mixer = new AudioMixer(Rate);
        var a = Steady("a", 0.5f);
        mixer.PlayMusic(a, fadeSeconds: 0.1f);
        Assert.Equal(0.5f, Mix(mixer, 200)[^1], 0.0001f);
        mixer.PlayMusic(a, fadeSeconds: 0.1f);
        // A restart would fade in again and be nearly silent on this first frame.
        Assert.Equal(0.5f, Mix(mixer, 1)[^1], 0.0001f);
        var b = Steady("b", 0.25f);
        mixer.PlayMusic(b, fadeSeconds: 0.1f);
        var crossing = Mix(mixer, 200);
        // Frame 50 is the middle of the 100-frame fade, where half of each track gives 0.25 +
        // 0.125 = 0.375.
        Assert.InRange(crossing[2 * 50], 0.3f, 0.45f);
        Assert.Equal(0.25f, crossing[^1], 0.0001f);
        Assert.Same(b, mixer.Music);
        // The old track must give its voice back once it has faded out.
        Assert.Equal(1, mixer.ActiveVoices);
    }

    [Fact]
    public void However_many_sounds_pile_up_the_mix_stays_under_full_scale()
    {
        var mixer = new AudioMixer(Rate);
        var loud = Steady("loud", 0.9f);
        // Five more sounds than there are voices, panned in turn left and right so both channels
        // are loaded.
        for (var i = 0; i < AudioMixer.VoiceCount + 5; i++) mixer.Play(loud, pan: i % 2 == 0 ? -0.5f : 0.5f);
        var output = Mix(mixer, 500);
        Assert.All(output, s => Assert.True(MathF.Abs(s) <= AudioMixer.Ceiling, $"{s} is over the ceiling"));
        Assert.Equal(AudioMixer.VoiceCount, mixer.ActiveVoices);
    }

    [Fact]
    public void When_every_voice_is_busy_a_new_sound_takes_the_oldest_one_shots_place()
    {
        var mixer = new AudioMixer(Rate);
        var quiet = Steady("quiet", 0.001f);
        for (var i = 0; i < AudioMixer.VoiceCount; i++)
        {
            mixer.Play(quiet);
            // One frame between starts gives the voices different ages.
            Mix(mixer, 1);
        }
        var loop = mixer.StartLoop(quiet);
        Assert.False(loop.IsNone);
        Assert.Equal(AudioMixer.VoiceCount, mixer.ActiveVoices);
        mixer.StopLoop(loop);
        Mix(mixer, Settle);
        // One voice fewer than full shows that the loop had replaced a one-shot instead of adding
        // a voice.
        Assert.Equal(AudioMixer.VoiceCount - 1, mixer.ActiveVoices);
    }

    private static void Start(AudioMixer mixer, AudioBus bus, AudioClip clip)
    {
        // Music starts without a fade, so the bus volume is the only gain to settle.
        if (bus == AudioBus.Music) mixer.PlayMusic(clip, fadeSeconds: 0f);
        else mixer.StartLoop(clip);
    }

    private static float[] Mix(AudioMixer mixer, int frames)
    {
        // Two samples a frame, left and right.
        var output = new float[frames * 2];
        mixer.Mix(output);
        return output;
    }

    /// <summary>
    /// The default of 2000 frames is two seconds, longer than the tests that use it mix, so the
    /// clip does not run out.
    /// </summary>
    private static AudioClip Steady(string name, float value, int frames = 2000) => new(name, Enumerable.Repeat(value, frames).ToArray(), 1, Rate, loops: false);

    /// <summary>A clip that climbs from 0 to 1 over its frames, so where a voice is in it can be read from the mix.</summary>
    private static AudioClip Ramp(string name, int frames) => new(name, Enumerable.Range(0, frames).Select(i => i / (float)frames).ToArray(), 1, Rate, loops: true);
}
