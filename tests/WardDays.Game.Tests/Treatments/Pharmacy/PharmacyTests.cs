/*
 * Plays whole pharmacy rounds through PharmacyRound, which opens the level and returns once the
 * player's molecule and the model are in the scene. Input comes from simulated drags or from the
 * bot, and game time moves only when a test steps or advances it. Tests that drag call Settle
 * first, because atoms are turned into screen points through the camera, which must have stopped.
 * The checks then read the molecule, the stored values, the analytics events and the end panel.
 */
using WardDays.Content.Bots;
using WardDays.Content.Treatments.Pharmacology;
using WardDays.Game.Economy;
using WardDays.Game.GameFlow;
using WardDays.Game.Treatment;
using WardDays.Game.Treatments.PharmacyLab.Pharmacy;
using WardDays.Game.UI;
using WardDays.Game.Vocabulary;
using WardDays.Platform.Cameras;
using WardDays.Platform.Persistence;
using WardDays.Platform.Services;

namespace WardDays.Game.Tests.Treatments.Pharmacy;

/// <summary>The pharmacy round played through the finger: picking, the hint, the finish and the end panel.</summary>
public sealed class PharmacyTests
{
    [Fact]
    public void A_drag_across_three_atoms_picks_them_all_and_swaps_the_first_two()
    {
        using var round = new PharmacyRound(Difficulty.normal);
        round.Settle();
        var (a, b, c) = ThreeInARow(round.Player);
        var (placeA, placeB, placeC) = (Place(round, a), Place(round, b), Place(round, c));

        // The finger passes over b and then c before it lifts. Only a and b trade places, although
        // b and c are bonded too, and the selection must be empty afterwards.
        round.Drag(a, b, c);
        round.Game.Advance(Atom.GlideTime + 0.05f);

        Assert.Equal((placeB, placeA, placeC), (Place(round, a), Place(round, b), Place(round, c)));
        Assert.Empty(Platform.Input.Selection.Selected);
    }

    [Fact]
    public void A_press_that_lifts_over_one_atom_or_two_that_are_not_bonded_changes_nothing()
    {
        using var round = new PharmacyRound(Difficulty.normal);
        round.Settle();
        var before = Molecules.Kinds(round.Player);
        var a = round.Player.atoms[0];
        // Asks both atoms, because a bond may be listed on one end only. First throws if the
        // molecule has no such atom, so the test needs one that is not fully bonded to place 0.
        var far = round.Player.atoms.First(x => x != a && !a.IsConnected(x) && !x.IsConnected(a));

        round.Drag(a);
        // With one step the finger jumps straight to the far atom. A slower drag could pass over a
        // bonded neighbour and cause a swap.
        round.Drag(1, a, far);
        round.Game.Advance(Atom.GlideTime + 0.05f);

        Assert.Equal(before, Molecules.Kinds(round.Player));
    }

    [Theory]
    [InlineData(false, PharmacyRoomTemplate.IntroLength + MiniLevelHint.AfterCameraState)]
    [InlineData(true, MiniLevelHint.PractisedDelay)]
    public void The_hand_comes_once_the_camera_has_settled_on_the_first_round_ever_and_later_on_the_next_ones(bool playedBefore, float delay)
    {
        var store = new MemoryKeyValueStore();
        // A stored 1 under the task's name marks the round as played before, so it must be set
        // before PharmacyRound starts the game.
        if (playedBefore) store.SetInt(nameof(PharmacologyTask), 1);
        using var round = new PharmacyRound(store: store);
        var hand = TutorialManager.instance!._hand!;

        // Checks 0.1 seconds before the delay and 0.1 seconds after it, counted from the moment
        // the round has started. Calling Settle here would use up part of that time.
        round.Game.Advance(delay - 0.1f);
        Assert.False(hand.ActiveSelf);
        round.Game.Advance(0.2f);

        Assert.True(hand.ActiveSelf);
        var rig = CameraManager.instance!.RigAnimator!.GetComponent<StateDrivenCamera>()!;
        Assert.False(rig.IsBlending, "the hand's points are fixed when it shows, so the camera must have settled");
        Assert.Equal(PharmacyRoomTemplate.CreationViewName, rig.LiveChild!.Name);
    }

