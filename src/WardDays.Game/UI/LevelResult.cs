namespace WardDays.Game.UI;

/// <summary>
/// What the end of a visit says about it: the stars a satisfaction earns, the line on the win card, and the line on
/// the day-complete panel for how the day's patients went. A careful visit is told apart from a scrape, and a patient
/// the first days let go home anyway is told so kindly.
/// </summary>
public static class LevelResult
{
    public const int MaxStars = 3;

    /// <summary>From this satisfaction a win earns two stars; below it one.</summary>
    public const float TwoStarsFrom = 60f;

    /// <summary>From this satisfaction a win earns all three stars.</summary>
    public const float ThreeStarsFrom = 90f;

    public const string PerfectLine = "Perfect care! A very happy patient.";
    public const string GoodLine = "Good work, doctor!";
    public const string ScrapeLine = "The patient is on the mend.";
    public const string ForgivenLine = "A shaky visit, but the patient is fine. Gentler next time!";

    public const string PerfectDayLine = "Every patient went home smiling.";
    public const string GoodDayLine = "A fine day: your patients are in good hands.";
    public const string FairDayLine = "A good day's work. Some patients could feel better still.";
    public const string HardDayLine = "A hard day, but it is over. Tomorrow is a new one!";
    public const string QuietDayLine = "Another day at the ward is done.";

    /// <summary>The stars of a won visit: one below 60, two below 90, three from 90.</summary>
    public static int Stars(float satisfaction) => satisfaction >= ThreeStarsFrom ? 3 : satisfaction >= TwoStarsFrom ? 2 : 1;

    /// <summary>The win card's line for a visit won at <paramref name="satisfaction"/>; a forgiven loss has its own.</summary>
    public static string WinLine(float satisfaction, bool forgiven) =>
        forgiven ? ForgivenLine : Stars(satisfaction) switch { 3 => PerfectLine, 2 => GoodLine, _ => ScrapeLine };

    /// <summary>
    /// The day-complete panel's line for the stars of the day's patients (0 for one failed and skipped): every one of
    /// them perfect, mostly good, some good, or a hard day.
    /// </summary>
    public static string DayLine(IReadOnlyList<int> stars)
    {
        if (stars.Count == 0) return QuietDayLine;
        var average = DayAverage(stars);
        if (average >= MaxStars) return PerfectDayLine;
        return average >= 2.5f ? GoodDayLine : average >= 1.5f ? FairDayLine : HardDayLine;
    }

    /// <summary>The day's stars on the day-complete panel: the patients' average, rounded, and at least one for a day done.</summary>
    public static int DayStars(IReadOnlyList<int> stars) => stars.Count == 0 ? MaxStars : Math.Clamp((int)MathF.Round(DayAverage(stars), MidpointRounding.AwayFromZero), 1, MaxStars);

    private static float DayAverage(IReadOnlyList<int> stars)
    {
        var sum = 0;
        foreach (var s in stars) sum += s;
        return sum / (float)stars.Count;
    }
}
