/*
 * Plays the hip injection on a new game's first patient, from the disinfected skin through the aim
 * to the needle's push. The tests move a simulated finger or hold the needle over a chosen point,
 * step the game, then read the phase, the satisfaction, the inject button and the instruction. Two
 * conditions meet in the button: the finger has dragged far enough, and the needle stands over
 * bare skin. A press on it leads to the push, which needs a short delay first and returns to
 * aiming when the needle misses. Much of the state is reached through static instances, so each
 * test builds its own patient and disposes of it.
 */
using System.Numerics;
using WardDays.Content.Treatments.IntramuscularInjection;
using WardDays.Game.Treatment;
using WardDays.Game.Treatments.Injections;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Animation;

namespace WardDays.Game.Tests.Treatments.Injections;

/// <summary>
/// The injection spot of a new game's first patient: the disinfection's score, the aim that offers the inject button
/// (only over bare skin), and a needle that misses the patient.
/// </summary>
public sealed class InjectionSpotTests : IDisposable
{
    private readonly FirstPatient _patient = new();

    public void Dispose() => _patient.Dispose();

    [Fact]
    public void The_patient_has_rolled_over_and_lies_still_before_the_pad_leaves_the_tray()
    {
        var patient = CharacterManager.instance!.CurrentCharacter!;
        var animator = patient.GetComponent<Animator>()!;
        var state = animator.GetCurrentStateInfo(0);
        Assert.Equal("RollOver", state.Name);
        // A state can already be the current one while an earlier pose still blends in, so the
        // name alone would not prove that the body has settled.
        Assert.False(animator.IsInTransition(0), "the roll-over has finished blending in");
        Assert.True(state.NormalizedTime >= 1f, $"the roll-over is only {state.NormalizedTime:P0} done");
        var hip = _patient.Spot.Transform.Parent!;
        // For unit vectors, a dot product of 0.85 allows the hip to lean about 32 degrees from
        // straight up.
        Assert.True(Vector3.Dot(hip.Up, Vector3.UnitY) > 0.85f, $"the hip faces {hip.Up}, not the ceiling");
        var before = hip.Position;
        _patient.Game.Step(10);
        Assert.True(Vector3.Distance(before, hip.Position) < 0.001f, "the hip still moves under the pad");
    }

    [Fact]
    public void The_disinfection_is_scored_once_at_the_first_count_above_half_the_area_and_exactly_half_is_not_enough()
    {
        // The check for exactly 0.5 relies on an even number of counted pixels; half of an odd
        // number would be rounded down and fall short.
        var half = _patient.CountedPixels() / 2;
        _patient.WetCountedPixels(half);
        Assert.Equal(0.5f, _patient.Counter.Ratio);
        Assert.Equal(50f, FirstPatient.Satisfaction);
        Assert.Equal(GamePhase.DisinfectionInjectionSpotHip, FirstPatient.Phase);

        // A single pixel more takes the ratio past one half, which adds the 5 points and switches
        // the pad off. The phase follows within the next three frames.
        _patient.WetCountedPixels(1);
        Assert.Equal(55f, FirstPatient.Satisfaction);
        Assert.False(_patient.Spot.alcoholicPad!.ActiveSelf, "the pad stops wetting the skin");
        _patient.Game.Step(3);
        Assert.Equal(GamePhase.AimingSyringe, FirstPatient.Phase);

        // Wets nearly all that is left of the area, so the ratio climbs far above the threshold
        // again. An unchanged 55 shows that the score was given once and not at each later count.
        _patient.WetCountedPixels(half);
        Assert.True(_patient.Counter.Ratio > 0.9f);
        Assert.Equal(55f, FirstPatient.Satisfaction);
    }

