using System.Globalization;
using WardDays.Platform;

namespace WardDays.Game.UI;

/// <summary>
/// The stars of each patient finished today, kept in the store with the day they belong to, so the day-complete panel
/// can say how the day went even if the game was closed in between. A patient skipped counts 0; a result of another
/// day is forgotten when the first patient of a new day is recorded.
/// </summary>
public static class DayResults
{
    public const string StoreKey = "DayResults";

    /// <summary>Records a finished patient of <paramref name="day"/> with the stars its end panel showed.</summary>
    public static void Add(int day, int stars)
    {
        var (storedDay, list) = Read();
        if (storedDay != day) list.Clear();
        list.Add(Math.Clamp(stars, 0, LevelResult.MaxStars));
        Write(day, list);
    }

    /// <summary>The stars recorded for <paramref name="day"/>, in the order its patients were finished.</summary>
    public static List<int> Of(int day)
    {
        var (storedDay, list) = Read();
        return storedDay == day ? list : [];
    }

    /// <summary>"day:3,2,1"; anything unreadable is an empty record.</summary>
    private static (int Day, List<int> Stars) Read()
    {
        var text = GameHost.Current.Store.GetString(StoreKey, "");
        var colon = text.IndexOf(':');
        var list = new List<int>();
        if (colon <= 0 || !int.TryParse(text.AsSpan(0, colon), NumberStyles.Integer, CultureInfo.InvariantCulture, out var day)) return (0, list);
        foreach (var part in text[(colon + 1)..].Split(',', StringSplitOptions.RemoveEmptyEntries))
            if (int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out var stars)) list.Add(Math.Clamp(stars, 0, LevelResult.MaxStars));
        return (day, list);
    }

    private static void Write(int day, List<int> stars) =>
        GameHost.Current.Store.SetString(StoreKey, day.ToString(CultureInfo.InvariantCulture) + ":" + string.Join(',', stars));
}
