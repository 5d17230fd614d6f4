/*
 * Checks how LevelManager picks the current level from a catalogue, moves through patients and
 * days, and prices a level. The usual order is to install a catalogue, start the managers, set the
 * player's record and then call Initialize, which makes the choice from that record.
 * LevelManager's current level and the player's record are shared state, so each test gets its own
 * TestHost. Patients are told apart by their dialog text.
 */
using WardDays.Game.GameFlow;
using WardDays.Game.Vocabulary;
using WardDays.Testing;
using static WardDays.Game.Tests.GameFlow.TestCatalogue;

namespace WardDays.Game.Tests.GameFlow;

public sealed class LevelCatalogueTests : IDisposable
{
    private readonly TestHost _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The full-satisfaction rows fit 700 × 1.4^((day - 1) / 3) with the fraction dropped: day 4
    /// gives 980, and day 10 gives 1920.8, paid as 1920.
    /// </summary>
    [Theory]
    [InlineData(1, 100f, 700UL)]
    [InlineData(1, 50f, 350UL)]
    [InlineData(2, 100f, 783UL)]
    [InlineData(3, 100f, 876UL)]
    [InlineData(4, 100f, 980UL)]
    [InlineData(7, 100f, 1372UL)]
    [InlineData(10, 100f, 1920UL)]
    public void A_level_pays_more_every_three_days_truncated_in_single_precision(int day, float satisfaction, ulong income)
    {
        StartManagers(_game);
        Player.chapter = day;

        Assert.Equal(income, LevelManager.CalculateTaskIncome(satisfaction / 100f));
    }

    /// <summary>
    /// Numbers outside the chapter are clamped, not refused: 0 gives the first patient and 99 the
    /// last.
    /// </summary>
    [Theory]
    [InlineData(0, "first")]
    [InlineData(1, "first")]
    [InlineData(2, "second")]
    [InlineData(3, "last")]
    [InlineData(99, "last")]
    public void GetLevel_counts_from_one_and_keeps_to_the_chapter(int number, string expected)
    {
        var chapter = Day(Patient("first"), Patient("second"), Patient("last"));

        Assert.Equal(expected, DialogOf(chapter.GetLevel(number)));
    }

    /// <summary>
    /// A catalogue of 20 days draws from days 10 to 20, but the short ones of 6 and 9 days draw
    /// from all their days. In the last row the day is still inside the catalogue, so it gives day
    /// 9 each time.
    /// </summary>
    [Theory]
    [InlineData(20, 21, 10, 20)]
    [InlineData(6, 7, 1, 6)]
    [InlineData(9, 10, 1, 9)]
    [InlineData(9, 9, 9, 9)]
    public void Days_past_the_end_draw_a_day_from_the_harder_part_of_the_catalogue(int days, int day, int firstDrawn, int lastDrawn)
    {
        Install(_game, Days(days));
        var levels = StartManagers(_game);
        Player.chapter = day;
        var drawn = new HashSet<string>();

        // The sets must match exactly, so each allowed day has to turn up. With 11 days drawn
        // evenly, the chance that 400 draws miss a given one is about 3 in 10^17.
        for (var i = 0; i < 400; i++)
        {
            levels.Initialize();
            drawn.Add(DialogOf(LevelManager.CurrentLevel));
        }

        var expected = Enumerable.Range(firstDrawn, lastDrawn - firstDrawn + 1).Select(d => $"day {d} patient 1").ToHashSet();
        Assert.Equal(expected, drawn);
    }

    /// <summary>
    /// Day 45 of a 20-day catalogue is day 5, after two full rounds. Day 20 stays 20 where a plain
    /// remainder would give 0, and 0 itself is left at 0.
    /// </summary>
    [Theory]
    [InlineData(21, 1)]
    [InlineData(20, 20)]
    [InlineData(1, 1)]
    [InlineData(45, 5)]
    [InlineData(0, 0)]
    public void CorrectLevelNumber_wraps_a_day_into_the_catalogue(int day, int corrected)
    {
        Install(_game, Days(20));
        StartManagers(_game).Initialize();

        Assert.Equal(corrected, LevelManager.CorrectLevelNumber(day));
    }

    [Fact]
    public void The_day_advances_after_its_last_patient()
    {
        Install(_game, Days(3, patients: 5));
        var levels = StartManagers(_game);
        Player.chapter = 2;
        levels.Initialize();

        var endOfDay = new List<bool>();
        for (var patient = 1; patient <= 5; patient++)
        {
            LevelManager.FinishLevelAction();
            endOfDay.Add(levels.CheckForEndOfDay());
        }
        Assert.Equal([false, false, false, false, true], endOfDay);
        // The record runs one past the last patient: five finishes take it from 1 to 6, and only
        // that last step reports the end of the day.
        Assert.Equal(6, Player.level);

        LevelManager.IncreasePlayerChapter();
        levels.Initialize();
        Assert.Equal((3, 1), (Player.chapter, Player.level));
        Assert.Equal("day 3 patient 1", DialogOf(LevelManager.CurrentLevel));
    }

    [Fact]
    public void The_developer_shortcut_walks_through_the_patients_and_into_the_next_day()
    {
        Install(_game, Days(2, patients: 2));
        var levels = StartManagers(_game);
        levels.Initialize();
        var seen = new List<string>();

        // The walk starts on day 1 patient 1, which is not recorded. Three steps cross one day
        // boundary, with no call to Initialize between them.
        for (var i = 0; i < 3; i++)
        {
            LevelManager.DevIncreaseLevel();
            seen.Add(DialogOf(LevelManager.CurrentLevel));
        }

        Assert.Equal(["day 1 patient 2", "day 2 patient 1", "day 2 patient 2"], seen);
        Assert.Equal((2, 2), (Player.chapter, Player.level));
    }

    [Theory]
    [InlineData(LevelType.Main, true, "surgical")]
    [InlineData(LevelType.Main, false, "non-surgical")]
    [InlineData(LevelType.Dev, true, "dev")]
    [InlineData(LevelType.Dev, false, "dev")]
    public void The_catalogue_follows_the_surgery_flag_unless_the_developers_catalogue_is_chosen(LevelType type, bool surgery, string expected)
    {
        // Each catalogue holds one patient named after it, so the dialog alone shows which
        // catalogue was used.
        Install(_game,
            main: new LevelData { chapters = [Day(Patient("surgical"))] },
            nonSurgical: new LevelData { chapters = [Day(Patient("non-surgical"))] },
            dev: new LevelData { chapters = [Day(Patient("dev"))] });
        var levels = StartManagers(_game, type);
        // The flag is set after the managers have started and still counts, because the catalogue
        // is chosen in Initialize.
        Player.SetSurgeryTasksActive(surgery);

        levels.Initialize();

        Assert.Equal(expected, DialogOf(LevelManager.CurrentLevel));
        Assert.Equal(1, LevelManager.NumberOfLevelsInCurrentChapter());
    }

    [Fact]
    public void A_manager_that_has_chosen_nothing_says_so()
    {
        // Initialize is left out on purpose, so there is no current level to start.
        StartManagers(_game);

        var error = Assert.Throws<InvalidOperationException>(LevelManager.StartManualLevel);
        Assert.Contains("has not chosen a level", error.Message, StringComparison.Ordinal);
    }
}
