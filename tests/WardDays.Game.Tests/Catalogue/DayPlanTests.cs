/*
 * Loads the two main level catalogues as plain data and measures how treatments, rounds and
 * patient counts are spread over their days. Each theory runs once per catalogue name, flattens it
 * through Days into one list of levels per chapter, and treats a chapter's place in that list as
 * its day. The tests share no mutable state, so they can run in any order. A failing message names
 * the day, round or level to look for in the catalogue.
 */
using WardDays.Content.Catalogue;
using WardDays.Game.GameFlow;
using WardDays.Game.Minigames.Psychology;
using WardDays.Game.Minigames.Runner;
using WardDays.Game.Treatments.PharmacyLab.Laboratory;
using WardDays.Game.Treatments.PharmacyLab.Pharmacy;

namespace WardDays.Game.Tests.Catalogue;

/// <summary>
/// The shape of the game's days, as designed: three weeks and more of three to five patients a day, every treatment
/// met alone before it is mixed, every round back at least every other day once it has come, and rounds and patients
/// that grow harder.
/// </summary>
public sealed class DayPlanTests
{
    public const int LeastDays = 20;
    public const int LeastPatients = 3;
    public const int MostPatients = 5;

    public static TheoryData<string> MainCatalogues => [LevelManager.LevelsDataName, LevelManager.NonSurgicalLevelsDataName];

    /// <summary>
    /// Compared with GetType(), so a subclass of one of these would not count as that round. A new
    /// kind of round is held to the every-other-day rule only once it is listed here.
    /// </summary>
    private static readonly Type[] Rounds = [typeof(PharmacologyLevel), typeof(LaboratoryLevel), typeof(PsychologyLevel), typeof(RunnerLevel)];

    private static List<List<Level>> Days(string name) => [.. DataAssets.LoadCatalogue(name).chapters.Select(c => c.levels)];

    [Theory]
    [MemberData(nameof(MainCatalogues))]
    public void There_are_three_weeks_of_three_to_five_patients_a_day(string name)
    {
        var days = Days(name);

        Assert.InRange(days.Count, LeastDays, int.MaxValue);
        Assert.All(days, day => Assert.InRange(day.Count, LeastPatients, MostPatients));
    }

    [Theory]
    [MemberData(nameof(MainCatalogues))]
    public void Every_treatment_is_met_alone_before_a_patient_has_it_with_another(string name)
    {
        var firstMeeting = new Dictionary<string, Level>();
        // Levels are walked in play order and TryAdd keeps the first entry, so each task key stays
        // tied to the earliest level that has it.
        foreach (var level in Days(name).SelectMany(day => day))
            foreach (var task in level.levelTasks)
                firstMeeting.TryAdd(task.TaskKey, level);

        Assert.All(firstMeeting, pair => Assert.True(pair.Value.levelTasks.Count == 1, $"{pair.Key} is first met in {LevelManager.Describe(pair.Value)}"));
    }

    [Theory]
    [MemberData(nameof(MainCatalogues))]
    public void Every_round_comes_back_at_least_every_other_day_once_it_has_come(string name)
    {
        var days = Days(name);
        foreach (var round in Rounds)
        {
            var played = days.Select(day => day.Exists(level => level.GetType() == round)).ToList();
            var first = played.IndexOf(true);
            Assert.True(first >= 0, $"{name} has no {round.Name}");
            // Looks at pairs of neighbouring days after the first one, stopping one short of the
            // end because it reads day + 1. With six days and a first round at index 2, the pairs
            // are (3, 4) and (4, 5); a round that first comes on the last day has no pair to fail.
            for (var day = first + 1; day < played.Count - 1; day++)
                Assert.True(played[day] || played[day + 1], $"{name} has no {round.Name} on days {day + 1} and {day + 2}");
        }
    }

    [Theory]
    [MemberData(nameof(MainCatalogues))]
    public void Rounds_never_get_easier_and_the_last_week_s_patients_have_more_to_treat_than_the_first_week_s(string name)
    {
        var days = Days(name);
        var levels = days.SelectMany(day => day).ToList();

        AssertNeverFalls(levels.OfType<LaboratoryLevel>().Select(l => l.VirusNumbers), "viruses");
        AssertNeverFalls(levels.OfType<PharmacologyLevel>().Select(l => (int)l.Difficulty), "molecules' difficulty");
        AssertNeverFalls(levels.OfType<PsychologyLevel>().Select(l => (int)l.gridDimension), "emoji grids");
        double TasksPerPatient(IEnumerable<List<Level>> week) => week.SelectMany(day => day).OfType<CharacterBasedLevel>().Average(l => l.levelTasks.Count);
        // With at least 20 days the two weeks cannot share a day. A first-week average of 1.2
        // treatments needs at least 1.7 in the last.
        Assert.True(TasksPerPatient(days.TakeLast(7)) >= TasksPerPatient(days.Take(7)) + 0.5, $"{name}: {TasksPerPatient(days.Take(7)):0.##} treatments a patient in the first week, {TasksPerPatient(days.TakeLast(7)):0.##} in the last");
    }

    private static void AssertNeverFalls(IEnumerable<int> values, string what)
    {
        var list = values.ToList();
        // Equal neighbours pass, and so does a list of one or none. The number in the message
        // counts from 1 among rounds of this type, not among all the levels.
        for (var i = 1; i < list.Count; i++) Assert.True(list[i] >= list[i - 1], $"the {what} fall from {list[i - 1]} to {list[i]} at round {i + 1}");
    }
}