    [Fact]
    public void A_second_after_the_solving_swap_the_round_is_over_complete_with_full_score_and_the_mini_win_panel_pays_the_days_income()
    {
        using var round = new PharmacyRound(Difficulty.hard);
        GameDataManager.PlayerInfo.chapter = 2;
        Bot.Start(round.Game.Input, BotStyle.Careful);
        // The limit is 90 seconds at 60 frames a second. The wait ends on the frame the molecule
        // is solved, and the times below count from there.
        round.Game.StepUntil(() => round.Player.IsSolved, 60 * 90, "the bot to build the molecule");
        var matched = Molecules.Kinds(round.Player);

        // A swap in the moment after the match is not taken: the molecule on screen stays matched.
        var (a, b, _) = ThreeInARow(round.Player);
        round.Player.SwapOnSelect(a, b);
        Assert.Equal(matched, Molecules.Kinds(round.Player));
        // 0.9 seconds after the match no completion event may exist. The further 0.2 brings the
        // time to 1.1 seconds, just past the one second the finish takes.
        round.Game.Advance(0.9f);
        Assert.False(PharmacyRound.Task!.IsFinishing && round.Game.Store.GetInt(nameof(PharmacologyTask), 0) == 1);
        Assert.DoesNotContain(round.Game.Analytics.Events, e => e.Kind == "progression" && e.What == nameof(ProgressionStatus.Complete));
        round.Game.Advance(0.2f);

        // Single also proves that the completion was reported only once.
        var end = Assert.Single(round.Game.Analytics.Events, e => e.Kind == "progression" && e.What == nameof(ProgressionStatus.Complete));
        Assert.Equal(100, end.Score);
        Assert.Equal(1, round.Game.Store.GetInt(nameof(PharmacologyTask), 0));
        CompleteView? panel = null;
        // The panel must be both found and visible. The lookup fills the captured variable, which
        // the checks below then read.
        round.Game.StepUntil(() => ViewLookup.TryFindPanel(UICategoryName.EndSection, UIViewName.LevelComplete, out panel) && panel.View!.IsVisible, 60 * 20, "the end panel");
        Assert.Equal((783ul, "$783"), (panel!.incomeAmount, panel._finishButtonText!.Value));
        Assert.False(panel._retryButton!.SceneObject.ActiveSelf || panel._skipButton!.SceneObject.ActiveSelf);
        var dancer = RoomManager.instance!.currentInGameRoom!.Human!;
        Assert.True(dancer.SceneObject.ActiveSelf, "the by-stander comes in at the end");
        Assert.True(dancer.GetComponentInChildren<Platform.Animation.Animator>()!.GetCurrentStateInfo(0).IsName("Dance"));
    }

    [Theory]
    [InlineData(Difficulty.easy, BotStyle.Careful)]
    [InlineData(Difficulty.normal, BotStyle.Careful)]
    [InlineData(Difficulty.hard, BotStyle.Careful)]
    [InlineData(Difficulty.easy, BotStyle.Hasty)]
    [InlineData(Difficulty.hard, BotStyle.Hasty)]
    public void The_bot_builds_a_molecule_of_every_difficulty_to_match_its_model_place_by_place(Difficulty difficulty, BotStyle style)
    {
        using var round = new PharmacyRound(difficulty);
        Bot.Start(round.Game.Input, style);
        round.Game.StepUntil(() => round.Player.IsSolved, 60 * 90, "the bot to build the molecule");
        // The molecule counts as solved while the last atoms may still be gliding, so the glide is
        // given time to end before the screen is read.
        round.Game.Advance(Atom.GlideTime + 0.05f);

        Assert.True(MoleculeOnScreen.TryRead(out var seen));
        Assert.True(seen.Solved);
        Assert.DoesNotContain(round.Game.LogCapture.Entries, e => e.Level >= Platform.Logging.LogLevel.Warning);
    }

    [Fact]
    public void On_the_stands_a_steady_frame_allocates_nothing()
    {
        using var round = new PharmacyRound(Difficulty.hard);
        // Past the hint's arrival too, which shows once.
        round.Game.Advance(5f);

        // This counter covers the current thread only. Nothing else may stand between the two
        // readings, as its own allocations would be counted too.
        var before = GC.GetAllocatedBytesForCurrentThread();
        round.Game.Step(120);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static int Place(PharmacyRound round, Atom atom) => round.Player.atoms.IndexOf(atom);

    /// <summary>Three atoms in a chain of bonds, the middle one bonded to both.</summary>
    private static (Atom, Atom, Atom) ThreeInARow(Drug drug)
    {
        // Bonds may be kept on one end, so both directions are asked.
        bool Bonded(Atom x, Atom y) => x.IsConnected(y) || y.IsConnected(x);
        // The middle atom is chosen in the outer loop, so the first atom in place order with two
        // neighbours becomes b. In C-H-O bonded in a row the result is C, H, O. Trying every
        // triple is cheap for molecules this small.
        foreach (var b in drug.atoms)
        foreach (var a in drug.atoms)
        foreach (var c in drug.atoms)
            if (a != c && a != b && c != b && Bonded(a, b) && Bonded(b, c)) return (a, b, c);
        throw new InvalidOperationException("The molecule has no chain of three atoms.");
    }
}
