using System.Globalization;
using WardDays.Game.Vocabulary;
using WardDays.Platform.UI;

namespace WardDays.Game.Map;

/// <summary>
/// How the map writes an amount of idle money (the deposit, a bubble): from the minimum up the whole money in its
/// short form, below it the amount with up to two decimals, so a trickle of cents is still seen growing. The amounts
/// change every idle-income step, so labels are written with <see cref="ShowWhole"/> and <see cref="ShowIdle"/>,
/// which allocate nothing.
/// </summary>
public static class MoneyText
{
    /// <summary>Where an amount goes in a money format such as "${0}".</summary>
    private const string Placeholder = "{0}";

    private const int MaxLength = 128;

    /// <summary>"$" and the short form of a whole amount, as every balance and price is written.</summary>
    public static string Whole(string format, float amount)
    {
        Span<char> text = stackalloc char[MaxLength];
        return new string(text[..WriteWhole(text, format, amount)]);
    }

    /// <summary><see cref="Whole"/> written into <paramref name="label"/>.</summary>
    public static void ShowWhole(Text label, string format, float amount)
    {
        Span<char> text = stackalloc char[MaxLength];
        label.SetChars(text[..WriteWhole(text, format, amount)]);
    }

    /// <summary>
    /// The quantity <see cref="Idle"/> shows for <paramref name="amount"/>: the whole money from the minimum up, the
    /// cents below it. Two amounts with the same shown quantity read the same, so a label need not be written again.
    /// </summary>
    public static float Shown(float amount, float minimum) => amount >= minimum ? MathF.Floor(amount) : MathF.Round(amount, 2, MidpointRounding.ToEven);

    /// <summary>
    /// <paramref name="amount"/> by the rule: at or above <paramref name="minimum"/>, <paramref name="format"/> with the
    /// short form of the amount rounded down; below, "$" and the amount rounded to two decimals half to even.
    /// </summary>
    public static string Idle(float amount, string format, float minimum)
    {
        Span<char> text = stackalloc char[MaxLength];
        return new string(text[..WriteIdle(text, amount, format, minimum)]);
    }

    /// <summary><see cref="Idle"/> written into <paramref name="label"/>.</summary>
    public static void ShowIdle(Text label, float amount, string format, float minimum)
    {
        Span<char> text = stackalloc char[MaxLength];
        label.SetChars(text[..WriteIdle(text, amount, format, minimum)]);
    }

    private static int WriteIdle(Span<char> destination, float amount, string format, float minimum)
    {
        var shown = Shown(amount, minimum);
        if (amount >= minimum) return WriteWhole(destination, format, shown);
        Consts.CurrencySign.CopyTo(destination);
        shown.TryFormat(destination[Consts.CurrencySign.Length..], out var written, default, CultureInfo.CurrentCulture);
        return Consts.CurrencySign.Length + written;
    }

    /// <summary>The format with the short form of the amount in place of its "{0}".</summary>
    private static int WriteWhole(Span<char> destination, string format, float amount)
    {
        var at = format.IndexOf(Placeholder, StringComparison.Ordinal);
        if (at < 0) throw new FormatException($"The money format \"{format}\" has no {Placeholder} for the amount.");
        format.AsSpan(0, at).CopyTo(destination);
        var written = at + NumberUtilities.WriteMinified(destination[at..], amount);
        var rest = format.AsSpan(at + Placeholder.Length);
        rest.CopyTo(destination[written..]);
        return written + rest.Length;
    }
}
