/*
 * Checks the sound synthesis by measuring what it makes: envelopes and glides are asked for their
 * value at a time, and tones are played into a SynthBuffer and examined as samples. The usual path
 * is to build a buffer, add tones at their start times, then call ToClip, which scales the result
 * to the buffer's level. Since that scaling hides differences in loudness, the filter test reads
 * the unscaled buffer instead. Frequencies, loudness and brightness come from SoundMeasure and are
 * compared within tolerances, while repeatability is checked sample for sample.
 */
using WardDays.Platform.Audio;
using WardDays.Platform.Audio.Synthesis;
using WardDays.Testing;

namespace WardDays.Platform.Tests.Audio;

public class SynthesisTests
{
    private const int Rate = AudioFormat.SampleRate;

    [Theory]
    [InlineData(0.005f, 0.25f)] // it climbs from silence…
    [InlineData(0.01f, 0.5f)]   // …halfway up halfway through the attack
    [InlineData(0.02f, 1f)]     // the top at the end of the attack
    [InlineData(0.5f, 0.6f)]    // held at the sustain level once the decay is over
    [InlineData(1.0f, 0.6f)]    // still, right up to the release
    [InlineData(1.3f, 0f)]      // and silent once the release has run out
    public void An_envelope_rises_falls_to_its_sustain_holds_and_dies_away(float t, float expected)
    {
        // Attack, decay, sustain level and release, for a note held 1 second. The decay is over at
        // 0.02 + 0.2 = 0.22, so 0.5 and 1.0 both read 0.6, and the whole lasts 1 + 0.3 seconds.
        var envelope = new Envelope(0.02f, 0.2f, 0.6f, 0.3f);
        Assert.Equal(expected, envelope.At(t, 1f), 0.01f);
        Assert.Equal(1.3f, envelope.Length(1f), 0.001f);
    }

