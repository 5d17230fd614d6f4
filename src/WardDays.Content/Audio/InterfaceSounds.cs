using WardDays.Platform.Audio.Music;
using WardDays.Platform.Audio.Synthesis;

namespace WardDays.Content.Audio;

/// <summary>Short sounds of the interface: presses, ticks, coins and the small rewards of a sub-step well done.</summary>
internal static class InterfaceSounds
{
    /// <summary>A soft, round "tock" under every press.</summary>
    public static SynthBuffer Tap()
    {
        var b = new SynthBuffer(0.09) { Level = 0.55f };
        b.Play(0, 0.05f, new Tone { Wave = Waveform.Sine, Pitch = new Glide(1500f, 700f, 0.03f), Envelope = Envelope.Strike(0.0008f, 0.05f) });
        b.Play(0, 0.02f, new Tone { Wave = Waveform.Triangle, Pitch = 2900f, Envelope = Envelope.Strike(0.0005f, 0.015f), Gain = 0.25f });
        return b;
    }

    /// <summary>A woodblock for each second of the advert's countdown.</summary>
    public static SynthBuffer AdvertTick()
    {
        var b = new SynthBuffer(0.1) { Level = 0.5f };
        b.Play(0, 0.05f, new Tone { Wave = Waveform.Noise, Filter = FilterKind.BandPass, Cutoff = 1850f, Resonance = 12f, Envelope = Envelope.Strike(0.0005f, 0.05f), Seed = 5 });
        b.Play(0, 0.04f, new Tone { Wave = Waveform.Sine, Pitch = new Glide(1900f, 1500f, 0.02f), Envelope = Envelope.Strike(0.0005f, 0.035f), Gain = 0.08f });
        return b;
    }

    /// <summary>The two-note ring of a coin landing; a run of them is played at rising pitch.</summary>
    public static SynthBuffer Coin()
    {
        var b = new SynthBuffer(0.45) { Level = 0.5f };
        b.Play(0, 0.07f, new Tone { Wave = Waveform.Square, Duty = 0.25f, Pitch = Pitch.Frequency("B5"), Envelope = new Envelope(0.001f, 0.06f, 0.6f, 0.01f), Gain = 0.6f });
        b.Play(0.07, 0.35f, new Tone { Wave = Waveform.Square, Duty = 0.25f, Pitch = Pitch.Frequency("E6"), Envelope = Envelope.Strike(0.001f, 0.34f), Gain = 0.6f });
        b.Play(0.07, 0.3f, Instruments.Bell(Pitch.Frequency("E7"), 0.25f, 0.3f));
        return b;
    }

    /// <summary>A sub-step done well: one clear bell.</summary>
    public static SynthBuffer StepGood()
    {
        var b = new SynthBuffer(0.7) { Level = 0.42f };
        b.Play(0, 0.6f, Instruments.Bell(Pitch.Frequency("E6"), 1f, 0.6f));
        b.Play(0, 0.5f, Instruments.Bell(Pitch.Frequency("B6"), 0.3f, 0.4f));
        return b;
    }

    /// <summary>A sub-step done very well: two bells up a fifth and a glint above them.</summary>
    public static SynthBuffer StepGreat()
    {
        var b = new SynthBuffer(0.9) { Level = 0.48f };
        b.Play(0, 0.5f, Instruments.Bell(Pitch.Frequency("E6"), 0.9f, 0.5f));
        b.Play(0.07, 0.7f, Instruments.Bell(Pitch.Frequency("B6"), 1f, 0.7f));
        b.Play(0.12, 0.4f, Instruments.Bell(Pitch.Frequency("E7"), 0.35f, 0.4f));
        return b.Reverb(0.3f, 0.25f);
    }

    /// <summary>A sub-step done poorly: a gentle falling "boop-boop", a hint rather than a scolding.</summary>
    public static SynthBuffer StepPoor()
    {
        var b = new SynthBuffer(0.5) { Level = 0.45f };
        b.Play(0, 0.12f, new Tone { Wave = Waveform.Triangle, Pitch = new Glide(Pitch.Frequency("A4"), Pitch.Frequency("G4"), 0.1f), Envelope = new Envelope(0.005f, 0.1f, 0.5f, 0.05f) });
        b.Play(0.16, 0.22f, new Tone { Wave = Waveform.Triangle, Pitch = new Glide(Pitch.Frequency("F4"), Pitch.Frequency("D#4"), 0.2f), Envelope = new Envelope(0.005f, 0.2f, 0.4f, 0.08f), VibratoDepth = 0.15f });
        return b;
    }

    /// <summary>A task finished: a rising pair of bells.</summary>
    public static SynthBuffer TaskDone()
    {
        var b = new SynthBuffer(1.0) { Level = 0.5f };
        b.Play(0, 0.3f, Instruments.Bell(Pitch.Frequency("G5"), 0.9f, 0.4f, -0.2f));
        b.Play(0.11, 0.8f, Instruments.Bell(Pitch.Frequency("C6"), 1f, 0.8f, 0.2f));
        return b.Reverb(0.35f, 0.25f);
    }

    /// <summary>Something fixed for good (a flap peeled, a tooth repaired): a quick glittering run upwards.</summary>
    public static SynthBuffer Sparkle()
    {
        var b = new SynthBuffer(0.9) { Level = 0.42f };
        string[] run = ["C6", "E6", "G6", "C7", "E7"];
        for (var i = 0; i < run.Length; i++) b.Play(0.04 * i, 0.35f, Instruments.Bell(Pitch.Frequency(run[i]), 1f - 0.12f * i, 0.35f));
        return b.Reverb(0.4f, 0.3f);
    }

    /// <summary>A heavy bump.</summary>
    public static SynthBuffer Thud()
    {
        var b = new SynthBuffer(0.25) { Level = 0.6f };
        b.Play(0, 0.2f, new Tone { Wave = Waveform.Sine, Pitch = new Glide(130f, 50f, 0.12f), Envelope = Envelope.Strike(0.001f, 0.2f) });
        b.Play(0, 0.03f, new Tone { Wave = Waveform.Noise, Filter = FilterKind.LowPass, Cutoff = 900f, Envelope = Envelope.Strike(0.001f, 0.04f), Gain = 0.4f, Seed = 3 });
        return b;
    }
}
