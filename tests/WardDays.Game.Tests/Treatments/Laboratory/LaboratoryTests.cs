/*
 * Plays whole laboratory rounds by tapping viruses where the camera shows them, and checks the
 * counter, the random places, the closing camera move, the hint and the end panel. Each test opens
 * its own LaboratoryRound, which starts the level and waits until the sample is there. Tests that
 * tap viruses first call Settle, because screen positions hold only once the camera has stopped
 * zooming. Timed steps are checked just before and just after they are due.
 */
using System.Numerics;
using WardDays.Content.Rooms;
using WardDays.Content.Treatments.Laboratory;
using WardDays.Game.Economy;
using WardDays.Game.GameFlow;
using WardDays.Game.Treatment;
using WardDays.Game.Treatments.PharmacyLab.Laboratory;
using WardDays.Game.UI;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Persistence;
using WardDays.Platform.Services;

namespace WardDays.Game.Tests.Treatments.Laboratory;

/// <summary>The laboratory round played through the finger: counting, placing, finishing, the hint, the end panel.</summary>
public sealed class LaboratoryTests
{
    [Fact]
    public void Each_tap_on_a_virus_bursts_that_one_alone_and_the_counter_reads_0_of_5_up_to_5_of_5()
    {
        using var round = new LaboratoryRound(viruses: 5);
        round.Settle();
        var counts = new List<string> { Count() };
        // Starts with the full sample, so both lists hold six entries after five taps and can be
        // compared whole.
        var left = new List<int> { round.Sample.viruses.Count };
        for (var taps = 0; taps < 5 && round.Sample.viruses.Count > 0; taps++)
        {
            // A burst virus leaves the list, so the last entry is a new target each time. The
            // limit of five taps ends the loop even if one of them should miss.
            round.Tap(LaboratoryRound.OnScreen(round.Sample.viruses[^1]));
            counts.Add(Count());
            left.Add(round.Sample.viruses.Count);
            Assert.True(round.Sample.particleSystemSplash!.IsPlaying, "a burst virus splashes");
        }

        Assert.Equal(["0/5", "1/5", "2/5", "3/5", "4/5", "5/5"], counts);
        Assert.Equal([5, 4, 3, 2, 1, 0], left);
    }

    [Fact]
    public void A_tap_beside_a_virus_counts_nothing_and_a_virus_tapped_twice_counts_once()
    {
        using var round = new LaboratoryRound(viruses: 3);
        round.Settle();
        var virus = round.Sample.viruses[0];
        var at = LaboratoryRound.OnScreen(virus);

        // The miss comes first, while all three viruses are still there to be hit by mistake.
        round.Tap(Beside(round, at));
        Assert.Equal("0/3", Count());
        round.Tap(at);
        // The same point again, where the burst virus was: the counter must stay at 1.
        round.Tap(at);

        Assert.Equal("1/3", Count());
        Assert.False(virus.IsAlive());
        Assert.Equal(2, round.Sample.viruses.Count);
    }

    /// <summary>
    /// Twelve viruses fill all the places, so a single repeated draw would show at once; three
    /// leave nine places empty.
    /// </summary>
    [Theory]
    [InlineData(12, 1)]
    [InlineData(12, 2)]
    [InlineData(3, 3)]
    public void The_viruses_take_as_many_different_places_drawn_at_random(int viruses, int seed)
    {
        using var round = new LaboratoryRound(viruses, seed);

        var places = round.Sample.virusesPlacement;
        Assert.Equal(BloodSampleTemplate.VirusPlaces.Length, places.Count);
        Assert.Equal(viruses, round.Sample.randomNumbers.Distinct().Count());
        Assert.Equal(viruses, places.Count(p => p.ChildCount == 1));
        Assert.All(places, p => Assert.InRange(p.ChildCount, 0, 1));
    }

    [Fact]
    public void A_round_asking_for_more_viruses_than_the_sample_holds_stops_with_a_message_instead_of_drawing_for_ever()
    {
        // One more than there are places can never be drawn without a repeat. The round is told to
        // expect no sample, so it waits for the logged error and its Sample stays null.
        using var round = new LaboratoryRound(viruses: BloodSampleTemplate.VirusPlaces.Length + 1, expectSample: false);

        Assert.Contains(round.Game.LogCapture.Entries, e => e.Level == Platform.Logging.LogLevel.Error && e.Message.Contains("asks for 13 viruses, and the blood sample has places for 1 to 12", StringComparison.Ordinal));
        Assert.Empty(Platform.SceneObject.FindObjectsOfType<Virus>());
    }