    /// <summary>
    /// Each axis is judged by itself, in either direction. The last case moves about 211 pixels
    /// along the diagonal, yet neither axis reaches 150, so no button comes.
    /// </summary>
    [Theory]
    [InlineData(150f, 0f, true)]
    [InlineData(-150f, 0f, true)]
    [InlineData(0f, -150f, true)]
    [InlineData(149f, 149f, false)]
    public void Aiming_offers_the_inject_button_once_the_finger_has_moved_150_pixels_along_either_axis(float dx, float dy, bool offered)
    {
        var reaction = _patient.Aim(new Vector2(230f, 420f), new Vector2(dx, dy));

        Assert.Equal(offered, reaction.InjectButton!.SceneObject.ActiveSelf);
        // Offering the button takes the instruction away; until then it stays up.
        var instruction = TutorialManager.instance!._textObject!.Transform.LocalScale;
        // The instruction is hidden by shrinking it to zero scale, so its scale tells whether the
        // player can see it.
        if (offered) Assert.Equal(Vector3.Zero, instruction);
        else Assert.True(instruction.Y > 0.5f, "the aiming instruction stays up");
    }

    [Fact]
    public void While_the_player_aims_a_dot_on_the_skin_marks_where_the_needle_will_go_in_and_it_goes_once_the_needle_is_in()
    {
        var landing = SceneObject.FindFirstObjectOfType<NeedleLandingMark>()!;
        Assert.False(landing.dot!.ActiveSelf, "no dot while the syringe waits on the tray");

        // The 150 pixels downwards also bring up the inject button, which is pressed further on.
        var reaction = _patient.Aim(new Vector2(230f, 420f), new Vector2(40f, -150f));
        var tip = landing.tip!.Position;
        var dot = landing.dot.Transform.Position;
        Assert.True(landing.dot.ActiveSelf, "no dot while aiming");
        // Only X and Z are compared, because the dot lies on the skin while the tip hovers above
        // it. The height between them is checked on its own, against the mark's reach.
        Assert.True(new Vector2(tip.X - dot.X, tip.Z - dot.Z).Length() < 0.002f, $"the dot at {dot} is not under the needle's tip at {tip}");
        Assert.InRange(tip.Y - dot.Y, 0f, NeedleLandingMark.Reach);

        reaction.InjectButton!.Click();
        // The push starts only after this delay has passed since the button was pressed.
        _patient.Game.Advance(IntramuscularInjectionSpot.SyringeReadyDelay);
        var input = _patient.Game.Input;
        input.Press(new Vector2(270f, 700f));
        _patient.Game.Step();
        // Moves down one pixel a frame and stops in the first frame without a dot. The touch is
        // checked right then, so a dot that vanished before the needle met the skin would fail the
        // test.
        for (var i = 1; i <= 600 && landing.dot.ActiveSelf; i++)
        {
            input.MoveTo(new Vector2(270f, 700f - i));
            _patient.Game.Step();
        }
        Assert.False(landing.dot.ActiveSelf, "the dot stays once the needle is in the skin");
        Assert.True(_patient.Syringe.HasTouchedSkin, "the dot went before the needle touched the skin");
    }

    [Fact]
    public void The_inject_button_is_offered_only_while_the_needle_stands_over_bare_skin_and_a_press_over_clothes_does_nothing()
    {
        _patient.ReadyToAim();
        var spot = _patient.Spot;
        var ring = spot.alcoholSpotLine!.Transform.Position;
        var area = spot._keepInsideCollider!.Transform;
        var overClothes = FindClothedPoint(ring, area);
        var reaction = spot.Reaction!;
        var button = reaction.InjectButton!;
        // With the finger no longer moving the syringe, the drag only counts towards the button
        // and HoldNeedleOver alone decides where the needle stands.
        _patient.Syringe.manualTranslate!.Enabled = false;
        // 200 pixels are more than the 150 the button asks for, so from here on only what lies
        // under the needle decides whether it is offered.
        DragFinger(new Vector2(200f, 0f));

        _patient.HoldNeedleOver(ring);
        Assert.True(spot.Landing.OnBareSkin, "the ring lies on bare skin");
        Assert.True(button.SceneObject.ActiveSelf, "the button waits over the ring");

        _patient.HoldNeedleOver(overClothes);
        Assert.False(spot.Landing.OnBareSkin, $"the needle over {overClothes} stands over clothes");
        Assert.False(button.SceneObject.ActiveSelf, "the button is offered over the trousers");
        Assert.Equal(IntramuscularInjectionSpot.AIMING_TUTORIAL_TEXT, TutorialManager.instance!._TutorialText!.Value);
        // Clicks the button although it is hidden, to show that the press itself is refused over
        // clothes: the phase has to stay at aiming.
        button.Click();
        _patient.Game.Step(3);
        Assert.Equal(GamePhase.AimingSyringe, FirstPatient.Phase);

        _patient.HoldNeedleOver(ring);
        Assert.True(button.SceneObject.ActiveSelf, "the button comes back over the skin");
        button.Click();
        _patient.Game.Step(3);
        Assert.Equal(GamePhase.InjectingHip, FirstPatient.Phase);
    }

