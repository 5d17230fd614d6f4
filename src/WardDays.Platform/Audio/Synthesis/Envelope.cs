namespace WardDays.Platform.Audio.Synthesis;

/// <summary>
/// How loud a note is over its life: it rises over <see cref="Attack"/> seconds, falls over <see cref="Decay"/> seconds
/// towards <see cref="Sustain"/> (0 to 1), holds there while the note is held, and dies away over <see cref="Release"/>
/// seconds once it is let go. Falls are exponential, as struck and plucked things are, and end exactly at silence.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A struck or plucked sound: a quick rise and a fall to silence, whether or not the note is still held.</summary>
    public static Envelope Strike(float attack, float decay) => new(attack, decay, 0f, MinimumRelease);

    /// <summary>A held sound: a rise, full level while held, and a fall once let go.</summary>
    public static Envelope Hold(float attack, float release) => new(attack, 0f, 1f, release);

    private const float MinimumRelease = 0.005f;

    /// <summary>Seconds the note sounds when held for <paramref name="held"/> seconds.</summary>
    public float Length(float held) => Sustain > 0f ? held + Release : MathF.Min(held, Attack + Decay) + Release;

    /// <summary>The level <paramref name="t"/> seconds after the note starts, held for <paramref name="held"/> seconds.</summary>
    public float At(float t, float held)
    {
        if (t < 0f) return 0f;
        if (t < held) return HeldLevel(t);
        var release = Release > 0f ? Release : MinimumRelease;
        var x = (t - held) / release;
        return x >= 1f ? 0f : HeldLevel(held) * Fall(x);
    }

    private float HeldLevel(float t)
    {
        if (t < Attack) return t / Attack;
        if (Decay <= 0f) return Sustain;
        var x = (t - Attack) / Decay;
        return x >= 1f ? Sustain : Sustain + (1f - Sustain) * Fall(x);
    }

    /// <summary>An exponential fall from 1 at 0 to exactly 0 at 1 (to 1 % on the way, then faded out).</summary>
    private static float Fall(float x) => MathF.Exp(-4.6f * x) * (1f - x);
}
