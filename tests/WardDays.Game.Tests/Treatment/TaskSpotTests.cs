/*
 * Runs the life of a treatment spot inside a level scene: start, idle hint, optional branch,
 * finish and the tray's move to it. Each test builds its scene through Scene, starts it, then
 * advances simulated time and reads what the JournalSpot recorded in heard and hintsShown, or what
 * went into the fixture's shared Journal. The store is created with the test and handed to the
 * scene, so a test can plant the finished flag beforehand or read it afterwards. Game and Now only
 * work once Scene has been called.
 */
using System.Numerics;
using WardDays.Game.GameFlow;
using WardDays.Game.Tests.GameFlow;
using WardDays.Game.Treatments.Injections;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Persistence;
using WardDays.Testing;

namespace WardDays.Game.Tests.Treatment;

public sealed class TaskSpotTests : IDisposable
{
    private static readonly Vector2 Somewhere = new(270, 300);

    private readonly MemoryKeyValueStore _store = new();
    private LevelSceneFixture? _scene;

    public void Dispose() => _scene?.Dispose();

    /// <summary>
    /// Builds the scene and keeps it in _scene for Game and Dispose. The extra tasks in more only
    /// count when no level is passed, because a given level brings its own task list. A second call
    /// would replace the field, and Dispose would then reach only the later scene.
    /// </summary>
    private LevelSceneFixture Scene(Level? level = null, params Task[] more)
    {
        var patient = level ?? new EmergencyLevel { levelTasks = [new IntramuscularInjectionTask(), .. more] };
        return _scene = new LevelSceneFixture([patient], store: _store);
    }

    private TestHost Game => _scene!.Game;

    private double Now => Time.GameTimePrecise;

    /// <summary>Steps until the spot's idle hint shows, and returns the seconds it took.</summary>
    private double UntilHint(JournalSpot spot, int count = 1)
    {
        // The count is the total shown since the spot was made, not an increase, so waiting for a
        // second hint needs count 2. The result is game time from this call, not from the spot's
        // last touch.
        var from = Now;
        Game.StepUntil(() => spot.hintsShown.Count >= count, maxFrames: 1200, what: "the idle hint");
        return Now - from;
    }

    [Theory]
    [InlineData(0, 3f)]
    [InlineData(1, 15f)]
    public void The_idle_hint_comes_after_three_seconds_until_the_kind_was_once_finished_and_after_fifteen_from_then(int flag, float seconds)
    {
        // The flag is written before the scene is built, so the spot finds it when it starts: 0
        // gives the 3 s wait, 1 the 15 s wait.
        _store.SetInt(HipTestSpot.Trigger, flag);
        var scene = Scene();
        scene.Start();

        Assert.Equal(seconds, scene.Spot.MaxAfkTimeToShowTutorial);
        Assert.InRange(UntilHint(scene.Spot), seconds - 0.02, seconds + 0.04);
        Assert.True(scene.Tutorial.IsFollowing);
        Assert.Same(scene.Spot.Transform, scene.Tutorial.FollowedTransform);
    }

    [Fact]
    public void A_held_finger_keeps_the_idle_count_at_nought_and_lifting_it_starts_the_count_again()
    {
        var scene = Scene();
        scene.Start();
        var spot = scene.Spot;

        Game.Advance(2f);
        Game.Input.Press(Somewhere);
        // Two idle seconds and six held ones make 8 s, well past the 3 s limit, so a count that
        // ran on under the finger would have shown a hint by now.
        Game.Advance(6f);
        Assert.Empty(spot.hintsShown);

        Game.Input.Release();
        // The full 3 s are expected from the release; had the 2 s before the press been kept, the
        // hint would come after about 1 s.
        Assert.InRange(UntilHint(spot), 3f - 0.02, 3f + 0.04);
    }

