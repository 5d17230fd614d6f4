using System.Globalization;

namespace WardDays.Game.Map;

/// <summary>
/// The short form of money amounts (12.3 K, 250 M) that every money text of the game uses, and a cycling index helper.
/// </summary>
public static class NumberUtilities
{
    private const string WholeFormat = "#,0";
    private const string OneDecimalFormat = "0.#";

    // Largest threshold first: the first row the value reaches decides its unit and how many decimals it keeps.
    private static readonly (float Threshold, float Divisor, int Decimals, string Suffix)[] Units =
    [
        (1e17f, 1e15f, 0, " Q"),
        (1e15f, 1e15f, 1, " Q"),
        (1e14f, 1e12f, 0, " T"),
        (1e12f, 1e12f, 1, " T"),
        (1e11f, 1e9f, 0, " B"),
        (1e9f, 1e9f, 1, " B"),
        (1e8f, 1e6f, 0, " M"),
        (1e6f, 1e6f, 1, " M"),
        (1e5f, 1e3f, 0, " K"),
        (1e4f, 1e3f, 1, " K"),
    ];

    /// <summary>
    /// The amount in its short form: below 10,000 the whole number with group separators, from there on a unit letter
    /// after a space, with one decimal until the number before the unit reaches 100. Numbers round half to even.
    /// </summary>
    public static string MinifyLong(float value)
    {
        Span<char> text = stackalloc char[MinifiedLength];
        return new string(text[..WriteMinified(text, value)]);
    }

    /// <summary>The most characters <see cref="WriteMinified"/> writes (the largest float with group separators).</summary>
    public const int MinifiedLength = 64;

    /// <summary><see cref="MinifyLong"/> written into <paramref name="destination"/> (at least <see cref="MinifiedLength"/> long) without allocating; returns its length.</summary>
    public static int WriteMinified(Span<char> destination, float value)
    {
        foreach (var (threshold, divisor, decimals, suffix) in Units)
        {
            if (value < threshold) continue;
            var written = Format(destination, value / divisor, decimals);
            suffix.CopyTo(destination[written..]);
            return written + suffix.Length;
        }
        return Format(destination, value, 0);
    }

    /// <summary>
    /// Indices below <paramref name="skip"/> are kept; from there on they cycle through [skip, capacity). The skip is
    /// clamped to [0, capacity − 1] and the remainder takes the sign of the index minus the skip.
    /// </summary>
    public static int GetCycledIndex(int capacity, int linearIndex, int skip)
    {
        skip = Math.Clamp(skip, 0, Math.Max(0, capacity - 1));
        return skip + (linearIndex - skip) % (capacity - skip);
    }

    private static int Format(Span<char> destination, float number, int decimals)
    {
        var rounded = MathF.Round(number, decimals, MidpointRounding.ToEven);
        rounded.TryFormat(destination, out var written, decimals == 0 ? WholeFormat : OneDecimalFormat, CultureInfo.CurrentCulture);
        return written;
    }
}