    [Fact]
    public void A_drag_that_ends_with_the_needle_over_clothes_leaves_the_aiming_instruction_up_until_the_button_comes()
    {
        _patient.ReadyToAim();
        var spot = _patient.Spot;
        var ring = spot.alcoholSpotLine!.Transform.Position;
        var button = spot.Reaction!.InjectButton!;
        _patient.Syringe.manualTranslate!.Enabled = false;
        // The needle has to stand over clothes before the finger moves, so that the drag reaches
        // its length with no button to offer.
        _patient.HoldNeedleOver(FindClothedPoint(ring, spot._keepInsideCollider!.Transform));

        // Before the fix the drag took the instruction away while no button came: nothing on screen said what to do.
        DragFinger(new Vector2(200f, 0f));

        Assert.False(button.SceneObject.ActiveSelf, "the button is offered over the trousers");
        Assert.True(TutorialManager.instance!._textObject!.Transform.LocalScale.Y > 0.5f, "the aiming instruction went with nothing in its place");
        Assert.Equal(IntramuscularInjectionSpot.AIMING_TUTORIAL_TEXT, TutorialManager.instance._TutorialText!.Value);
        // No second drag is made: the finished one still counts, and moving the needle over skin
        // is enough to bring the button and take the instruction away.
        _patient.HoldNeedleOver(ring);
        Assert.True(button.SceneObject.ActiveSelf, "the button comes once the needle is over the skin");
        Assert.Equal(Vector3.Zero, TutorialManager.instance._textObject.Transform.LocalScale);
    }

    [Fact]
    public void A_needle_that_misses_the_patient_stops_rises_and_is_aimed_again_and_the_next_press_pushes_it_in()
    {
        var reaction = _patient.Aim(new Vector2(230f, 420f), new Vector2(200f, 0f));
        reaction.InjectButton!.Click();
        _patient.Game.Step(3);
        Assert.Equal(GamePhase.InjectingHip, FirstPatient.Phase);
        // Knocked far off the hip before the push: nothing lies under the needle.
        var syringe = _patient.Syringe;
        var aimed = syringe.Transform.Position;
        // Moves the syringe sideways only. Its height stays as aimed, so the sinking and the later
        // lift can both be measured against it.
        syringe.Transform.Position = aimed + new Vector3(2.8f, 0f, 0f);
        _patient.Game.Advance(IntramuscularInjectionSpot.SyringeReadyDelay);
        // Drags 3600 pixels in all, far enough to show that the syringe stops by itself after its
        // initial travel instead of following the finger down.
        PushDown(frames: 120, pixelsPerFrame: 30f);

        Assert.False(syringe.HasTouchedSkin);
        Assert.True(syringe.Transform.Position.Y > aimed.Y - SyringeTool.InitialDelta - 0.01f, $"the syringe sank to {syringe.Transform.Position.Y}");
        // The lift takes time; the extra tenth of a second lets it finish before the height is
        // compared.
        _patient.Game.Advance(IntramuscularInjectionSpot.MissedLiftTime + 0.1f);
        Assert.True(_patient.Spot.IsAiming, "the player aims again");
        Assert.Equal(aimed.Y, syringe.Transform.Position.Y, 3);
        Assert.Equal(IntramuscularInjectionSpot.AIMING_TUTORIAL_TEXT, TutorialManager.instance!._TutorialText!.Value);

        // The lift is checked for height alone, so the needle is placed over the ring again before
        // the button is expected.
        _patient.HoldNeedleOver(_patient.Spot.alcoholSpotLine!.Transform.Position);
        _patient.Game.Step(2);
        Assert.True(reaction.InjectButton.SceneObject.ActiveSelf, "the button comes back once the needle is over the skin again");
        reaction.InjectButton.Click();
        _patient.Game.Advance(IntramuscularInjectionSpot.SyringeReadyDelay);
        // Slow enough to stop at the touch: the condition is looked at before each move, and the
        // finger is lifted once the needle has met the skin.
        PushDown(frames: 300, pixelsPerFrame: 2f, until: () => syringe.HasTouchedSkin);
        Assert.True(syringe.HasTouchedSkin, "the second push meets the skin");
        Assert.Equal(GamePhase.InjectingHip, FirstPatient.Phase);
    }

