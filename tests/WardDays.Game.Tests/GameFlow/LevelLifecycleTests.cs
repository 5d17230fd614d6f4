/*
 * Plays whole levels in a LevelSceneFixture, from the set-up of room and patient to the end panel.
 * A test builds its scene with Scene, starts it, treats the spot through Play and then advances
 * game time to see what follows. Timing is checked by looking just before and just after the
 * expected moment. The tests also cover adverts, the tutorial hand, repeated finishes and a
 * missing room template.
 */
using System.Numerics;
using WardDays.Game.GameFlow;
using WardDays.Game.Services;
using WardDays.Game.Treatments.Injections;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Services;

namespace WardDays.Game.Tests.GameFlow;

public sealed class LevelLifecycleTests : IDisposable
{
    /// <summary>
    /// Set by Scene and used by Play and Dispose, so a test calls Scene once and before Play. A
    /// second call would leave the first scene undisposed.
    /// </summary>
    private LevelSceneFixture? _scene;

    public void Dispose() => _scene?.Dispose();

    private LevelSceneFixture Scene(int day = 1, bool withAdverts = false, Level? level = null) =>
        _scene = new LevelSceneFixture([level ?? new EmergencyLevel { gender = Gender.Girl, levelTasks = [new IntramuscularInjectionTask()] }], day, withAdverts: withAdverts);

    private double Now => Time.GameTimePrecise;

    /// <summary>Plays the level's one spot with <paramref name="weight"/> and returns the game time at which the spot finished.</summary>
    private double Play(float weight)
    {
        var scene = _scene!;
        var spot = scene.Spot;
        // Zero means not finished yet, which works because game time is above zero once a started
        // level is being played.
        double finishedAt = 0;
        // Subscribed before Treat so the finish cannot be missed. Play returns at the spot's
        // finish, with the wait for the end panel still ahead.
        spot.OnFinish += () => finishedAt = Now;
        spot.Treat(weight);
        scene.Game.StepUntil(() => finishedAt > 0, what: "the spot to finish");
        return finishedAt;
    }

    [Fact]
    public void A_patient_level_sets_up_its_room_tray_camera_patient_reaction_corner_tasks_and_satisfaction()
    {
        var scene = Scene(level: new EmergencyLevel { gender = Gender.Girl, levelTasks = [new BloodTestTask(), new IntramuscularInjectionTask()] });
        var rigAt = TestRoom.RigAt;

        scene.Start();

        var level = Assert.IsType<EmergencyLevel>(scene.Level);
        var room = Assert.IsType<EmergencyInGameRoom>(level.inGameRoom);
        Assert.Same(room, scene.Rooms.currentInGameRoom);
        Assert.Same(scene.Rooms._roomPlacement, room.Transform.Parent);
        Assert.Equal([TaskType.BloodTest, TaskType.IntramuscularInjection], level.Sets.Select(set => set.ownerType));
        Assert.All(level.Sets, set => Assert.True(set.SceneObject.ActiveSelf && set.Transform.LocalPosition == Vector3.Zero));
        Assert.Same(scene.Cameras.Transform, room.StateDrivenCamera!.Transform.Parent);
        // The camera rig moves under the camera manager but must keep its place in the world.
        Assert.Equal(rigAt, room.StateDrivenCamera.Transform.Position);
        Assert.Equal(Gender.Girl, scene.Patients.CurrentCharacter!.gender);
        Assert.Same(room.CharacterPlacement, scene.Patients.CurrentCharacter.Transform.Parent);
        // The reaction corner shows a second character, not the patient. Both faces are registered
        // with the satisfaction manager, the patient's first.
        Assert.NotSame(scene.Patients.CurrentCharacter, scene.Reactions.character);
        Assert.Equal([scene.Patients.CurrentCharacter.GetFace()!, scene.Reactions.character!.GetFace()!], scene.Satisfaction.characterFaces);
        // The tasks share 50 points, so two tasks get 25 each.
        Assert.Equal(25f, scene.Satisfaction.taskQuota);
        Assert.False(scene.Loading.View!.IsVisible);
        Assert.True(scene.ReactionPanel.View!.IsVisible);
        Assert.IsType<ArmTestSpot>(scene.Spot);
    }

