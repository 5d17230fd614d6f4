/*
 * Each test builds a CutPatient, which plays a new game up to the phase asked for, and then works
 * on its CutWoundSpot. Some tests call the spot directly to check the scoring, while others steer
 * the tweezers, wipe the blood or tap the gauge and step the game until it reacts. Satisfaction
 * starts at 50 in these tests, and a sub-step adds at most the task's quota times that sub-step's
 * share. Tests that need several bodies use seed 4, and tests that use a tool wait for it to
 * arrive first.
 */
using WardDays.Game.Treatments.Wounds;
using WardDays.Game.Vocabulary;
using WardDays.Platform;

namespace WardDays.Game.Tests.Treatments.Wounds;

/// <summary>The cut wound's shares, its foreign-body pulls, its tweezers and its cleaning, played on a new game's first patient.</summary>
public sealed class CutWoundSpotTests
{
    /// <summary>
    /// With a foreign body the level plays three sub-steps, so each share is 1/3; without one it
    /// plays two, so each is 1/2. The removal share of 0 in the first row is not compared, because
    /// that check runs only for a level with a body.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f, 0f, 0.5f)]
    [InlineData(true, 1f / 3f, 1f / 3f, 1f / 3f)]
    public void Equal_weights_share_a_task_between_the_sub_steps_the_level_plays(bool foreignBody, float cleaning, float removal, float stitching)
    {
        // The phase waited for has to match the level: a cut with no body starts at the cleaning
        // and would not reach the removal.
        using var patient = new CutPatient(foreignBody, foreignBody ? GamePhase.ForeignBodyRemoval : GamePhase.CleaningTheWound);

        var shares = patient.Spot.TasksSatisfactionPoint;
        Assert.Equal(cleaning, shares[CutWoundSpot.CleaningStep], 5);
        Assert.Equal(stitching, shares[CutWoundSpot.StitchingStep], 5);
        if (foreignBody) Assert.Equal(removal, shares[CutWoundSpot.RemovalStep], 5);
        Assert.Equal(foreignBody, patient.Spot.HasForeignBodies);
    }

    /// <summary>
    /// The gauge's value runs from 1 to -1, so a bad pull takes satisfaction away and a value of 0
    /// leaves it unchanged.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    [InlineData(0f)]
    public void Each_of_three_pulls_is_worth_a_third_of_the_removals_share_times_the_gauges_value(float quality)
    {
        // Seed 4 picks the arrangement of three bodies.
        using var patient = new CutPatient(foreignBody: true, GamePhase.ForeignBodyRemoval, seed: 4);
        Assert.Equal(3, patient.Spot.ForeignBodies.Count);
        var share = patient.Spot.TasksSatisfactionPoint[CutWoundSpot.RemovalStep];

        // The expected total is cumulative. With a share of 1/3 and a quality of 1, each pull adds
        // a ninth of the quota, so satisfaction stands at 50 plus a third of the quota after the
        // third.
        for (var pull = 1; pull <= 3; pull++)
        {
            patient.Spot.ForeignBodyRemovalReaction(quality);
            Assert.Equal(50f + pull * CutPatient.Quota * share * quality / 3f, CutPatient.Satisfaction, 3);
        }
    }

