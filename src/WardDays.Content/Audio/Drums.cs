/*
 * Mixes percussion hits into the caller's buffer and keeps no state between calls. GameMusic hands
 * these methods to Arranger.Hits, which supplies each time and velocity, while
 * RewardSounds.WinJingle calls Kick and Snare directly. Layers of one hit scale from the same gain
 * argument, so their balance holds at any strength.
 */
using WardDays.Platform.Audio.Synthesis;

namespace WardDays.Content.Audio;

/// <summary>Light percussion, each hit a few tones added to a buffer at a time.</summary>
internal static class Drums
{
    public static void Kick(SynthBuffer buffer, double at, float gain)
    {
        buffer.Play(at, 0.3f, new Tone { Wave = Waveform.Sine, Pitch = new Glide(150f, 46f, 0.09f), Envelope = Envelope.Strike(0.001f, 0.3f), Gain = gain });
        // The click lasts 10 ms at a quarter of the body's gain: 0.55 in gives 0.1375 here.
        buffer.Play(at, 0.01f, new Tone { Wave = Waveform.Noise, Filter = FilterKind.LowPass, Cutoff = 2500f, Envelope = Envelope.Strike(0.0005f, 0.01f), Gain = gain * 0.25f, Seed = 11 });
    }

    public static void Snare(SynthBuffer buffer, double at, float gain, float pan = 0f)
    {
        buffer.Play(at, 0.18f, new Tone { Wave = Waveform.Noise, Filter = FilterKind.BandPass, Cutoff = 2200f, Resonance = 0.8f, Envelope = Envelope.Strike(0.001f, 0.17f), Gain = gain, Pan = pan, Seed = 23 });
        buffer.Play(at, 0.08f, new Tone { Wave = Waveform.Triangle, Pitch = new Glide(210f, 170f, 0.05f), Envelope = Envelope.Strike(0.001f, 0.08f), Gain = gain * 0.6f, Pan = pan });
    }

    public static void HiHat(SynthBuffer buffer, double at, float gain, float pan = 0.25f) =>
        buffer.Play(at, 0.05f, new Tone { Wave = Waveform.Noise, Filter = FilterKind.HighPass, Cutoff = 7500f, Envelope = Envelope.Strike(0.0005f, 0.045f), Gain = gain, Pan = pan, Seed = 37 });

    /// <summary>
    /// The envelope takes 12 ms to rise, against 1 ms or less for the other hits, which softens the
    /// onset.
    /// </summary>
    public static void Shaker(SynthBuffer buffer, double at, float gain, float pan = -0.3f) =>
        buffer.Play(at, 0.08f, new Tone { Wave = Waveform.Noise, Filter = FilterKind.BandPass, Cutoff = 6000f, Resonance = 1.2f, Envelope = new Envelope(0.012f, 0.06f, 0f, 0.01f), Gain = gain, Pan = pan, Seed = 41 });

    /// <summary>A rim click: a short, knocking "tock".</summary>
    public static void Rim(SynthBuffer buffer, double at, float gain, float pan = 0.15f)
    {
        // The band is narrow at this resonance and passes little noise, which the doubled gain
        // offsets: 0.1 in gives 0.2 here and 0.05 for the sine.
        buffer.Play(at, 0.05f, new Tone { Wave = Waveform.Noise, Filter = FilterKind.BandPass, Cutoff = 1700f, Resonance = 6f, Envelope = Envelope.Strike(0.0005f, 0.05f), Gain = gain * 2f, Pan = pan, Seed = 53 });
        buffer.Play(at, 0.03f, new Tone { Wave = Waveform.Sine, Pitch = 820f, Envelope = Envelope.Strike(0.0005f, 0.03f), Gain = gain * 0.5f, Pan = pan });
    }
}