    [Fact]
    public void Once_shown_the_hint_is_not_shown_again_until_a_touch_hides_it_and_the_full_idle_time_passes_again()
    {
        var scene = Scene();
        scene.Start();
        var spot = scene.Spot;
        UntilHint(spot);

        // Ten seconds is more than three idle periods, so a repeating hint would show up here as
        // extra entries.
        Game.Advance(10f);
        Assert.Single(spot.hintsShown);
        Assert.True(scene.Tutorial.IsFollowing);

        Game.Input.EnqueueTap(Somewhere, holdFrames: 1);
        Game.Step(2);
        Assert.False(scene.Tutorial.IsFollowing);
        // The two frames stepped for the tap pass before this measurement begins, so a little of
        // the idle time may already be spent; the lower margin of 0.05 allows for that.
        Assert.InRange(UntilHint(spot, count: 2), 3f - 0.05, 3f + 0.04);
    }

    [Fact]
    public void Without_a_tutorial_for_the_sub_step_the_idle_time_does_not_grow()
    {
        var scene = Scene();
        scene.Start();
        scene.Spot.CurrentTutorialMethod = null;

        // Twenty seconds exceeds both the 3 s and the 15 s limit, so the missing hint can't be put
        // down to a longer wait.
        Game.Advance(20f);
        Assert.Empty(scene.Spot.hintsShown);
        Assert.False(scene.Tutorial.IsFollowing);
    }

    [Fact]
    public void The_start_runs_in_order_with_the_tool_set_of_the_tasks_kind_and_enters_the_spots_phase()
    {
        var scene = Scene();
        scene.Start(untilWork: false);
        // Six frames are enough for the whole start sequence but far short of the 2.5 s after
        // which the spot moves on, so ChoosingSpot is still the last phase heard.
        Game.Step(6);

        Assert.Equal(
            ["HipTest activated", "HipTest started", "HipTest listeners on", "HipTest set IntramuscularInjection", "HipTest own start"],
            LevelSceneFixture.Journal);
        Assert.True(scene.Spot.contentsObject!.ActiveInHierarchy);
        Assert.Equal(GamePhase.ChoosingSpot, scene.Spot.heard[^1]);
        Assert.Same(scene.Level is CharacterBasedLevel level ? level.Tray : null, scene.Spot.Tray);
    }

    /// <summary>
    /// The optional branch belongs to the spot kind that owns the level's option (the cut wound its foreign bodies, the
    /// burn its blisters): that spot takes it 2.5 s after its start, and any other spot on such a level, an injection into
    /// the hip say, goes on to its own first sub-step.
    /// </summary>
    [Theory]
    [InlineData("emergency", true, false, true, GamePhase.Optional)]
    [InlineData("burns", false, true, true, GamePhase.Optional)]
    [InlineData("emergency", true, false, false, JournalSpot.WorkPhase)]
    [InlineData("burns", false, true, false, JournalSpot.WorkPhase)]
    [InlineData("emergency", false, false, false, JournalSpot.WorkPhase)]
    [InlineData("burns", false, false, false, JournalSpot.WorkPhase)]
    public void Only_the_spot_that_owns_the_levels_option_takes_the_optional_branch_two_and_a_half_seconds_after_the_start(
        string room, bool foreignBody, bool blisters, bool ownsOption, GamePhase first)
    {
        CharacterBasedLevel level = room == "burns" ? new BurnedLevel() : new EmergencyLevel();
        (level.hasForeignBody, level.hasBlisters, level.levelTasks) = (foreignBody, blisters, [new IntramuscularInjectionTask()]);
        var scene = Scene(level);
        // The option is set on the patient templates before the start, so the spot of the patient
        // then brought in carries it.
        foreach (var template in scene.Patients.characters)
        foreach (var organ in template.organs)
        foreach (var spot in organ.taskSpots.OfType<JournalSpot>())
            spot.ownsOption = ownsOption;
        scene.Start(untilWork: false);
        // The clock starts when the task has its spot, not when the scene starts, since the 2.5 s
        // are counted from the spot.
        Game.StepUntil(() => scene.Level.CurrentTask is TaskWithSpot { Spot: not null });
        var started = Now;

        Game.StepUntil(() => scene.Spot.heard.Contains(first), what: $"the phase {first}");

        // Phases heard before ChoosingSpot are dropped; the rest must match exactly, so a detour
        // through Optional by a spot that doesn't own the option fails here.
        Assert.Equal([GamePhase.ChoosingSpot, first], scene.Spot.heard.SkipWhile(phase => phase != GamePhase.ChoosingSpot));
        Assert.InRange(Now - started, 2.5 - 0.02, 2.5 + 0.04);
    }

