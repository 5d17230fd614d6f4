using WardDays.Platform.Audio.Music;
using WardDays.Platform.Audio.Synthesis;

namespace WardDays.Content.Audio;

/// <summary>The bigger moments: an upgrade bought, a room opened, a level won or lost.</summary>
internal static class RewardSounds
{
    /// <summary>A brassy climb to a held chord, with bells on top.</summary>
    public static SynthBuffer UpgradeFanfare()
    {
        var b = new SynthBuffer(1.7) { Level = 0.7f };
        string[] climb = ["C5", "E5", "G5"];
        for (var i = 0; i < climb.Length; i++) b.Play(0.1 * i, 0.09f, Instruments.Brass(Pitch.Frequency(climb[i]), 0.8f, -0.3f + 0.3f * i));
        foreach (var note in (string[])["C5", "E5", "G5", "C6"]) b.Play(0.3, 0.55f, Instruments.Brass(Pitch.Frequency(note), 0.55f));
        b.Play(0.3, 0.9f, Instruments.Bell(Pitch.Frequency("C7"), 0.35f, 0.9f, 0.4f));
        b.Play(0.38, 0.9f, Instruments.Bell(Pitch.Frequency("G6"), 0.3f, 0.9f, -0.4f));
        return b.Reverb(0.5f, 0.35f);
    }

    /// <summary>A room opening: a rising rush of air, a door's soft thump, and a bright chord.</summary>
    public static SynthBuffer RoomUnlock()
    {
        var b = new SynthBuffer(1.8) { Level = 0.7f };
        b.Play(0, 0.45f, new Tone { Wave = Waveform.Noise, Filter = FilterKind.BandPass, Cutoff = new Glide(300f, 4200f, 0.45f), Resonance = 1.8f, Envelope = new Envelope(0.4f, 0.1f, 0f, 0.05f), Gain = 0.6f, Seed = 83 });
        b.Play(0.42, 0.2f, new Tone { Wave = Waveform.Sine, Pitch = new Glide(110f, 55f, 0.15f), Envelope = Envelope.Strike(0.002f, 0.2f), Gain = 0.7f });
        foreach (var (note, delay) in (ValueTuple<string, double>[])[("G5", 0.45), ("B5", 0.48), ("D6", 0.51), ("G6", 0.54)])
            b.Play(delay, 1.1f, Instruments.Bell(Pitch.Frequency(note), 0.6f, 1.1f, (float)(delay - 0.5) * 6f));
        return b.Reverb(0.6f, 0.35f);
    }

    /// <summary>The level won: a cheerful tune ending on a bright chord.</summary>
    public static SynthBuffer WinJingle()
    {
        var b = new SynthBuffer(2.4) { Level = 0.72f };
        const double beat = 0.2;
        string[] tune = ["G4", "C5", "E5", "G5", "E5", "G5"];
        for (var i = 0; i < tune.Length; i++) b.Play(beat * i, (float)(beat * 0.9), Instruments.Marimba(Pitch.Parse(tune[i]), 0.9f, i % 2 == 0 ? -0.2f : 0.2f));
        var end = beat * tune.Length;
        b.Play(end, 1.0f, Instruments.Bell(Pitch.Frequency("C6"), 0.8f, 1.2f));
        foreach (var note in (string[])["C4", "E4", "G4", "C5"]) b.Play(end, 0.9f, Instruments.Keys(Pitch.Parse(note), 0.5f));
        for (var i = 0; i < 4; i++) Drums.Snare(b, end - 0.2 + 0.05 * i, 0.15f + 0.05f * i);
        Drums.Kick(b, end, 0.6f);
        return b.Reverb(0.5f, 0.3f);
    }

    /// <summary>The level lost: a sad, friendly trombone "wah-wah-wah-waaah".</summary>
    public static SynthBuffer FailJingle()
    {
        var b = new SynthBuffer(2.2) { Level = 0.45f };
        string[] tune = ["G4", "F#4", "F4"];
        for (var i = 0; i < tune.Length; i++) b.Play(0.32 * i, 0.26f, Trombone(Pitch.Frequency(tune[i]), 0.26f, 0f));
        b.Play(0.96, 0.9f, Trombone(Pitch.Frequency("E4"), 0.9f, 0.35f));
        return b.Reverb(0.4f, 0.2f);
    }

    /// <summary>A muted trombone: the filter opens and closes with each note (the "wah"), with a sob of vibrato on the long one.</summary>
    private static Tone Trombone(float hertz, float held, float vibrato) => new()
    {
        Wave = Waveform.Saw,
        Pitch = new Glide(hertz * 1.03f, hertz, 0.05f),
        Filter = FilterKind.LowPass,
        Cutoff = new Glide(350f, 1500f, held * 0.6f),
        Resonance = 2.5f,
        Envelope = new Envelope(0.03f, 0.2f, 0.75f, 0.2f),
        VibratoRate = 4.5f,
        VibratoDepth = vibrato,
        Gain = 0.8f,
    };
}