    /// <summary>
    /// With one task the score is 50 + 50 × weight, so -0.4 gives 30. Days 1 and 2 report that 30
    /// but show at least 50 and win. On day 3, -0.002 gives 49.9, which is reported as 49 and
    /// fails, while exactly 50 passes.
    /// </summary>
    [Theory]
    [InlineData(1, -0.4f, ProgressionStatus.Complete, 30, 50f, true)]
    [InlineData(2, -0.5f, ProgressionStatus.Complete, 25, 50f, true)]
    [InlineData(2, 0.2f, ProgressionStatus.Complete, 60, 60f, true)]
    [InlineData(3, -0.002f, ProgressionStatus.Fail, 49, 49.9f, false)]
    [InlineData(3, 0f, ProgressionStatus.Complete, 50, 50f, true)]
    [InlineData(3, 0.5f, ProgressionStatus.Complete, 75, 75f, true)]
    public void The_outcome_is_reported_with_the_real_score_before_the_first_two_days_are_made_a_win(
        int day, float weight, ProgressionStatus status, int score, float shown, bool win)
    {
        var scene = Scene(day);
        scene.Start();

        Play(weight);
        scene.Game.Advance(Level.FinishPanelDelay + 0.1f);

        // The last progression event is taken, so an earlier one in the run cannot be mistaken for
        // the outcome.
        var finish = scene.Game.Analytics.Events.Last(e => e.Kind == "progression");
        Assert.Equal((status.ToString(), day.ToString(), "1", (int?)score), (finish.What, finish.First, finish.Second, finish.Score));
        Assert.Equal(shown, scene.Satisfaction.GetSatisfaction(), 3);
        Assert.True(scene.EndPanel.View!.IsVisible);
        Assert.Equal(win, scene.EndPanel.winStatus!.ActiveSelf);
        Assert.Equal(!win, scene.EndPanel.failStatus!.ActiveSelf);
        Assert.Equal(win, scene.EndPanel._finishButton!.SceneObject.ActiveSelf);
        // Income follows the satisfaction shown, not the score reported.
        if (win) Assert.Equal(LevelManager.CalculateTaskIncome(shown / 100f), scene.EndPanel.incomeAmount);
    }

    [Fact]
    public void A_forced_win_on_day_one_pays_for_half_satisfaction()
    {
        var scene = Scene(day: 1);
        scene.Start();

        Play(-0.4f);
        scene.Game.Advance(Level.FinishPanelDelay + 0.1f);

        // The real score of 30 is lifted to 50, and half of day 1's full 700 is 350.
        Assert.Equal(350UL, scene.EndPanel.incomeAmount);
        Assert.Equal("$350", scene.EndPanel._finishButtonText!.Value);
    }

    [Fact]
    public void Without_an_advert_the_end_panel_and_the_ending_gesture_come_two_seconds_after_the_last_task()
    {
        var scene = Scene();
        scene.Start();
        double gestureAt = 0;
        // The patient exists only once the level has started, so this hook has to come after
        // Start.
        scene.Patients.CurrentCharacter!.animationHandler!.anim!.StateEntered += (_, state) =>
        {
            if (state.Name == "Threat") gestureAt = Now;
        };

        var finishedAt = Play(0f);
        scene.Game.Advance(1.9f);
        Assert.False(scene.EndPanel.View!.IsVisible);
        Assert.Equal(0, gestureAt);
        scene.Game.Advance(0.2f);

        Assert.True(scene.EndPanel.View.IsVisible);
        // Game time moves in steps, so the gesture may be seen slightly off the two seconds.
        Assert.InRange(gestureAt - finishedAt, 2.0 - 0.02, 2.0 + 0.04);
        Assert.Equal(GamePhase.Finish, scene.Phases.currentPhase);
    }