    [Fact]
    public void A_spot_finishes_once_at_the_first_delay_it_was_given()
    {
        var scene = Scene();
        scene.Start();
        var spot = scene.Spot;
        var raised = 0;
        spot.OnFinish += () => raised++;

        spot.FinishSpotWithDelay(2f);
        // Were this shorter delay to replace the first, the spot would finish at once and the
        // check after 1 s would fail.
        spot.FinishSpotWithDelay(0f);
        Game.Advance(1f);
        Assert.Equal(0, raised);

        // This brings the total to 2.05 s, just past the first delay. The call that follows
        // reaches a spot already finished and must not raise the event again.
        Game.Advance(1.05f);
        spot.FinishSpotWithDelay(0f);
        Game.Advance(3f);
        Assert.Equal(1, raised);
        Assert.Single(LevelSceneFixture.Journal, entry => entry == "HipTest finished");
    }

    [Fact]
    public void The_finish_stores_the_kinds_flag_and_fires_FinishSpot_before_the_task_hears_of_it_and_then_stops_listening()
    {
        var scene = Scene();
        scene.Start();
        var spot = scene.Spot;
        var entered = new List<string>();
        scene.PhaseAnimator.StateEntered += (_, state) => entered.Add(state.Name);
        int? flagWhenRaised = null;
        // The flag is read inside the handler because only that shows it was stored before the
        // event; the value stays null if the event is never raised.
        spot.OnFinish += () => flagWhenRaised = _store.GetInt(HipTestSpot.Trigger);

        spot.Treat(0.5f);
        Game.Advance(JournalSpot.FinishDelay + 0.1f);

        Assert.Equal(1, flagWhenRaised);
        Assert.Equal("SpotDone", entered[0]);
        Assert.True(spot.IsFinished);
        Assert.Equal(["HipTest finishing", "HipTest listeners off", "HipTest finished"], LevelSceneFixture.Journal[^3..]);
        // After the count is taken, a tap and 20 s of idling must add neither a phase nor a hint.
        var heard = spot.heard.Count;
        Game.Input.EnqueueTap(Somewhere);
        Game.Advance(20f);
        Assert.Equal(heard, spot.heard.Count);
        Assert.Empty(spot.hintsShown);
    }

    [Fact]
    public void A_finished_spot_leaves_the_next_spots_hand_alone()
    {
        var scene = Scene(null, new BloodTestTask());
        scene.Start();
        // Kept in a local because scene.Spot refers to the second task's spot once the level moves
        // on.
        var first = scene.Spot;
        first.Treat(0.5f);
        Game.StepUntil(() => scene.Spot != first && scene.Spot.heard.Contains(JournalSpot.WorkPhase), what: "the second spot's work phase");

        UntilHint(scene.Spot);
        // Gives the finished spot a few more frames in which it could disturb the hint now
        // showing.
        Game.Step(5);

        // The first spot must still be active and enabled, otherwise it could not touch the hand
        // anyway and the test would prove nothing.
        Assert.True(first.IsFinished && first.IsActiveAndEnabled);
        Assert.True(scene.Tutorial.IsFollowing);
        Assert.Same(scene.Spot.Transform, scene.Tutorial.FollowedTransform);
    }

    [Fact]
    public void The_tray_lifts_and_travels_to_the_spots_placement()
    {
        var scene = Scene();
        scene.Start();
        var spot = scene.Spot;

        spot.MoveTrayToProperPosition();
        // The tray's move takes 0.2 s of lift and 0.5 s of travel, so 0.75 s sees it completed.
        Game.Advance(0.75f);

        Assert.True(Vector3.Distance(spot.TrayPlacement!.Position, spot.Tray!.Transform.Position) < 1e-3f);
    }
}
