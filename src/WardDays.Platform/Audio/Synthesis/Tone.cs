namespace WardDays.Platform.Audio.Synthesis;

/// <summary>
/// One sounding note as a synthesiser plays it: a wave (or noise) at a pitch that may glide, shaped by an envelope,
/// coloured by a filter whose cutoff may sweep, with optional vibrato, tremolo, a detuned twin for width and phase
/// modulation for bells. Written with an initialiser: <c>new Tone { Wave = Waveform.Square, Pitch = 988, … }</c>.
/// </summary>
public record struct Tone()
{
    public Waveform Wave { get; init; } = Waveform.Sine;

    /// <summary>Frequency in hertz; ignored by noise (shape noise with the filter).</summary>
    public Glide Pitch { get; init; } = 440f;

    /// <summary>The share of each cycle a square wave is high: 0.5 is hollow, 0.125 thin and nasal.</summary>
    public float Duty { get; init; } = 0.5f;

    public Envelope Envelope { get; init; } = Envelope.Strike(0.005f, 0.3f);
    public float Gain { get; init; } = 1f;

    /// <summary>-1 left to 1 right; only a stereo buffer hears it.</summary>
    public float Pan { get; init; }

    public FilterKind Filter { get; init; }
    public Glide Cutoff { get; init; } = 2000f;
    public float Resonance { get; init; } = 0.707f;

    public float VibratoRate { get; init; } = 5.5f;

    /// <summary>Vibrato depth in semitones either way; 0 for none.</summary>
    public float VibratoDepth { get; init; }

    public float TremoloRate { get; init; } = 4f;

    /// <summary>How far the tremolo dips the level, 0 (none) to 1 (to silence).</summary>
    public float TremoloDepth { get; init; }

    /// <summary>A second oscillator this many cents sharp, mixed in equally; 0 for none.</summary>
    public float Detune { get; init; }

    /// <summary>The modulating sine's frequency as a multiple of the note's.</summary>
    public float FmRatio { get; init; } = 1f;

    /// <summary>Phase-modulation depth in cycles at full level; it fades with the envelope, so a bell mellows as it rings.</summary>
    public float FmIndex { get; init; }

    /// <summary>Where in its cycle the wave starts, 0 to 1.</summary>
    public float Phase { get; init; }

    public uint Seed { get; init; } = 1;
}
