/*
 * Holds preset formant triples and blends between them, which lets a syllable slide from one vowel
 * to another.
 */
namespace WardDays.Platform.Audio.Synthesis;

/// <summary>The three resonances (formants, in hertz) that make a buzz sound like a vowel.</summary>
public readonly record struct Vowel(float First, float Second, float Third)
{
    public static readonly Vowel A = new(800, 1200, 2500);
    public static readonly Vowel E = new(450, 1900, 2600);
    public static readonly Vowel I = new(300, 2250, 3000);
    public static readonly Vowel O = new(500, 850, 2400);
    public static readonly Vowel U = new(350, 650, 2300);
    public static readonly Vowel M = new(280, 1000, 2200);

    /// <summary>
    /// Each formant moves linearly and x is not clamped, so callers keep it within 0 to 1. Halfway
    /// from A to U gives 575, 925 and 2400.
    /// </summary>
    public static Vowel Lerp(Vowel from, Vowel to, float x) => new(
        from.First + (to.First - from.First) * x,
        from.Second + (to.Second - from.Second) * x,
        from.Third + (to.Third - from.Third) * x);
}
