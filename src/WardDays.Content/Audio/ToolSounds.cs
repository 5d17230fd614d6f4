using WardDays.Platform.Audio.Synthesis;

namespace WardDays.Content.Audio;

/// <summary>What the tools sound like: a flight through the air, a needle, a plunger, a spray and a wipe, pops and snips.</summary>
internal static class ToolSounds
{
    /// <summary>A tool flying from the tray: air rushing past, rising as it speeds up.</summary>
    public static SynthBuffer Swoosh()
    {
        var b = new SynthBuffer(0.5) { Level = 0.45f };
        b.Play(0, 0.32f, new Tone { Wave = Waveform.Noise, Filter = FilterKind.BandPass, Cutoff = new Glide(450f, 2600f, 0.3f), Resonance = 1.6f, Envelope = new Envelope(0.14f, 0.25f, 0f, 0.05f), Seed = 17 });
        b.Play(0, 0.3f, new Tone { Wave = Waveform.Noise, Filter = FilterKind.LowPass, Cutoff = 600f, Envelope = new Envelope(0.1f, 0.25f, 0f, 0.05f), Gain = 0.5f, Seed = 19 });
        return b;
    }

    /// <summary>The needle going in: a tiny prick and a soft give.</summary>
    public static SynthBuffer NeedleIn()
    {
        var b = new SynthBuffer(0.22) { Level = 0.55f };
        b.Play(0, 0.015f, new Tone { Wave = Waveform.Noise, Filter = FilterKind.HighPass, Cutoff = 6000f, Envelope = Envelope.Strike(0.0005f, 0.015f), Gain = 0.6f, Seed = 29 });
        b.Play(0.005, 0.04f, new Tone { Wave = Waveform.Sine, Pitch = new Glide(950f, 320f, 0.03f), Envelope = Envelope.Strike(0.001f, 0.04f), Gain = 0.7f });
        b.Play(0.02, 0.12f, new Tone { Wave = Waveform.Noise, Filter = FilterKind.BandPass, Cutoff = new Glide(500f, 260f, 0.1f), Resonance = 4f, Envelope = Envelope.Strike(0.01f, 0.12f), Gain = 1.2f, Seed = 31 });
        return b;
    }

    /// <summary>The plunger pressed home: a rubbery squeak that climbs, over a breath of air.</summary>
    public static SynthBuffer Plunger()
    {
        var b = new SynthBuffer(0.8) { Level = 0.45f };
        b.Play(0, 0.55f, new Tone { Wave = Waveform.Saw, Pitch = new Glide(210f, 330f, 0.55f), Filter = FilterKind.LowPass, Cutoff = new Glide(700f, 1300f, 0.55f), Resonance = 4f, TremoloRate = 17f, TremoloDepth = 0.45f, Envelope = Envelope.Hold(0.05f, 0.15f), Gain = 0.7f });
        b.Play(0, 0.55f, new Tone { Wave = Waveform.Noise, Filter = FilterKind.BandPass, Cutoff = 2200f, Resonance = 1f, Envelope = Envelope.Hold(0.1f, 0.2f), Gain = 0.35f, Seed = 43 });
        return b;
    }

    /// <summary>A steady spray for as long as the finger paints.</summary>
    public static SynthBuffer SprayLoop()
    {
        const float length = 1f;
        var b = new SynthBuffer(length, loops: true) { Level = 0.32f };
        b.Play(0, length, new Tone { Wave = Waveform.Noise, Filter = FilterKind.HighPass, Cutoff = 3800f, Envelope = Envelope.Hold(0f, 0.001f), TremoloRate = 7f, TremoloDepth = 0.15f, Seed = 59 });
        b.Play(0, length, new Tone { Wave = Waveform.Noise, Filter = FilterKind.BandPass, Cutoff = 7000f, Resonance = 1.5f, Envelope = Envelope.Hold(0f, 0.001f), Gain = 0.5f, Seed = 61 });
        return b;
    }

    /// <summary>A pad rubbed back and forth: soft noise swelling with each stroke.</summary>
    public static SynthBuffer WipeLoop()
    {
        // Four strokes a loop, so the last stroke runs into the first without a seam.
        const float strokes = 4f, strokeRate = 3.5f;
        var b = new SynthBuffer(strokes / strokeRate, loops: true) { Level = 0.35f };
        b.Play(0, strokes / strokeRate, new Tone { Wave = Waveform.Noise, Filter = FilterKind.BandPass, Cutoff = 1300f, Resonance = 0.9f, Envelope = Envelope.Hold(0f, 0.001f), TremoloRate = strokeRate, TremoloDepth = 0.75f, Seed = 67 });
        return b;
    }

    /// <summary>A blister or an emoji bursting.</summary>
    public static SynthBuffer Pop()
    {
        var b = new SynthBuffer(0.15) { Level = 0.65f };
        b.Play(0, 0.07f, new Tone { Wave = Waveform.Sine, Pitch = new Glide(1150f, 190f, 0.035f), Envelope = Envelope.Strike(0.0005f, 0.07f) });
        b.Play(0, 0.004f, new Tone { Wave = Waveform.Noise, Filter = FilterKind.HighPass, Cutoff = 3000f, Envelope = Envelope.Strike(0.0002f, 0.004f), Gain = 0.5f, Seed = 71 });
        return b;
    }

    /// <summary>Scissors closing: two bright metallic clicks.</summary>
    public static SynthBuffer Snip()
    {
        var b = new SynthBuffer(0.2) { Level = 0.55f };
        foreach (var at in (double[])[0, 0.055])
        {
            b.Play(at, 0.02f, new Tone { Wave = Waveform.Noise, Filter = FilterKind.HighPass, Cutoff = 4200f, Envelope = Envelope.Strike(0.0005f, 0.02f), Gain = 0.7f, Seed = 73 });
            b.Play(at, 0.06f, new Tone { Wave = Waveform.Noise, Filter = FilterKind.BandPass, Cutoff = 3300f, Resonance = 25f, Envelope = Envelope.Strike(0.001f, 0.06f), Gain = 3f, Seed = 79 });
        }
        return b;
    }
}
