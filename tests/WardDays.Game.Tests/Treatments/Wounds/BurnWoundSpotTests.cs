/*
 * Follows a burn through its sub-steps: blisters if there are any, dead skin, cream and bandage.
 * BurnPatient plays the game up to a phase, and tests of later sub-steps shorten the way by
 * calling the spot's own handlers, such as Removed on each flap and OnCreamPaint, instead of
 * dragging tools. Scores are compared with CutPatient's Quota, which the sub-steps played share
 * equally. BandagingPatient bundles that shortcut for the bandage tests.
 */
using System.Numerics;
using WardDays.Game.Treatments.Wounds;
using WardDays.Game.Vocabulary;
using WardDays.Platform.Physics;

namespace WardDays.Game.Tests.Treatments.Wounds;

/// <summary>The burn's shares, its blisters, its cream and its bandage, played on a new game's first patient.</summary>
public sealed class BurnWoundSpotTests
{
    /// <summary>
    /// With blisters there are four sub-steps at a quarter each; without them the same weights are
    /// spread over three, so each gets a third.
    /// </summary>
    [Theory]
    [InlineData(true, 0.25f)]
    [InlineData(false, 1f / 3f)]
    public void Equal_weights_share_a_task_between_the_sub_steps_the_level_plays(bool blisters, float share)
    {
        using var patient = new BurnPatient(blisters, blisters ? GamePhase.PopBlisters : GamePhase.Debridement);

        var shares = patient.Spot.SubTasksSatisfactionPoint;
        Assert.Equal(blisters, patient.Spot.HasBlisters);
        Assert.All(new[] { BurnWoundSpot.DebridementStep, BurnWoundSpot.CreamStep, BurnWoundSpot.BandageStep }, i => Assert.Equal(share, shares[i], 5));
        if (blisters) Assert.Equal(share, shares[BurnWoundSpot.BlistersStep], 5);
    }

    [Fact]
    public void Each_of_four_blisters_pops_once_for_a_quarter_of_the_blisters_share_and_the_last_one_moves_on()
    {
        using var patient = new BurnPatient(blisters: true, GamePhase.PopBlisters);
        var blisters = patient.Spot.blistersList;
        Assert.Equal(4, blisters.Count);
        var share = patient.Spot.SubTasksSatisfactionPoint[BurnWoundSpot.BlistersStep];
        patient.Game.Advance(1f);

        for (var i = 0; i < blisters.Count; i++)
        {
            var look = blisters[i].Variant!.Transform.Position;
            patient.Tap(look);
            // The second tap lands on the same point while the blister is popping and must not
            // earn its points again.
            patient.Tap(look);
            patient.Game.Advance(Blister.PopTime + 0.1f);
            Assert.True(blisters[i].isPopped);
            // With a share of a quarter, each of the four blisters adds a sixteenth of the quota,
            // and the sum grows with every pop.
            Assert.Equal(50f + (i + 1) * CutPatient.Quota * share / 4f, CutPatient.Satisfaction, 3);
        }
        patient.Game.Step(3);
        Assert.Equal(GamePhase.Debridement, BurnPatient.Phase);
    }

    [Fact]
    public void A_level_with_blisters_but_a_burn_without_places_for_them_goes_straight_to_the_dead_skin()
    {
        // The level asks for blisters but the list is empty. The constructor waits for the dead
        // skin directly, so a game stuck at popping would not get past this line.
        using var patient = new BurnPatient(blisters: true, GamePhase.Debridement, withoutBlisterPlaces: true);

        Assert.False(patient.Spot.HasBlisters);
        Assert.Equal(1f / 3f, patient.Spot.SubTasksSatisfactionPoint[BurnWoundSpot.DebridementStep], 5);
    }

    [Fact]
    public void The_blob_shrinks_as_the_cream_spreads_and_is_gone_never_turned_inside_out_once_enough_is_spread()
    {
        using var patient = new BurnPatient(blisters: false, GamePhase.Debridement);
        var spot = patient.Spot;
        // Removing every flap ends the dead-skin step, after which the tube brings the cream.
        foreach (var flap in spot.deadSkinList) flap.Removed();
        patient.Game.StepUntil(() => spot.paintableCream!.ActiveInHierarchy, 60 * 5, "the blob to be squeezed out");
        var blob = spot.creamTransform!;
        var tube = spot.Set!.creamTubeTool!;
        Assert.Equal(1f, blob.LocalScale.X, 3);
        var before = CutPatient.Satisfaction;

        spot.OnCreamPaint(0.2f);
        // The blob's scale falls in a straight line with the cream spread, from 1 at nothing to 0
        // at CreamCoverage.
        Assert.Equal(1f - 0.2f / BurnWoundSpot.CreamCoverage, blob.LocalScale.X, 4);
        spot.OnCreamPaint(BurnWoundSpot.CreamCoverage);
        Assert.Equal(0f, blob.LocalScale.X);
        Assert.False(blob.SceneObject.ActiveSelf);
        // The blob is used up at CreamCoverage, yet the step is not finished: its share comes only
        // with the larger amount below.
        Assert.Equal(before, CutPatient.Satisfaction);

        // Past CreamCoverage the straight line would go below zero, and a negative scale mirrors
        // the mesh, so the scale has to stop at 0.
        spot.OnCreamPaint(0.6f);
        Assert.Equal(0f, blob.LocalScale.X);
        Assert.Equal(before + CutPatient.Quota / 3f, CutPatient.Satisfaction, 3);
        patient.Game.Step(3);
        Assert.Equal(GamePhase.Bandaging, BurnPatient.Phase);
        Assert.False(tube.IsActive);
    }

