using System.Globalization;
using WardDays.Game.GameFlow;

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
    /// <paramref name="amount"/> by the rule: at or above <paramref name="minimum"/>, <paramref name="format"/> with the
    /// short form of the amount rounded down; below, "$" and the amount rounded to two decimals half to even.
    /// </summary>
    public static string Idle(float amount, string format, float minimum)
    {
        if (amount >= minimum) return Whole(format, MathF.Floor(amount));
        var cents = MathF.Round(amount, 2, MidpointRounding.ToEven);
        return Consts.CurrencySign + cents.ToString(CultureInfo.CurrentCulture);
    }
}
