/*
 * Builds a syllable by mixing a sawtooth with noise, passing that source through three band-pass
 * filters in parallel and summing their outputs. As in ToneRenderer, pitch, vowel and level
 * targets are updated every ControlInterval samples while the oscillator, filters and level ramp
 * run on each one. The result goes through the buffer's scratch array and is then added at the
 * start time.
 */
using System.Runtime.CompilerServices;

namespace WardDays.Platform.Audio.Synthesis;

/// <summary>Renders a <see cref="VoiceTone"/>: a buzz and a breath through three formant filters that move from one vowel to the next.</summary>
internal static class VoiceRenderer
{
    private const float SecondFormantGain = 0.55f;
    private const float ThirdFormantGain = 0.25f;

    // How wide each resonance is, in hertz: the first is narrow, the higher ones broader, as in a real throat.
    private const float FirstWidth = 90f;
    private const float SecondWidth = 120f;
    private const float ThirdWidth = 180f;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Render(SynthBuffer target, double start, float held, in VoiceTone voice)
    {
        var rate = target.SampleRate;
        var first = target.SampleAt(start);
        var length = target.WritableLength(first, voice.Envelope.Length(held));
        if (length <= 0) return;
        var samples = target.Scratch(length);
        var envelope = voice.Envelope;
        var buzz = new Oscillator(0);
        var noise = new NoiseSource(voice.Seed);
        Biquad f1 = new(), f2 = new(), f3 = new();
        var increment = 0.0;
        var breath = Math.Clamp(voice.Breath, 0f, 1f);
        var level = 0f;
        var levelStep = 0f;
        var controlSeconds = ToneRenderer.ControlInterval / (float)rate;
        for (var i = 0; i < length; i++)
        {
            if (i % ToneRenderer.ControlInterval == 0)
            {
                var t = i / (float)rate;
                increment = ToneRenderer.Frequency(voice.Pitch, voice.VibratoDepth, voice.VibratoRate, t) / rate;
                // The vowel change spans the held time, then stays on the target through the
                // release. With no held time the syllable is the target vowel from the start.
                var x = held > 0f ? SmoothStep(Math.Clamp(t / held, 0f, 1f)) : 1f;
                var vowel = Vowel.Lerp(voice.From, voice.To, x);
                var shift = voice.FormantShift;
                // Centre over width gives the filter's Q: 800 Hz over 90 is about 8.9. Scaling
                // both uses by the shift moves the resonance while its width in hertz stays the
                // same.
                f1.Set(FilterKind.BandPass, vowel.First * shift, vowel.First * shift / FirstWidth, rate);
                f2.Set(FilterKind.BandPass, vowel.Second * shift, vowel.Second * shift / SecondWidth, rate);
                f3.Set(FilterKind.BandPass, vowel.Third * shift, vowel.Third * shift / ThirdWidth, rate);
                level = envelope.At(t, held) * voice.Gain;
                levelStep = (envelope.At(t + controlSeconds, held) * voice.Gain - level) / ToneRenderer.ControlInterval;
            }
            // Breath crossfades the two sources, so 0.1 gives nine parts buzz to one part noise.
            var source = buzz.Next(Waveform.Saw, increment) * (1f - breath) + noise.Next() * breath;
            var shaped = f1.Process(source) + SecondFormantGain * f2.Process(source) + ThirdFormantGain * f3.Process(source);
            samples[i] = shaped * level;
            level += levelStep;
        }
        target.Add(first, samples, length, voice.Pan);
    }

    /// <summary>
    /// Eases in and out with no slope at either end: 0.25 gives about 0.16, 0.5 gives 0.5.
    /// </summary>
    private static float SmoothStep(float x) => x * x * (3f - 2f * x);
}
