/*
 * Runs ProgressionCheck over the shipped catalogues, replacement chapters and room schedule, where
 * it must report nothing, and then over tiny invented ones that each hold a known fault. The
 * shipped data comes through the asset loaders; the invented data is put together from JSON
 * snippets by Days, Alternatives and Opens. The fault tests mostly compare whole messages, so a
 * change of wording in the check has to be made here too. ProgressionCheck.Placed turns a
 * catalogue or a chapter into located levels, which is what the dialog and mix checks work on.
 */
using System.Text;
using WardDays.Content.Catalogue;
using WardDays.Content.Map;
using WardDays.Content.MapWiring;
using WardDays.Game.GameFlow;
using WardDays.Game.Map;
using WardDays.Game.Vocabulary;

namespace WardDays.Game.Tests.Catalogue;

/// <summary>The shipped days hang together as a game, and the progression check catches each way they could fall apart.</summary>
public sealed class ProgressionCheckTests
{
    /// <summary>Each main catalogue with the chapter that replaces its skipped levels.</summary>
    public static TheoryData<string, string> MainCatalogues => new()
    {
        { LevelManager.LevelsDataName, LevelManager.AlternativeChapterName },
        { LevelManager.NonSurgicalLevelsDataName, LevelManager.AlternativeChapterNonSurgicalName },
    };

    /// <summary>
    /// Taken from the hospital plan rather than listed here, so a room that becomes open from the
    /// start changes these tests with it.
    /// </summary>
    private static readonly IReadOnlyList<RoomTitle> OpenFromStart = MapLayout.Hospital.DefaultOpenRooms;

    private static List<UnlockingRoomData> Schedule => DataAssetLoader.Load<RoomSchedule>(RoomSchedule.AssetName).unlockableRoomsByDay;

    [Theory]
    [MemberData(nameof(MainCatalogues))]
    public void Every_kind_a_player_can_skip_leaves_a_replacement_in_an_open_room_on_every_day(string catalogue, string alternative)
    {
        var problems = ProgressionCheck.Replacements(catalogue, DataAssets.LoadCatalogue(catalogue), alternative, DataAssetLoader.Load<Chapter>(alternative), OpenFromStart, Schedule);

        Assert.Empty(problems);
    }

    [Theory]
    [MemberData(nameof(MainCatalogues))]
    public void Every_room_opens_on_the_day_of_its_first_patient_and_every_patient_says_something_of_their_own(string catalogue, string alternative)
    {
        var days = DataAssets.LoadCatalogue(catalogue);
        // The dialog problems are added to the schedule's list, so one failure shows both kinds.
        // Days and replacements are joined before the check, because a replacement must not repeat
        // what a patient of the days says either.
        var problems = ProgressionCheck.RoomSchedule(catalogue, days, OpenFromStart, Schedule);
        problems.AddRange(ProgressionCheck.Dialogs(ProgressionCheck.Placed(catalogue, days).Concat(ProgressionCheck.Placed(alternative, DataAssetLoader.Load<Chapter>(alternative)))));

        Assert.Empty(problems);
    }

    [Fact]
    public void The_developers_catalogue_holds_every_mix_of_treatments_the_days_and_the_replacements_use()
    {
        // Each row pairs a catalogue with its replacement chapter, and its cells come back as
        // objects, hence the casts. Replacements count because a mix may occur only there.
        var placed = MainCatalogues.SelectMany(pair => ProgressionCheck.Placed((string)pair[0], DataAssets.LoadCatalogue((string)pair[0]))
            .Concat(ProgressionCheck.Placed((string)pair[1], DataAssetLoader.Load<Chapter>((string)pair[1]))));

        Assert.Empty(ProgressionCheck.DevMixes(DataAssets.LoadCatalogue(LevelManager.DevLevelsDataName), placed));
    }

    /// <summary>
    /// Each snippet is one level with one task, and $kind picks the type to read. Injection and
    /// Cannula share a level kind and differ only in their task, Burn belongs to another room, and
    /// Round has no patientDialog. The expected messages below depend on these details.
    /// </summary>
    private const string Injection = """{ "$kind": "EmergencyLevel", "patientDialog": "A jab, please.", "levelTasks": [ { "$kind": "IntramuscularInjectionTask" } ] }""";
    private const string Cannula = """{ "$kind": "EmergencyLevel", "patientDialog": "A drip, please.", "levelTasks": [ { "$kind": "IntravenousInjectionTask" } ] }""";
    private const string Burn = """{ "$kind": "BurnedLevel", "patientDialog": "Hot!", "levelTasks": [ { "$kind": "BurnWoundTreatmentTask" } ] }""";
    private const string Round = """{ "$kind": "LaboratoryLevel", "VirusNumbers": 3, "levelTasks": [ { "$kind": "LaboratoryTask" } ] }""";

    /// <summary>
    /// Each argument is the inside of one day's level list, so a day with several patients is
    /// passed as snippets joined by commas. Days(Injection, Injection + ", " + Round, Cannula)
    /// gives three days of one, two and one levels. The doubled dollar sign leaves single braces to
    /// the JSON and makes double braces the interpolation.
    /// </summary>
    private static LevelData Days(params string[] days) =>
        DataAssetLoader.Parse<LevelData>("test", Encoding.UTF8.GetBytes($$"""{ "chapters": [ {{string.Join(", ", days.Select(d => $$"""{ "levels": [ {{d}} ] }"""))}} ] }"""));

