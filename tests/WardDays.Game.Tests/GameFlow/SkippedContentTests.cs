/*
 * Checks which level LevelManager makes current when the player has marked a kind of task as
 * skipped. Start installs today's chapter and an alternative one, Skip writes the mark to the
 * store, Initialize makes the choice, and the patient's dialog text shows which level was taken.
 * Rooms count as unlocked by LevelManager.RoomLocks where a test sets it, and by the player
 * record's rooms otherwise. Several alternatives may qualify, so some tests repeat the choice
 * through DrawMany and compare the set of results.
 */
using WardDays.Game.GameFlow;
using WardDays.Game.Map;
using WardDays.Game.Treatments.Injections;
using WardDays.Game.Treatments.Wounds;
using WardDays.Game.Vocabulary;
using WardDays.Testing;
using static WardDays.Game.Tests.GameFlow.TestCatalogue;

namespace WardDays.Game.Tests.GameFlow;

public sealed class SkippedContentTests : IDisposable
{
    private readonly TestHost _game = new();

    public void Dispose() => _game.Dispose();

    private sealed class MapLocks(params RoomTitle[] unlocked) : IRoomLocks
    {
        /// <summary>
        /// IndexOf gives -1 for a room that isn't listed, so a MapLocks made without arguments
        /// locks every room.
        /// </summary>
        public bool IsRoomLocked(RoomTitle room) => Array.IndexOf(unlocked, room) < 0;
    }

    private LevelManager Start(Chapter today, Chapter alternative)
    {
        Install(_game, new LevelData { chapters = [today] }, alternative: alternative);
        return StartManagers(_game);
    }

    /// <summary>
    /// The task only supplies the key, such as "BloodTestTask_Skip"; the mark therefore holds for
    /// its whole kind, not for one level.
    /// </summary>
    private void Skip(Task task) => _game.Store.SetInt(task.TaskKey + "_Skip", 1);

    [Fact]
    public void A_skip_mark_replaces_every_level_that_has_a_task_of_that_kind_until_it_is_lifted()
    {
        // The blood test is only the second task of the first level, which is still enough to have
        // that level replaced.
        var today = Day(
            Patient("injection and blood test", new IntramuscularInjectionTask(), new BloodTestTask()),
            Patient("injection only"));
        var levels = Start(today, Day(Patient("alternative with a blood test", new BloodTestTask()), Patient("alternative injection")));
        // Unlocks the alternatives' room, leaving the blood test as what rules the first of them
        // out and the outcome certain.
        Player.rooms.Add(RoomTitle.Emergency);
        // The player skipped an earlier level whose first task was a blood test.
        Skip(new BloodTestTask());

        levels.Initialize();
        Assert.Equal("alternative injection", DialogOf(LevelManager.CurrentLevel));

        // The mark still stands, but the second level has no blood test and is kept.
        Player.level = 2;
        levels.Initialize();
        Assert.Equal("injection only", DialogOf(LevelManager.CurrentLevel));

        Player.level = 1;
        _game.Store.SetInt("BloodTestTask_Skip", 0);
        levels.Initialize();
        Assert.Equal("injection and blood test", DialogOf(LevelManager.CurrentLevel));
    }

    [Fact]
    public void While_an_alternative_is_playable_in_an_unlocked_room_only_those_are_drawn()
    {
        var alternative = Day(BurnsPatient("burns, locked"), Patient("emergency, unlocked"), BurnsPatient("burns again"));
        var levels = Start(Day(Patient("skipped", new CutWoundTreatmentTask())), alternative);
        Skip(new CutWoundTreatmentTask());
        LevelManager.RoomLocks = new MapLocks(RoomTitle.Emergency);

        var drawn = DrawMany(levels);

        Assert.Equal(["emergency, unlocked"], drawn);
    }

    [Fact]
    public void When_no_alternative_room_is_unlocked_any_level_without_skipped_content_is_taken()
    {
        // The third patient has the skipped treatment and must never be drawn, even when the locks
        // are disregarded.
        var alternative = Day(BurnsPatient("burns"), Patient("emergency"), Patient("skipped too", new CutWoundTreatmentTask()));
        var levels = Start(Day(Patient("skipped", new CutWoundTreatmentTask())), alternative);
        Skip(new CutWoundTreatmentTask());
        LevelManager.RoomLocks = new MapLocks();

        var drawn = DrawMany(levels);

        // A set has no fixed order, so the names are sorted before they are compared.
        Assert.Equal(["burns", "emergency"], drawn.Order());
    }

    [Fact]
    public void Without_the_map_a_room_is_unlocked_only_when_the_record_lists_it()
    {
        var levels = Start(Day(Patient("skipped", new CutWoundTreatmentTask())), Day(BurnsPatient("burns"), Patient("emergency")));
        Skip(new CutWoundTreatmentTask());
        // RoomLocks is not set in this test, so this entry alone decides that the burns patient
        // qualifies and the emergency one doesn't.
        Player.rooms.Add(RoomTitle.Burned);

        Assert.Equal(["burns"], DrawMany(levels));
    }

    [Fact]
    public void When_every_alternative_has_skipped_content_the_skipped_level_is_kept_and_the_search_ends()
    {
        // Patients made without tasks count as having an intramuscular injection, so the mark
        // below rules out today's level and both alternatives.
        var levels = Start(Day(Patient("skipped")), Day(Patient("also an injection"), Patient("another injection")));
        Player.rooms.Add(RoomTitle.Emergency);
        Skip(new IntramuscularInjectionTask());

        levels.Initialize();

        // With nothing to switch to, the level with skipped content stays current and a warning is
        // logged.
        Assert.Equal("skipped", DialogOf(LevelManager.CurrentLevel));
        Assert.Contains(_game.LogCapture.Warnings, w => w.Message.Contains("skipped", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(true, "surgical alternative")]
    [InlineData(false, "non-surgical alternative")]
    public void The_alternative_chapter_follows_the_surgery_flag(bool surgery, string expected)
    {
        // Each alternative chapter holds a single patient, so the dialog text shows which chapter
        // was used.
        var today = new LevelData { chapters = [Day(Patient("skipped", new CutWoundTreatmentTask()))] };
        Install(_game, today, alternative: Day(Patient("surgical alternative")), alternativeNonSurgical: Day(Patient("non-surgical alternative")));
        var levels = StartManagers(_game);
        Player.SetSurgeryTasksActive(surgery);
        Player.rooms.Add(RoomTitle.Emergency);
        Skip(new CutWoundTreatmentTask());

        levels.Initialize();

        Assert.Equal(expected, DialogOf(LevelManager.CurrentLevel));
        Assert.Equal(expected, DialogOf(LevelManager.alternativeChapter!.levels[0]));
    }

    private static HashSet<string> DrawMany(LevelManager levels)
    {
        var drawn = new HashSet<string>();
        // Nothing changes between the rounds, and 200 of them make it all but certain that each
        // level that can be drawn turns up.
        for (var i = 0; i < 200; i++)
        {
            levels.Initialize();
            drawn.Add(DialogOf(LevelManager.CurrentLevel));
        }
        return drawn;
    }
}
