using WardDays.Platform.Audio.Synthesis;

namespace WardDays.Content.Treatments.Dentistry;

/// <summary>How the dentistry's own sounds are made.</summary>
public static class DentalSoundRecipes
{
    /// <summary>A scaler scratching over enamel: a bright, grainy scrape ticking in quick strokes, with a faint steel ring.</summary>
    public static SynthBuffer ScrapeLoop()
    {
        const float length = 1f;
        var b = new SynthBuffer(length, loops: true) { Level = 0.3f };
        b.Play(0, length, new Tone { Wave = Waveform.Noise, Filter = FilterKind.BandPass, Cutoff = 3400f, Resonance = 1.8f, Envelope = Envelope.Hold(0f, 0.001f), TremoloRate = 14f, TremoloDepth = 0.8f, Seed = 83 });
        b.Play(0, length, new Tone { Wave = Waveform.Noise, Filter = FilterKind.BandPass, Cutoff = 5600f, Resonance = 18f, Envelope = Envelope.Hold(0f, 0.001f), TremoloRate = 7f, TremoloDepth = 0.6f, Gain = 0.6f, Seed = 89 });
        return b;
    }

    /// <summary>Soft paste squeezed into a hole: a low, wet squish that swells and eases.</summary>
    public static SynthBuffer PasteLoop()
    {
        const float length = 1.2f;
        var b = new SynthBuffer(length, loops: true) { Level = 0.34f };
        b.Play(0, length, new Tone { Wave = Waveform.Noise, Filter = FilterKind.LowPass, Cutoff = 900f, Resonance = 2.5f, Envelope = Envelope.Hold(0f, 0.001f), TremoloRate = 5f, TremoloDepth = 0.55f, Seed = 97 });
        b.Play(0, length, new Tone { Wave = Waveform.Sine, Pitch = 190f, VibratoRate = 10f, VibratoDepth = 0.12f, Envelope = Envelope.Hold(0f, 0.001f), TremoloRate = 5f, TremoloDepth = 0.7f, Gain = 0.35f });
        return b;
    }
}
