/*
 * Checks how the blood test scores its three tubes and where the tubes and the holder go
 * afterwards. Apart from the first test, which calls TubeValue on a bare spot, each one starts a
 * BloodTestPatient, which plays the level up to the filling. PlugTube then presses until blood
 * flows and LetGoAt sets the fill and releases. patient.Tube is the first of the tubes still to
 * fill, so it changes once a tube is done, and a test that needs the old one keeps a reference.
 */
using System.Numerics;
using WardDays.Content.Treatments.BloodTest;
using WardDays.Game.Treatments.Injections;

namespace WardDays.Game.Tests.Treatments.Veins;

/// <summary>The blood test's tubes: when a let-go scores and how much, a tube held until full, and the holder's way home.</summary>
public sealed class BloodTestTests
{
    /// <summary>
    /// Satisfaction given by the tubes together at a value of 1. One of three tubes adds its value
    /// / 3 * 50.
    /// </summary>
    private const float Share = 50f;

    /// <summary>
    /// As a double, 0.8f is about 0.80000001 and so lies above 0.8, while 0.6f is about 0.60000002
    /// and lies just inside the lower limit. Comparing in single precision could move these edges.
    /// </summary>
    [Theory]
    [InlineData(0.6f, true)]
    [InlineData(0.7f, true)]
    [InlineData(0.79f, true)]
    [InlineData(0.8f, false)]
    [InlineData(0.81f, false)]
    [InlineData(1f, false)]
    public void A_tube_let_go_from_60_to_80_percent_is_on_the_limit_compared_in_double_precision(float fill, bool onLimit)
    {
        var spot = new BloodTestSpot { getBloodOnLimitSatisfaction = BloodTestTuning.OnLimit, getBloodOverLimitSatisfaction = BloodTestTuning.OverLimit };
        Assert.Equal(onLimit ? BloodTestTuning.OnLimit : BloodTestTuning.OverLimit, spot.TubeValue(fill));
    }

    [Fact]
    public void Tubes_let_go_on_the_limit_add_the_whole_share_a_third_each_and_go_back_to_the_rack()
    {
        using var patient = new BloodTestPatient();
        var spot = patient.Spot;
        Assert.Equal(3, spot.TubeNumbers);
        var before = VeinPatient.Satisfaction;
        var racks = spot.Set!.tubeTransforms;
        for (var i = 0; i < 3; i++)
        {
            var tube = patient.Tube;
            patient.PlugTube();
            patient.LetGoAt(0.6f);
            // The score is due as soon as the finger lifts, before the tube has travelled back.
            Assert.Equal(before + (i + 1) * BloodTestTuning.OnLimit / 3f * Share, VeinPatient.Satisfaction, 3);
            // The way back to the rack takes over from the move to the cup: the tube ends in its place.
            patient.Game.Advance(BloodTestSpot.TubeTurnToRackTime + 0.1f);
            Assert.True(Vector3.Distance(racks[i].Position, tube.Transform.Position) < 1e-4f, $"tube {i} stands {Vector3.Distance(racks[i].Position, tube.Transform.Position)} m from its place");
        }
        Assert.Equal(before + BloodTestTuning.OnLimit * Share, VeinPatient.Satisfaction, 3);
        Assert.Empty(spot.TubesToFill);
    }

    [Fact]
    public void A_tube_let_go_under_60_percent_is_neither_scored_nor_taken_away_and_fills_on_at_the_next_press()
    {
        using var patient = new BloodTestPatient();
        var before = VeinPatient.Satisfaction;
        var tube = patient.Tube;
        patient.PlugTube();
        patient.LetGoAt(0.59f);
        patient.Game.Advance(1f);
        Assert.Equal(before, VeinPatient.Satisfaction);
        // The same tube is still first in the list, so it was not taken away and the next press
        // goes on with it.
        Assert.Same(tube, patient.Tube);
        Assert.True(Vector3.Distance(tube.Transform.Position, patient.Holder.glassReadyPlacement!.Position) < 1e-4f, "the tube waits at the cup");
        // The fill is already above zero, so this returns right after the press. The wait below
        // then needs the fill to pass 0.6 from 0.59.
        patient.PlugTube();
        patient.Game.StepUntil(() => tube.Fill > 0.6f, 60 * 2, "the tube to fill on from where it was");
    }

    [Fact]
    public void A_tube_held_until_full_comes_off_by_itself_is_over_the_limit_and_never_fills_past_full()
    {
        using var patient = new BloodTestPatient();
        var before = VeinPatient.Satisfaction;
        var tube = patient.Tube;
        patient.PlugTube();
        tube.blood!.Transform.LocalScale = new Vector3(1f, 0.9f, 1f);
        // One long frame would carry the column far past the top.
        patient.Game.Step(1, 0.5f);
        Assert.Equal(1f, tube.Fill);
        patient.Game.Step(2);
        Assert.Equal(1f, tube.Fill);
        Assert.Equal(before + BloodTestTuning.OverLimit / 3f * Share, VeinPatient.Satisfaction, 3);
        Assert.NotSame(tube, patient.Tube);
        // No release was sent, so the tube came off because it was full.
        Assert.True(patient.Game.Input.IsDown(0), "the finger is still down");
    }

    [Fact]
    public void After_the_last_tube_the_holder_comes_home_to_its_set_where_it_started()
    {
        using var patient = new BloodTestPatient();
        var holder = patient.Holder;
        var set = patient.Spot.Set!;
        for (var i = 0; i < 3; i++)
        {
            patient.PlugTube();
            patient.LetGoAt(0.7f);
        }
        // Adds up the last tube's way to the rack, the holder's way out and its way home, with 0.3
        // seconds to spare. During the filling the holder hangs under the arm's spot, so having
        // the set as its parent again shows that it came back.
        patient.Game.Advance(BloodTestSpot.TubeToRackTime + BloodTestSpot.HolderOutTime + BloodTestSpot.HolderHomeTime + 0.3f);
        Assert.Same(set.Transform, holder.Transform.Parent);
        patient.Game.StepUntil(() => patient.Spot.IsFinished, 60 * 4, "the spot to finish");
    }
}
