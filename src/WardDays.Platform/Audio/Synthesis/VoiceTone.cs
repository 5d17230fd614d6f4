namespace WardDays.Platform.Audio.Synthesis;

/// <summary>
/// A cartoon voice's syllable: a buzz at a gliding pitch, shaped into a vowel that can turn into another ("a" to "u" is
/// an "ow"), with some breath mixed in. No words, only the tune and colour of a reaction.
/// </summary>
public record struct VoiceTone()
{
    public Glide Pitch { get; init; } = 300f;
    public Vowel From { get; init; } = Vowel.A;
    public Vowel To { get; init; } = Vowel.A;

    /// <summary>Formants scaled up for a smaller, younger-sounding throat.</summary>
    public float FormantShift { get; init; } = 1f;

    public Envelope Envelope { get; init; } = new(0.02f, 0.1f, 0.7f, 0.08f);
    public float Gain { get; init; } = 1f;
    public float Pan { get; init; }
    public float VibratoRate { get; init; } = 6f;
    public float VibratoDepth { get; init; }

    /// <summary>Share of noise in the source, 0 (a clean buzz) to 1 (a whisper).</summary>
    public float Breath { get; init; } = 0.1f;

    public uint Seed { get; init; } = 7;
}