    [Fact]
    public void With_an_advert_the_end_panel_waits_for_it_to_be_over_and_comes_two_seconds_later()
    {
        var scene = Scene(withAdverts: true);
        var ads = scene.Game.ScriptedAds;
        var placement = AdsManager.Instance!.placementId;
        // The advert has to be initialised and ready before the level ends for it to be shown.
        ads.RaiseInitialized();
        ads.ReadyPlacements.Add(placement);
        scene.Start();

        Play(0.5f);
        // Eight seconds is far beyond the usual two, so a panel that is still hidden is waiting
        // for the advert and not for a timer.
        scene.Game.Advance(8f);
        Assert.Equal([placement], ads.Shows);
        Assert.False(scene.EndPanel.View!.IsVisible);

        ads.RaiseFinished(placement, clicked: false, completed: true);
        ads.RaiseEnded(placement);
        // The two seconds count from the end of the advert, not from the last task.
        scene.Game.Advance(1.9f);
        Assert.False(scene.EndPanel.View.IsVisible);
        scene.Game.Advance(0.2f);

        Assert.True(scene.EndPanel.View.IsVisible);
        // The callback is cleared once used, so a later advert cannot run this level's ending
        // again.
        Assert.Null(AdsManager.Instance.onFinishAction);
    }

    [Fact]
    public void The_hand_is_halted_when_the_level_finishes()
    {
        var scene = Scene();
        scene.Start();
        scene.Game.Advance(4f);
        Assert.True(scene.Tutorial.IsFollowing);

        // This queues a second hand one second ahead. Finishing must cancel it as well as the
        // visible one, and the two-second wait below runs past its due time.
        scene.Tutorial.ShowAnimatedTutorialWithPositionWithDelay(TutorialType.Tap, scene.Spot.Transform, 1f);
        scene.Level.FinishLevel();
        scene.Game.Advance(2f);

        Assert.False(scene.Tutorial.IsFollowing);
    }

    [Fact]
    public void A_level_finished_twice_with_a_delay_finishes_once()
    {
        // An untouched level stays at 50, which on day 3 is just enough for Complete.
        var scene = Scene(day: 3);
        scene.Start();

        scene.Level.FinishLevelWithDelay(1f);
        // The second call must neither bring the finish forward to now nor add another one.
        scene.Level.FinishLevelWithDelay(0f);
        scene.Game.Advance(0.9f);
        Assert.DoesNotContain(scene.Game.Analytics.Events, e => e.What == nameof(ProgressionStatus.Complete));
        scene.Game.Advance(3f);

        Assert.Single(scene.Game.Analytics.Events, e => e.What == nameof(ProgressionStatus.Complete));
    }

    [Fact]
    public void A_room_title_without_a_template_stops_the_level_with_its_own_error()
    {
        var scene = Scene(level: new BurnedLevel { levelTasks = [new IntramuscularInjectionTask()] });
        // The fixture installs a burned room, so it is removed to make the lookup fail.
        scene.Rooms.Rooms.Remove(RoomTitle.Burned);

        var error = Assert.Throws<InvalidOperationException>(() => scene.Start(untilWork: false));

        Assert.Equal("<color=blue>-------------- Environment Not Found  ----------------</color>", error.Message);
        // The level stops before it creates a patient or touches a spot, so nothing is left half
        // set up.
        Assert.Null(scene.Patients.CurrentCharacter);
        Assert.Empty(LevelSceneFixture.Journal);
    }

    [Fact]
    public void A_room_lays_the_sets_of_its_tasks_kinds_on_the_tools_placement_in_the_order_of_the_kinds()
    {
        var scene = Scene();
        var room = SceneObject.Instantiate(scene.Rooms.Rooms[RoomTitle.Emergency]);
        scene.Game.Step();

        room.Initialize([TaskType.BloodTest, TaskType.CutWoundTreatment, TaskType.IntramuscularInjection]);

        // The cut wound kind was asked for but yields no set and no error.
        Assert.Equal([TaskType.BloodTest, TaskType.IntramuscularInjection], room.sets.Select(set => set.ownerType));
        Assert.All(room.sets, set => Assert.Equal(room._toolsPlacement!.Position, set.Transform.Position));
    }

    [Fact]
    public void The_camera_manager_sends_the_rigs_animator_to_its_views()
    {
        var scene = Scene();
        scene.Start();

        scene.Cameras.SetAnimatorTrigger("Finish");
        // The trigger is not acted on at once, so the animator gets two steps to enter the state.
        scene.Game.Step(2);

        Assert.Equal("Finish", scene.Cameras.RigAnimator!.GetCurrentStateInfo(0).Name);
        Assert.Equal(1f, scene.Cameras.GetCurrentStateLength());
    }
}
