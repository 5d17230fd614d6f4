/*
 * Synthesises a tone into the buffer's scratch array, then mixes it into the buffer with its pan.
 * Render does slow work once per ControlInterval samples and fast work on each sample: at a
 * control step it refreshes the oscillator increment, any moving filter cutoff and the level ramp,
 * and between steps only the oscillators, filter and ramp advance. Frequency is shared with
 * VoiceRenderer, so a change to it alters voices as well as tones.
 */
using System.Runtime.CompilerServices;

namespace WardDays.Platform.Audio.Synthesis;

/// <summary>Renders one <see cref="Tone"/> into a buffer.</summary>
internal static class ToneRenderer
{
    /// <summary>
    /// Pitch, vibrato, tremolo, the envelope and the filter's cutoff are worked out every this many samples (a third of a
    /// millisecond) and the level glides straight between: far quicker than every sample, and not to be heard.
    /// </summary>
    public const int ControlInterval = 16;

    private const float TwoPi = MathF.PI * 2;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Render(SynthBuffer target, double start, float held, in Tone tone)
    {
        var rate = target.SampleRate;
        var first = target.SampleAt(start);
        // The envelope's length covers more than the held time where it has a release. A one-shot
        // buffer cuts the length at its own end, so a start at or past that end gives zero or less
        // and nothing is rendered; a loop keeps the full length for Add to wrap.
        var length = target.WritableLength(first, tone.Envelope.Length(held));
        if (length <= 0) return;
        // The scratch array is shared by renders into this buffer and may be longer than needed,
        // with old samples in it. The loop overwrites the first length entries, and only those are
        // added.
        var samples = target.Scratch(length);
        var wave = tone.Wave;
        var envelope = tone.Envelope;
        var pitch = tone.Pitch;
        var cutoff = tone.Cutoff;
        var filterKind = tone.Filter;
        var resonance = tone.Resonance;
        var duty = tone.Duty;
        var gain = tone.Gain;
        var fmIndex = tone.FmIndex;
        var fmRatio = tone.FmRatio;
        var vibratoDepth = tone.VibratoDepth;
        var vibratoRate = tone.VibratoRate;
        var tremoloDepth = tone.TremoloDepth;
        var tremoloRate = tone.TremoloRate;
        var main = new Oscillator(tone.Phase);
        // Starting 0.37 of a cycle apart keeps the pair from beginning in step.
        var twin = new Oscillator(tone.Phase + 0.37);
        var modulator = new Oscillator(0);
        var noise = new NoiseSource(tone.Seed);
        var filter = new Biquad();
        if (filterKind != FilterKind.None) filter.Set(filterKind, cutoff.At(0f), resonance, rate);
        // A steady cutoff needs only the setting made above; a gliding one is set again at each
        // control step.
        var sweeping = filterKind != FilterKind.None && !cutoff.IsSteady;
        var detuned = tone.Detune != 0f && wave != Waveform.Noise;
        // Cents to a frequency ratio: 1200 doubles the pitch, 12 gives about 1.007.
        var detune = MathF.Pow(2f, tone.Detune / 1200f);
        var controlSeconds = ControlInterval / (float)rate;
        var increment = 0.0;
        var level = 0f;
        var levelStep = 0f;
        var envelopeLevel = 0f;
        for (var i = 0; i < length; i++)
        {
            if (i % ControlInterval == 0)
            {
                var t = i / (float)rate;
                increment = Frequency(pitch, vibratoDepth, vibratoRate, t) / rate;
                if (sweeping) filter.Set(filterKind, cutoff.At(t), resonance, rate);
                envelopeLevel = envelope.At(t, held);
                level = envelopeLevel * gain * Tremolo(tremoloDepth, tremoloRate, t);
                // The level one interval ahead sets the slope. From 0.2 to 0.36 the step is 0.01
                // over 16 samples, and the next control step computes the level afresh, so
                // rounding does not build up.
                var next = envelope.At(t + controlSeconds, held) * gain * Tremolo(tremoloDepth, tremoloRate, t + controlSeconds);
                levelStep = (next - level) / ControlInterval;
            }
            float sample;
            // Noise takes precedence over phase modulation, and modulation over the chosen wave,
            // which NextModulated is not given.
            if (wave == Waveform.Noise) sample = noise.Next();
            else if (fmIndex > 0f) sample = main.NextModulated(increment, fmIndex * envelopeLevel * modulator.Next(Waveform.Sine, increment * fmRatio));
            else sample = main.Next(wave, increment, duty);
            // The twin plays the plain wave even when the main oscillator is modulated; halving
            // the sum keeps the pair within one oscillator's range.
            if (detuned) sample = 0.5f * (sample + twin.Next(wave, increment * detune, duty));
            samples[i] = filter.Process(sample) * level;
            level += levelStep;
        }
        target.Add(first, samples, length, tone.Pan);
    }

    /// <summary>The pitch at <paramref name="t"/>, swayed by a vibrato of <paramref name="vibratoDepth"/> semitones either way.</summary>
    public static float Frequency(Glide pitch, float vibratoDepth, float vibratoRate, float t)
    {
        var frequency = pitch.At(t);
        // Twelve semitones double the frequency, so a depth of 1 sways 440 Hz up to about 466 Hz
        // and down to about 415 Hz.
        return vibratoDepth > 0f ? frequency * MathF.Pow(2f, vibratoDepth * MathF.Sin(TwoPi * vibratoRate * t) / 12f) : frequency;
    }

    /// <summary>
    /// Starts at full level and dips to 1 - depth half a cycle later: a depth of 0.4 swings between
    /// 1 and 0.6.
    /// </summary>
    private static float Tremolo(float depth, float rate, float t) => depth > 0f ? 1f - depth * 0.5f * (1f - MathF.Cos(TwoPi * rate * t)) : 1f;
}
