using System.Globalization;
using WardDays.Game.Vocabulary;

namespace WardDays.Game.Map;

/// <summary>
/// How the map writes an amount of idle money (the deposit, a bubble): from the minimum up the whole money in its
/// short form, below it the amount with up to two decimals, so a trickle of cents is still seen growing.
/// </summary>
public static class MoneyText
{
    /// <summary>"$" and the short form of a whole amount, as every balance and price is written.</summary>
    public static string Whole(string format, float amount) => string.Format(CultureInfo.CurrentCulture, format, NumberUtilities.MinifyLong(amount));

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
        var shown = Shown(amount, minimum);
        return amount >= minimum ? Whole(format, shown) : Consts.CurrencySign + shown.ToString(CultureInfo.CurrentCulture);
    }
}