    [Fact]
    public void A_second_after_the_last_virus_the_camera_comes_out_of_the_microscope_and_a_second_later_the_round_is_over()
    {
        using var round = new LaboratoryRound(viruses: 2);
        round.Settle();
        var rig = CameraManager.instance!.RigAnimator!;
        Assert.True(rig.GetCurrentStateInfo(0).IsName(LaboratoryRoomTemplate.MicroscopeState));
        round.Tap(LaboratoryRound.OnScreen(round.Sample.viruses[0]));
        // The tap bursts the last virus as the finger lifts, two frames before the tap helper returns.
        round.Tap(LaboratoryRound.OnScreen(round.Sample.viruses[0]));
        Assert.Empty(round.Sample.viruses);

        // Stays just under the second that must pass after the last virus; the 0.2 that follow
        // take it past.
        round.Game.Advance(0.9f);
        Assert.False(LaboratoryRound.Task!.IsFinishing);
        Assert.True(rig.GetCurrentStateInfo(0).IsName(LaboratoryRoomTemplate.MicroscopeState));
        round.Game.Advance(0.2f);
        Assert.True(LaboratoryRound.Task!.IsFinishing);
        // Both of the rig's triggers were set in that one frame; it has gone out, through its way in, to the overview, and none waits.
        Assert.True(rig.GetCurrentStateInfo(0).IsName(RoundCameraGraph.IntroState));
        Assert.False(rig.IsTriggerSet(LaboratoryTask.ZoomIntoMicroscopeTrigger) || rig.IsTriggerSet(LaboratoryTask.IntroTrigger));
        // Finishing and being over are two moments: the camera is already out, but completion is
        // reported only about a second later.
        Assert.DoesNotContain(round.Game.Analytics.Events, e => e.Kind == "progression" && e.What == nameof(ProgressionStatus.Complete));
        round.Game.Advance(1f);

        var end = Assert.Single(round.Game.Analytics.Events, e => e.Kind == "progression" && e.What == nameof(ProgressionStatus.Complete));
        Assert.Equal(100, end.Score);
        // The finished round is counted in the store under the task's name, the same key that
        // makes the hint come later in following rounds.
        Assert.Equal(1, round.Game.Store.GetInt(nameof(LaboratoryTask), 0));
    }

    [Theory]
    [InlineData(false, LaboratoryRoomTemplate.WayIn + MiniLevelHint.AfterCameraState)]
    [InlineData(true, MiniLevelHint.PractisedDelay)]
    public void The_hand_comes_soon_on_the_first_round_ever_and_later_on_the_next_ones(bool playedBefore, float delay)
    {
        var store = new MemoryKeyValueStore();
        // Puts in the store what one finished round leaves there, so this round is not taken for
        // the player's first.
        if (playedBefore) store.SetInt(nameof(LaboratoryTask), 1);
        using var round = new LaboratoryRound(store: store);
        var hand = TutorialManager.instance!.tutorialObject!;

        // Checks 0.1 seconds before and after the expected moment, so a hand that comes too early
        // fails as well as one that comes too late.
        round.Game.Advance(delay - 0.1f);
        Assert.False(hand.ActiveSelf);
        round.Game.Advance(0.2f);
        Assert.True(hand.ActiveSelf);
    }

    [Fact]
    public void A_finger_down_puts_the_hand_away_and_leaves_the_instruction()
    {
        using var round = new LaboratoryRound();
        var tutorial = TutorialManager.instance!;
        round.Game.StepUntil(() => tutorial.tutorialObject!.ActiveSelf, 60 * 5, "the hand");

        // The finger is pressed and not released, since touching down alone has to put the hand
        // away.
        round.Game.Input.Press(new Vector2(20f, 20f));
        round.Game.Step(2);

        Assert.False(tutorial.tutorialObject!.ActiveSelf);
        Assert.Equal(LaboratoryTask.FIND_VIRUS_TUTORIAL_TEXT, tutorial._TutorialText!.Value);
        Assert.Equal(Vector3.One, tutorial._textObject!.Transform.LocalScale);
    }

    [Fact]
    public void The_round_ends_complete_with_full_score_the_by_stander_dances_and_the_mini_win_panel_pays_the_days_whole_income()
    {
        using var round = new LaboratoryRound(viruses: 3);
        // Set before the round ends, because the expected income of 876 belongs to this chapter.
        GameDataManager.PlayerInfo.chapter = 3;
        round.Settle();
        round.TapEveryVirus();
        CompleteView? panel = null;
        // The panel may not exist yet, so the lookup is repeated every frame, and finding it is
        // not enough: it must also be visible.
        round.Game.StepUntil(() => ViewLookup.TryFindPanel(UICategoryName.EndSection, UIViewName.LevelComplete, out panel) && panel.View!.IsVisible, 60 * 20, "the end panel");

        Assert.Equal((876ul, "$876"), (panel!.incomeAmount, panel._finishButtonText!.Value));
        Assert.True(panel.winStatus!.ActiveSelf);
        // A won round leaves only the finish button, with nothing to retry or skip.
        Assert.False(panel._retryButton!.SceneObject.ActiveSelf || panel._skipButton!.SceneObject.ActiveSelf);
        Assert.False(LaboratoryRound.View.View!.IsVisible);
        var dancer = RoomManager.instance!.currentInGameRoom!.Human!;
        Assert.True(dancer.GetComponentInChildren<Platform.Animation.Animator>()!.GetCurrentStateInfo(0).IsName("Dance"));
    }

    [Fact]
    public void Under_the_microscope_a_steady_frame_allocates_nothing()
    {
        using var round = new LaboratoryRound();
        // Past the hint's arrival too, which shows once.
        round.Game.Advance(5f);

        // The counter covers the current thread alone and never goes down, so even one small
        // allocation in the 120 frames would show.
        var before = GC.GetAllocatedBytesForCurrentThread();
        round.Game.Step(120);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static string Count() => LaboratoryRound.View.virusCountText!.Value;

    /// <summary>A point of the sample two virus widths from <paramref name="at"/>, away from every virus.</summary>
    private static Vector2 Beside(LaboratoryRound round, Vector2 at)
    {
        // Tries 21 directions on a circle of 90 pixels and takes the first point more than 70
        // pixels from every remaining virus. The virus at the centre passes that test too, being
        // 90 away. If the sample is too crowded, it throws, so the test cannot tap a virus by
        // accident.
        for (var angle = 0f; angle < MathF.Tau; angle += 0.3f)
        {
            var point = at + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 90f;
            if (round.Sample.viruses.TrueForAll(v => Vector2.Distance(LaboratoryRound.OnScreen(v), point) > 70f)) return point;
        }
        throw new InvalidOperationException("No empty spot beside the virus.");
    }
}