    private static Chapter Alternatives(params string[] levels) => DataAssetLoader.Parse<Chapter>("alternatives", Encoding.UTF8.GetBytes($$"""{ "levels": [ {{string.Join(", ", levels)}} ] }"""));

    /// <summary>
    /// Keeps the entries in the order given, which matters when two rooms share a day.
    /// </summary>
    private static List<UnlockingRoomData> Opens(params (RoomTitle Room, int Day)[] entries) => [.. entries.Select(e => new UnlockingRoomData { RoomTitle = e.Room, dayOfUnlock = e.Day })];

    [Fact]
    public void A_kind_whose_every_replacement_is_in_a_room_not_open_yet_is_found_on_each_day_it_is_so()
    {
        // The only level without an injection is a burn, and the burn unit opens on day 2.
        var days = Days(Injection, Injection + ", " + Round, Cannula);

        // Skipping the injection leaves only the burn as a replacement. Day 2 is still expected
        // among the problems although the burn room opens that day, so a room does not count for
        // replacements on its own opening day. Skipping the cannula on day 3 is no problem, as the
        // injection level has no such task. Emergency is named as open even though the list of
        // rooms open from the start is empty.
        var problems = ProgressionCheck.Replacements("test", days, "alternatives", Alternatives(Injection, Burn), [], Opens((RoomTitle.Burned, 2)));

        // From day 3 the burn unit is open; a skipped round always has the injection in its place.
        Assert.Equal(
            [
                "test, day 1: a player who skips IntramuscularInjectionTask has no replacement in alternatives: every level without it is in a room that is not open yet (open: Emergency).",
                "test, day 2: a player who skips IntramuscularInjectionTask has no replacement in alternatives: every level without it is in a room that is not open yet (open: Emergency).",
            ],
            problems);
    }

    /// <summary>
    /// Each row holds a label for the failure message, a schedule and a fragment of the expected
    /// problem. In the last row Laboratory is listed second on day 2 and must be reported as never
    /// opened, so only the first room listed for a day counts.
    /// </summary>
    public static TheoryData<string, List<UnlockingRoomData>, string> ScheduleFaults => new()
    {
        { "a room opened a day late", Opens((RoomTitle.Laboratory, 3)), "the first patient in Laboratory comes on day 2, but the schedule opens it on day 3" },
        { "a room never opened", Opens((RoomTitle.Mri, 2)), "the first patient in Laboratory comes on day 2, but the schedule never opens it" },
        { "a room behind another of its day", Opens((RoomTitle.Mri, 2), (RoomTitle.Laboratory, 2)), "the schedule never opens it" },
    };

    [Theory]
    [MemberData(nameof(ScheduleFaults))]
    public void A_room_that_does_not_open_on_the_day_of_its_first_patient_is_found(string fault, List<UnlockingRoomData> schedule, string problem)
    {
        // The round on day 2 is the first level in Laboratory, which is where the day in the
        // expected messages comes from. The test looks for a fragment in any problem, because a
        // faulty schedule may give rise to others beside it.
        var problems = ProgressionCheck.RoomSchedule("test", Days(Injection, Cannula + ", " + Round), OpenFromStart, schedule);

        Assert.True(problems.Any(p => p.Contains(problem, StringComparison.Ordinal)), $"{fault}: expected \"{problem}\" among:\n{string.Join("\n", problems)}");
    }

    [Fact]
    public void A_patient_with_nothing_to_say_and_one_who_says_what_another_said_are_found()
    {
        var silent = """{ "$kind": "EmergencyLevel", "levelTasks": [ { "$kind": "IntramuscularInjectionTask" } ] }""";

        // The replacements come last, so the repeated line is blamed on the replacement and the
        // message points back to the patient who said it first. The round on day 2 has no dialog
        // either and is not reported, so silence is a fault in the emergency patient but not in
        // the laboratory round.
        var problems = ProgressionCheck.Dialogs(ProgressionCheck.Placed("test", Days(Injection + ", " + silent, Round)).Concat(ProgressionCheck.Placed("alternatives", Alternatives(Injection))));

        Assert.Equal(
            [
                "test, day 1, patient 2: the patient says nothing (patientDialog is empty).",
                "alternatives, level 1: the patient says what test, day 1, patient 1 says already: \"A jab, please.\".",
            ],
            problems);
    }

    [Fact]
    public void A_mix_of_treatments_the_developers_cannot_open_on_its_own_is_found_once()
    {
        var mix = """{ "$kind": "EmergencyLevel", "patientDialog": "Both!", "levelTasks": [ { "$kind": "IntramuscularInjectionTask" }, { "$kind": "IntravenousInjectionTask" } ] }""";
        // The same two tasks in the opposite order, which the check must treat as a different mix.
        var otherWay = """{ "$kind": "EmergencyLevel", "patientDialog": "Both, the other way!", "levelTasks": [ { "$kind": "IntravenousInjectionTask" }, { "$kind": "IntramuscularInjectionTask" } ] }""";

        // Patient 1 has a single treatment, which needs no developers' level here. Patient 2's mix
        // is in the developers' catalogue, patient 3's order is not, and patient 4 repeats patient
        // 3 and must not be reported again.
        var problems = ProgressionCheck.DevMixes(Days(mix), ProgressionCheck.Placed("test", Days(Injection + ", " + mix + ", " + otherWay + ", " + otherWay)));

        Assert.Equal(["test, day 1, patient 3: the \"Dev\" catalogue has no level of this mix, EmergencyLevel (IntravenousInjection, IntramuscularInjection)."], problems);
    }
}