    /// <summary>
    /// The order matters here: grab the first body, stop the gauge, pass over the second body with
    /// full jaws, and only then go to the tray. Passing over the second body first shows that
    /// carrying blocks another grab.
    /// </summary>
    [Fact]
    public void The_tweezers_take_a_body_only_when_not_holding_one_and_while_carrying_look_only_for_the_tray()
    {
        using var patient = new CutPatient(foreignBody: true, GamePhase.ForeignBodyRemoval, seed: 4);
        var forceps = patient.Forceps;
        patient.WaitForTool(forceps);
        var first = patient.Spot.ForeignBodies[0];
        var second = patient.Spot.ForeignBodies[1];

        patient.TipsOver(first.Transform.Position);
        patient.Game.StepUntil(() => forceps.IsSwaying, 120, "the grab to settle");
        Assert.Same(first, forceps.PickedForeignBody);
        Assert.Equal(100f, forceps.JawClosure, 1);
        Assert.True(first.Transform.IsChildOf(forceps.Transform), "the body is held in the jaws");

        // The gauge stops the needle at once: the pull comes out at the optimum.
        var gauge = SceneObject.FindFirstObjectOfType<GageView>()!.gage!;
        gauge.StopMoving();
        // TipsOver does nothing while the tool's chase is disabled, so the test waits for the pull
        // to hand steering back before moving on.
        patient.Game.StepUntil(() => forceps.chase!.Enabled, 120, "the pull back");
        patient.TipsOver(second.Transform.Position);
        patient.Game.Step(30);
        Assert.Same(first, forceps.PickedForeignBody);
        Assert.False(second.IsRemoved);

        patient.TipsOver(patient.Spot.Set!.kidneyTray!.Transform.Position);
        patient.Game.StepUntil(() => !forceps.IsHoldingObject, 120, "the drop");
        // The drop only ends the holding; these extra frames let the body come to rest before its
        // parent and height are checked.
        patient.Game.Step(60);
        Assert.True(first.IsRemoved);
        var tray = patient.Spot.Set.kidneyTray.Transform;
        Assert.True(first.Transform.IsChildOf(tray), "the body lies in the kidney tray");
        Assert.InRange(first.Transform.Position.Y - tray.Position.Y, 0f, 0.03f);
        Assert.True(patient.Spot.Set.kidneyTray.IsStroked, "the tray was lit by the pull");
    }

    [Fact]
    public void A_grabbed_body_sways_a_little_past_its_limit_before_turning_back()
    {
        using var patient = new CutPatient(foreignBody: true, GamePhase.ForeignBodyRemoval, seed: 4);
        var forceps = patient.Forceps;
        patient.WaitForTool(forceps);
        patient.TipsOver(patient.Spot.ForeignBodies[0].Transform.Position);
        patient.Game.StepUntil(() => forceps.IsSwaying, 120, "the grab to settle");
        // The widest sway is gathered over 600 frames in both directions, using absolute values,
        // so that a turn at either limit counts.
        var widest = 0f;
        for (var frame = 0; frame < 600; frame++)
        {
            patient.Game.Step();
            widest = MathF.Max(widest, MathF.Abs(forceps.SwayAmount));
        }
        // The sway turns only after a step has reached or passed the limit, so it may go too far
        // by at most one frame's travel, which is the speed divided by 60 frames a second.
        var overshoot = forceps.swaySpeed / 60f;
        Assert.InRange(widest, forceps.swayLimit, forceps.swayLimit + overshoot + 1e-3f);
    }

    /// <summary>
    /// The alternative colours use their own threshold, so both settings are played through to the
    /// end of the cleaning.
    /// </summary>
    [Theory]
    [InlineData(true, CutWoundSpot.AlternativeBloodCleannessRatio)]
    [InlineData(false, CutWoundSpot.BloodCleannessRatio)]
    public void Cleaning_ends_once_less_blood_is_left_than_the_threshold_and_earns_its_whole_share(bool alternative, float threshold)
    {
        using var patient = new CutPatient(foreignBody: false, GamePhase.CleaningTheWound, alternativeColours: alternative);
        var spot = patient.Spot;
        Assert.Equal(threshold, spot.BloodCleanness);
        patient.WaitForTool(spot.Set!.gauzePad!);
        // The ratio before the first dab is the zero point of the gauze's blood amount, so it has
        // to be read before any wiping.
        var baseline = spot.bloodMaskToPaint!.Ratio;
        Assert.Equal(baseline, spot.BloodInitialValue);
        Assert.Equal(0f, spot.Set.gauzePad!.BloodAmount);

        // Stopping 0.02 above the threshold leaves the cleaning unfinished, which shows that no
        // part of the share is paid out early.
        patient.WipeTo(threshold + 0.02f);
        Assert.Equal(GamePhase.CleaningTheWound, CutPatient.Phase);
        Assert.Equal(50f, CutPatient.Satisfaction);
        // The gauze fills in step with the progress from the baseline to the threshold. With a
        // baseline of 1, a threshold of 0.1 and 0.12 left, it would be 0.88 / 0.9, or about 0.98.
        var amount = (baseline - spot.bloodMaskToPaint.Ratio) / (baseline - threshold);
        Assert.Equal(Math.Clamp(amount, 0f, 1f), spot.Set.gauzePad.BloodAmount, 3);

        patient.WipeTo(threshold - 0.001f);
        // A cut with no body has two sub-steps, so the cleaning earns half the quota, and it does
        // so before the phase changes.
        Assert.Equal(50f + CutPatient.Quota * 0.5f, CutPatient.Satisfaction, 3);
        patient.Game.StepUntil(() => CutPatient.Phase == GamePhase.Stitching, 120, "the stitching after the blood has faded");
        Assert.Equal(0f, spot.bloodRenderer!.Material!.Color.A, 2);
        Assert.Equal(1f, spot.Set.gauzePad.BloodAmount);
    }