    [Fact]
    public void A_struck_note_falls_to_silence_by_itself_and_stops_short_when_let_go_early()
    {
        // The strike rises for 0.01 and falls for 0.5, so it is silent at 0.51 although the note
        // is held for 2 seconds. The lengths run 5 ms further: 0.51 + 0.005 when held long, and
        // 0.1 + 0.005 when let go after 0.1.
        var strike = Envelope.Strike(0.01f, 0.5f);
        Assert.Equal(0f, strike.At(0.51f, 2f));
        Assert.True(strike.At(0.2f, 2f) is > 0.05f and < 0.5f);
        Assert.Equal(0.515f, strike.Length(2f), 0.001f);
        Assert.Equal(0.105f, strike.Length(0.1f), 0.001f);
    }

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Saw)]
    public void Every_wave_sounds_at_the_pitch_it_is_given(Waveform wave)
    {
        var buffer = new SynthBuffer(1.0) { Level = 0.9f };
        buffer.Play(0, 1f, new Tone { Wave = wave, Pitch = 441f, Envelope = Envelope.Hold(0f, 0.001f) });
        var samples = buffer.ToClip("probe").Samples;
        // The last tenth is left out so that the way the sound ends cannot disturb the count of
        // crossings. One per cent of 441 allows an error of about 4.4 hertz.
        Assert.Equal(441, SoundMeasure.ZeroCrossingFrequency(samples.AsSpan(0, Rate * 9 / 10), Rate), 441 * 0.01);
    }

    [Fact]
    public void A_glide_moves_the_pitch_evenly_in_octaves()
    {
        // Two octaves in one second put the halfway point one octave up, at 400, where an even
        // climb in hertz would give 500. Past its time the glide stays at its end value. The
        // linear shape does take the plain middle, 300 between 200 and 400.
        var glide = new Glide(200f, 800f, 1f);
        Assert.Equal(400f, glide.At(0.5f), 0.5f);
        Assert.Equal(800f, glide.At(3f));
        Assert.Equal(300f, new Glide(200f, 400f, 1f, GlideShape.Linear).At(0.5f), 0.01f);
    }

    /// <summary>
    /// The low and high pass are tried two octaves inside their band and three octaves outside it.
    /// The band pass is tried at its centre and two octaves away on both sides.
    /// </summary>
    [Theory]
    [InlineData(FilterKind.LowPass, 1000f, 250f, 8000f)]
    [InlineData(FilterKind.HighPass, 4000f, 16000f, 500f)]
    [InlineData(FilterKind.BandPass, 2000f, 2000f, 8000f)]
    [InlineData(FilterKind.BandPass, 2000f, 2000f, 500f)]
    public void A_filter_lets_through_what_is_in_its_band_and_holds_back_the_rest(FilterKind kind, float cutoff, float passed, float stopped)
    {
        Assert.InRange(Gain(kind, cutoff, passed), 0.8, 1.3);
        Assert.InRange(Gain(kind, cutoff, stopped), 0, 0.1);
    }

    [Fact]
    public void Noise_through_a_low_pass_is_darker_than_through_a_high_pass()
    {
        // Both calls differ in nothing but the filter and its cutoff, so a difference in the
        // centroid comes from the filter alone.
        static double Centroid(FilterKind kind, float cutoff)
        {
            var buffer = new SynthBuffer(1.0);
            buffer.Play(0, 1f, new Tone { Wave = Waveform.Noise, Filter = kind, Cutoff = cutoff, Envelope = Envelope.Hold(0f, 0.001f) });
            return SoundMeasure.SpectralCentroid(buffer.ToClip("probe").Samples, Rate);
        }
        Assert.InRange(Centroid(FilterKind.LowPass, 600f), 0, 2500);
        Assert.InRange(Centroid(FilterKind.HighPass, 6000f), 8000, 22050);
    }

    [Fact]
    public void A_loop_carries_what_rings_past_its_end_round_to_its_start()
    {
        var loop = new SynthBuffer(1.0, loops: true);
        var once = new SynthBuffer(1.0);
        var tone = new Tone { Wave = Waveform.Sine, Pitch = 500f, Envelope = Envelope.Strike(0.001f, 0.5f) };
        // The note starts at 0.8 and rings for about half a second, so some 0.3 seconds pass the
        // end of the 1 second buffer. The loop must have that tail mixed into its start, while the
        // first tenth of the one-shot stays exactly zero.
        loop.Play(0.8, 0.5f, tone);
        once.Play(0.8, 0.5f, tone);
        var looped = loop.ToClip("loop").Samples;
        var cut = once.ToClip("once").Samples;
        Assert.True(SoundMeasure.Rms(looped.AsSpan(0, Rate / 10)) > 0.01, "the tail is not heard at the loop's start");
        Assert.Equal(0, SoundMeasure.Rms(cut.AsSpan(0, Rate / 10)));
        // The tail of a one-shot that would ring past its end fades out rather than stopping with a click.
        Assert.True(MathF.Abs(cut[^1]) < 1e-4f);
    }

    [Fact]
    public void A_finished_sound_peaks_at_its_level_and_comes_out_the_same_every_time()
    {
        // Builds everything anew on each call, so the two clips share no buffer. It runs through
        // gliding pitch and cutoff, detune, seeded noise, voice, echo and reverb, because a source
        // of chance in any of them would break the exact comparison below.
        static AudioClip Make()
        {
            var buffer = new SynthBuffer(0.5, stereo: true) { Level = 0.7f };
            buffer.Play(0, 0.3f, new Tone { Wave = Waveform.Saw, Pitch = new Glide(300f, 600f, 0.3f), Detune = 10f, Filter = FilterKind.LowPass, Cutoff = new Glide(500f, 3000f, 0.2f), Pan = 0.5f });
            buffer.Play(0.1, 0.2f, new Tone { Wave = Waveform.Noise, Filter = FilterKind.HighPass, Cutoff = 4000f, Seed = 9 });
            buffer.Speak(0.2, 0.2f, new VoiceTone { From = Vowel.A, To = Vowel.U });
            return buffer.Echo(0.1f, 0.4f, 0.3f).Reverb(0.5f, 0.3f).ToClip("probe");
        }
        var first = Make();
        // The level holds for the finished mix: however much the overlapping tones, echo and
        // reverb add up, the clip is scaled to peak at 0.7.
        Assert.Equal(0.7f, first.Peak(), 0.0001f);
        Assert.Equal(2, first.Channels);
        Assert.Equal(first.Samples, Make().Samples);
    }

    [Fact]
    public void A_pan_to_the_right_is_heard_on_the_right()
    {
        var buffer = new SynthBuffer(0.3, stereo: true);
        buffer.Play(0, 0.2f, new Tone { Wave = Waveform.Sine, Pan = 0.8f });
        var clip = buffer.ToClip("probe");
        double left = 0, right = 0;
        for (var i = 0; i < clip.Frames; i++)
        {
            // Samples alternate left and right within a frame. Magnitudes are summed because the
            // two halves of a sine wave would otherwise cancel out.
            left += Math.Abs(clip.Samples[2 * i]);
            right += Math.Abs(clip.Samples[2 * i + 1]);
        }
        Assert.True(right > 4 * left, $"left {left:F1}, right {right:F1}");
    }

    /// <summary>How much of a steady sine at <paramref name="frequency"/> comes through the filter.</summary>
    private static double Gain(FilterKind kind, float cutoff, float frequency)
    {
        var dry = new SynthBuffer(0.5) { Level = 1f };
        var wet = new SynthBuffer(0.5) { Level = 1f };
        var tone = new Tone { Wave = Waveform.Sine, Pitch = frequency, Envelope = Envelope.Hold(0f, 0.001f) };
        dry.Play(0, 0.5f, tone);
        // The copy changes just the filter settings, so pitch, envelope and wave match the dry
        // tone and the ratio below shows the filter's effect.
        wet.Play(0, 0.5f, tone with { Filter = kind, Cutoff = cutoff, Resonance = kind == FilterKind.BandPass ? 4f : 0.707f });
        // Both are scaled to the same peak when finished, so compare the raw sums instead.
        return SoundMeasure.Rms(wet.Left.AsSpan(Rate / 10)) / SoundMeasure.Rms(dry.Left.AsSpan(Rate / 10));
    }
}