    /// <summary>A point of the aiming area, as far from the ring as the area goes, where the needle would land on clothes.</summary>
    private Vector3 FindClothedPoint(Vector3 ring, Transform area)
    {
        var box = (WardDays.Platform.Physics.BoxCollider)_patient.Spot._keepInsideCollider!;
        // A landing of its own does the search, so the one the spot uses for its button is left as
        // it was.
        var landing = new NeedleLanding();
        landing.Use(_patient.Spot.skin, _patient.Spot._pants, _patient.Spot._shirt);
        var tipAbove = _patient.Syringe.NeedleTip.Y;
        // Walks outwards from the middle of the box in steps of 0.005, first to the negative side
        // and then to the positive one, and returns the first point over clothes. Points where
        // nothing is found underneath are passed over.
        foreach (var sign in new[] { -1f, 1f })
        for (var along = 0f; along <= box.size.Z / 2f; along += 0.005f)
        {
            var point = area.TransformPoint(box.center + new Vector3(0f, 0f, sign * along));
            // The landing is looked for from the height of the needle's tip, as in play. The
            // returned point keeps the height of the aiming area, not that of the tip.
            landing.Update(point with { Y = tipAbove });
            if (landing.Found && !landing.OnBareSkin) return point;
        }
        throw new Xunit.Sdk.XunitException($"No point of the aiming area round {ring} lies over clothes.");
    }

    /// <summary>
    /// Moves the finger in twenty equal parts with a frame after each, so the game sees a
    /// continuous drag and not one jump, then lifts it.
    /// </summary>
    private void DragFinger(Vector2 drag)
    {
        var input = _patient.Game.Input;
        var from = new Vector2(270f, 300f);
        input.Press(from);
        _patient.Game.Step();
        for (var i = 1; i <= 20; i++)
        {
            input.MoveTo(from + drag * i / 20);
            _patient.Game.Step();
        }
        input.Release();
        _patient.Game.Step();
    }

    /// <summary>
    /// Presses, drags straight down and releases. Without a condition it runs for all the frames;
    /// with one, it ends as soon as the condition holds. The finger may leave the window: 120
    /// frames of 30 pixels end at a height of -2800.
    /// </summary>
    private void PushDown(int frames, float pixelsPerFrame, Func<bool>? until = null)
    {
        var input = _patient.Game.Input;
        input.Press(new Vector2(270f, 800f));
        _patient.Game.Step();
        for (var i = 1; i <= frames && until?.Invoke() != true; i++)
        {
            input.MoveTo(new Vector2(270f, 800f - i * pixelsPerFrame));
            _patient.Game.Step();
        }
        input.Release();
        _patient.Game.Step();
    }
}