    [Fact]
    public void The_alternative_colours_change_the_blood_and_the_wounds_second_material()
    {
        using var patient = new CutPatient(foreignBody: false, GamePhase.CleaningTheWound, alternativeColours: true);
        var spot = patient.Spot;
        Assert.Equal(spot.alternativeWoundMaterial, spot.woundRenderer!.sharedMaterials[1]);
        // Both alphas are set to 1 because the blood's own alpha is animated when it fades; only
        // the hue is compared.
        Assert.Equal(spot.alternativeBloodMaterial!.Color.WithAlpha(1f), spot.bloodRenderer!.Material!.Color.WithAlpha(1f));
    }

    /// <summary>
    /// The level asks for a body, but withoutGroups empties the spot's list of body groups. The
    /// spot's real content decides, so the removal is skipped and its share is split between the
    /// other two sub-steps.
    /// </summary>
    [Fact]
    public void A_level_with_a_foreign_body_but_a_cut_without_any_goes_straight_to_the_cleaning()
    {
        using var patient = new CutPatient(foreignBody: true, GamePhase.CleaningTheWound, withoutGroups: true);

        Assert.False(patient.Spot.HasForeignBodies);
        Assert.Equal(0.5f, patient.Spot.TasksSatisfactionPoint[CutWoundSpot.CleaningStep], 5);
    }

    [Fact]
    public void The_gauge_takes_a_tap_only_once_its_panel_is_fully_in_so_an_instant_tap_is_no_perfect_pull()
    {
        using var patient = new CutPatient(foreignBody: true, GamePhase.ForeignBodyRemoval, seed: 4);
        var forceps = patient.Forceps;
        patient.WaitForTool(forceps);
        patient.TipsOver(patient.Spot.ForeignBodies[0].Transform.Position);
        // The panel may still be inactive at this point, so the search includes inactive objects.
        var panel = SceneObject.FindFirstObjectOfType<GageView>(includeInactive: true)!;
        patient.Game.StepUntil(() => panel.gage!.isMoving, 120, "the gauge to start");
        var input = patient.Game.Input;

        // The press and the release each get a frame of their own, so that the game sees both
        // halves of the tap.
        input.Press(new System.Numerics.Vector2(270f, 480f));
        patient.Game.Step();
        input.Release();
        patient.Game.Step();
        Assert.True(panel.gage!.isMoving, "a tap while the panel grew in stopped the needle");
        Assert.Equal(50f, CutPatient.Satisfaction);

        patient.Game.StepUntil(() => panel.TakesTaps, 60, "the panel to be fully in");
        input.Press(new System.Numerics.Vector2(270f, 480f));
        patient.Game.Step();
        input.Release();
        patient.Game.Step();
        Assert.False(panel.gage.isMoving);
        // A perfect first pull of three is worth a third of the removal's third, or a ninth of the
        // quota. Staying strictly below that shows that the needle had already moved on.
        Assert.True(CutPatient.Satisfaction < 50f + CutPatient.Quota / 9f, "the needle had left the optimum before the first tap could count");
    }
}