    /// <summary>
    /// The share is scaled by coverage over 0.65, capped at 1: 0.325 / 0.65 earns half, and 0.9
    /// earns no more than 0.65 does.
    /// </summary>
    [Theory]
    [InlineData(0.65f, 1f)]
    [InlineData(0.9f, 1f)]
    [InlineData(0.325f, 0.5f)]
    [InlineData(0f, 0f)]
    public void The_bandage_earns_its_share_scaled_by_the_coverage_up_to_sixty_five_percent_at_the_time_limit(float coverage, float earned)
    {
        using var patient = BandagingPatient();
        var spot = patient.Spot;
        var before = CutPatient.Satisfaction;
        spot.maxBandagePaintAmount = 0.65f;
        // With the counter off, no measured coverage can replace the amount handed in on the next
        // line before the time limit.
        spot.bandageChannelCounter!.Enabled = false;
        spot.OnBandageWrapping(coverage);

        // The finger stays down throughout, because bandaging time does not run without it.
        patient.Game.Input.Press(new Vector2(270f, 480f));
        patient.Game.Advance(spot.bandagingTimeLimit + 0.1f);

        Assert.Equal(before + CutPatient.Quota / 3f * earned, CutPatient.Satisfaction, 3);
        Assert.True(spot.IsFinished);
        Assert.False(spot.bandageTool!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Bandage_time_runs_only_while_a_finger_is_down_and_the_roll_stays_within_its_reach()
    {
        using var patient = BandagingPatient();
        var spot = patient.Spot;
        patient.Game.Advance(2f);
        Assert.Equal(0f, spot.BandagingSpentTime);

        var input = patient.Game.Input;
        input.Press(new Vector2(270f, 300f));
        for (var frame = 0; frame < 240; frame++)
        {
            // The finger swings 400 pixels either way, nearly two full swings in 240 frames, to
            // push the roll against both ends of its reach.
            input.MoveTo(new Vector2(270f, 300f + 400f * MathF.Sin(frame / 20f)));
            patient.Game.Step();
            // The amount is 0 at one end and negative along the limb, so the reach is a range
            // below zero.
            Assert.InRange(spot.BandageMovingAmount, -spot.bandagingMovingThreshold, 0f);
        }
        input.Release();
        var spent = spot.BandagingSpentTime;
        // 240 frames at 60 a second make 4 seconds, compared to one decimal.
        Assert.Equal(4f, spent, 1);
        patient.Game.Advance(1f);
        Assert.Equal(spent, spot.BandagingSpentTime);
    }

    [Theory]
    [InlineData(30f)]
    [InlineData(120f)]
    public void A_drag_moves_the_roll_along_the_limb_as_far_in_a_second_at_any_frame_rate(float framesPerSecond)
    {
        using var patient = BandagingPatient();
        var spot = patient.Spot;
        var input = patient.Game.Input;
        var dt = 1f / framesPerSecond;
        input.Press(new Vector2(270f, 700f));
        // One frame with the finger at rest, so that the first move is measured from the point of
        // the press.
        patient.Game.Step(1, dt);
        // A slow upward drag of 60 pixels a second, well under the cap, for a second.
        for (var frame = 1; frame <= framesPerSecond; frame++)
        {
            // The finger covers 2 pixels a frame at 30 frames a second and half a pixel at 120, 60
            // in all either way.
            input.MoveTo(new Vector2(270f, 700f + 60f * frame / framesPerSecond));
            patient.Game.Step(1, dt);
        }
        var slow = spot.BandageMovingAmount;
        // The expected value does not depend on the frame rate, so both rows have to reach the
        // same distance.
        Assert.Equal(ExpectedSlowDrag(spot), slow, 3);
    }

    [Fact]
    public void Without_a_full_coverage_amount_the_bandage_earns_its_whole_share_rather_than_no_number()
    {
        using var patient = BandagingPatient();
        var spot = patient.Spot;
        // Coverage is divided by this amount. In floats 0 / 0 is NaN, which would spread into the
        // score, so a zero has to count as fully covered.
        spot.maxBandagePaintAmount = 0f;
        var before = CutPatient.Satisfaction;
        patient.Game.Input.Press(new Vector2(270f, 480f));
        patient.Game.Advance(spot.bandagingTimeLimit + 0.1f);

        Assert.Equal(before + CutPatient.Quota / 3f, CutPatient.Satisfaction, 3);
    }

    [Fact]
    public void A_flap_cut_away_is_flung_up_and_cleared_away_once_it_falls_below_the_floor()
    {
        using var patient = new BurnPatient(blisters: false, GamePhase.Debridement);
        var flap = patient.Spot.deadSkinList[0];
        // Kept in a local because it is still inspected after the game has destroyed it.
        var look = flap.Variant!;
        flap.Removed();

        Assert.True(flap.isRemoved);
        Assert.NotNull(look.GetComponent<Rigidbody>());
        Assert.True(look.GetComponent<Debris>()!.floorHeight < 0f);
        // Three seconds cover the flight up and the fall past floorHeight, where the debris is
        // destroyed.
        patient.Game.Advance(3f);
        Assert.True(look.IsDestroyed);
    }

    /// <summary>Reference pixels a reference frame of a 60 px/s drag at 540 × 960, times the gain, a second long, upward (so back along the limb).</summary>
    private static float ExpectedSlowDrag(BurnWoundSpot spot)
    {
        // Dividing by 60 turns pixels a second into pixels a reference frame: on a screen of the
        // reference size, 60 a second is 1 a frame.
        var perReferenceFrame = Platform.Screen.ToReferencePixels(new Vector2(0f, 60f)).Y / 60f;
        // The speed is capped at the limit per frame times 60, the minus sign stands for the
        // upward direction, and the closing 1 is the second of dragging.
        return -MathF.Min(perReferenceFrame * spot.bandagingMovingSpeed, spot.bandagingSpeedLimit * 60f) * 1f;
    }

    /// <summary>
    /// Brings a burn without blisters to the bandaging, each step waiting for the one before: flaps
    /// off, blob out, cream fully spread. The caller disposes the patient.
    /// </summary>
    private static BurnPatient BandagingPatient()
    {
        var patient = new BurnPatient(blisters: false, GamePhase.Debridement);
        foreach (var flap in patient.Spot.deadSkinList) flap.Removed();
        patient.Game.StepUntil(() => patient.Spot.paintableCream!.ActiveInHierarchy, 60 * 5, "the blob");
        patient.Spot.OnCreamPaint(1f);
        patient.Game.StepUntil(() => BurnPatient.Phase == GamePhase.Bandaging, 60, "the bandaging");
        return patient;
    }

    [Fact]
    public void The_tube_squeezes_the_blob_out_only_once_it_has_arrived_over_it()
    {
        using var patient = new BurnPatient(blisters: false, GamePhase.Debridement);
        var spot = patient.Spot;
        foreach (var flap in spot.deadSkinList) flap.Removed();
        var blob = spot.creamTransform!;
        var tube = spot.Set!.creamTubeTool!;
        // Stops at the first frame in which the blob has any size, so a squeeze begun in flight
        // would find the tube still away from its place.
        patient.Game.StepUntil(() => blob.LocalScale.X > 0f, 60 * 5, "the blob to swell");

        // Within a few millimetres: the patient breathes while the tube flies.
        var over = blob.Position + new Vector3(0, BurnWoundSpot.TubeOverCream, 0);
        Assert.True(Vector3.Distance(tube.Transform.Position, over) < 0.006f, $"the tube is {Vector3.Distance(tube.Transform.Position, over)} from its place over the blob");
    }

    [Fact]
    public void A_flap_half_cut_stays_as_the_blade_left_it()
    {
        using var patient = new BurnPatient(blisters: false, GamePhase.Debridement);
        var flap = patient.Spot.deadSkinList[0];
        flap.ChangeDeadSkinShape(0.5f);
        var bone = flap.Variant!.GetComponentInChildren<Platform.Rendering.SkinnedMeshRenderer>()!.bones[^1]!;
        // The pose is read right after the cut, before any frame has run that could move the bone.
        var posed = bone.LocalRotation;

        patient.Game.Advance(2f);
        Assert.Equal(0.5f, flap.Peel);
        Assert.Equal(posed, bone.LocalRotation);
        // Shows that the cut really bent the bone; otherwise the equality above would also hold
        // for a flap that never moved.
        Assert.NotEqual(System.Numerics.Quaternion.Identity, posed);
    }
}
