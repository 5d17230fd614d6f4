/*
 * Checks how a level's tooth grid is drawn, then plays the mouth through scaling and filling to
 * its finish. Most tests build a DentalPatient with a starting phase and a condition the grid must
 * meet, so that the mouth holds just the kinds of teeth the case needs. Scaling is usually
 * shortened: Scale and KnockOff remove germs directly, while Tip and HoldTip are used where the
 * tool's own contact matters. The tests then wait for a phase or for the mouth's destruction, and
 * read satisfaction or tool state.
 */
using WardDays.Content.Treatments.Dentistry;
using WardDays.Game.Treatments.Dentistry;
using WardDays.Game.Vocabulary;
using WardDays.Testing;

namespace WardDays.Game.Tests.Treatments.Dentistry;

/// <summary>The tooth grid of a dentistry level, and the mouth's sub-steps, shares and finish, played on a new game's first patient.</summary>
public sealed class MouthTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_grid_leaves_the_outer_teeth_healthy_and_holes_come_only_with_fillings(bool fillings)
    {
        using var game = new TestHost(seed: 3);
        var seen = new HashSet<MessType>();
        // The draw is random, so many grids are needed for each kind of tooth to turn up in the
        // middle; the fixed seed keeps the outcome repeatable.
        for (var draw = 0; draw < 300; draw++)
        {
            var grid = DentistryLevel.DrawToothGrid(fillings);
            for (var row = 0; row < DentistryLevel.Rows; row++)
            for (var column = 0; column < DentistryLevel.Columns; column++)
            {
                var middle = column is >= DentistryLevel.FirstMiddleColumn and <= DentistryLevel.LastMiddleColumn;
                if (!middle) Assert.Equal(MessType.None, grid[row, column]);
                else seen.Add(grid[row, column]);
            }
        }
        // The kinds seen are sorted by enum value before comparing, so this list has to be in enum
        // order too. Without fillings, a single Unfilled cell fails the test.
        MessType[] expected = fillings ? [MessType.None, MessType.Messy, MessType.Unfilled] : [MessType.None, MessType.Messy];
        Assert.Equal(expected, seen.Order());
    }

    [Fact]
    public void Every_place_is_the_tooth_its_cell_says_and_the_healthy_ones_are_white_from_the_start()
    {
        using var patient = new DentalPatient(fillings: true, GamePhase.None);
        var grid = patient.Level.ToothList;
        for (var row = 0; row < DentistryLevel.Rows; row++)
        for (var column = 0; column < DentistryLevel.Columns; column++)
        {
            // Row 0 of the grid is the upper jaw and the other row the lower, with the column as
            // the index within the jaw.
            var place = (row == 0 ? patient.Mouth.upperTeeth : patient.Mouth.lowerTeeth)[column];
            var tooth = place.GetComponent<Tooth>()!;
            Assert.Equal(grid[row, column], tooth.GetToothType());
            // Colour, germs and cavity are checked on healthy cells only, since dirty or holed
            // teeth look different at the start.
            if (grid[row, column] != MessType.None) continue;
            Assert.Equal(Tooth.HealthyColor, tooth.MeshRenderer!.Material!.GetColor(Tooth.ToothColorCode));
            Assert.False(tooth.Germs!.ActiveSelf);
            Assert.False(tooth.Cavity!.ActiveSelf);
        }
        // Dirty teeth and holes both count as repairs, so 4 dirty and 2 holed teeth would make 6.
        Assert.Equal(DentalPatient.Count(grid, MessType.Messy) + DentalPatient.Count(grid, MessType.Unfilled), patient.Mouth.TeethToRepairAtStart);
    }

    [Fact]
    public void Without_fillings_the_last_clean_tooth_moves_on_with_the_next_phase_and_the_mouth_finishes_whole()
    {
        using var patient = new DentalPatient(fillings: false, GamePhase.TeethScaling, teeth: static grid => DentalPatient.Count(grid, MessType.Messy) > 0);
        Assert.Empty(patient.Teeth<UnfilledTooth>());

        Scale(patient);

        patient.WaitFor(DentistryPhasesDone, 30);
        // The phase moves on before the mouth is gone, so its destruction needs a wait of its own.
        patient.Game.StepUntil(() => patient.Mouth.IsDestroyed, 60 * 10, "the mouth to finish after the zoom out");
        Assert.Equal(100f, DentalPatient.Satisfaction, 3);
    }

    [Fact]
    public void With_holes_left_the_scaling_leads_to_the_filling_and_the_filler_comes_a_second_later()
    {
        using var patient = new DentalPatient(fillings: true, GamePhase.TeethScaling,
            teeth: static grid => DentalPatient.Count(grid, MessType.Messy) > 0 && DentalPatient.Count(grid, MessType.Unfilled) > 0);
        var filler = patient.Mouth.fillingTool!;
        Assert.True(patient.Mouth.scalingTool!.SceneObject.ActiveSelf);

        Scale(patient);

        patient.WaitFor(GamePhase.DentalFilling, 30);
        Assert.False(patient.Mouth.scalingTool.SceneObject.ActiveSelf);
        // Stops 0.1 s short of the delay, where the filler must still be hidden; the next 0.2 s
        // ends 0.1 s past it, where it must show. Together they pin the delay from both sides.
        patient.Game.Advance(Mouth.FillingToolDelay - 0.1f);
        Assert.False(filler.SceneObject.ActiveSelf);
        patient.Game.Advance(0.2f);
        Assert.True(filler.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(30f)]
    [InlineData(144f)]
    public void A_stroke_across_a_tooth_in_a_single_frame_knocks_off_the_germ_it_passed_over_at_any_frame_rate(float framesPerSecond)
    {
        using var patient = new DentalPatient(fillings: false, GamePhase.TeethScaling, teeth: static grid => DentalPatient.Count(grid, MessType.Messy) > 0);
        var scaler = patient.Mouth.scalingTool!;
        var tooth = patient.Teeth<MessyTooth>().First();
        var big = tooth.Germs!.GetComponent<MessOnTooth>()!;
        // Half the stroke: the edge width plus 0.25 to each side of the germ, so the tip starts
        // and ends clear of it.
        var across = tooth.Transform.Right * (DentistryTuning.ScalerEdgeWidth + 0.25f);
        // Chase is switched off so that the scaler stays where Tip puts it.
        scaler.GetComponent<WardDays.Platform.Input.Chase>()!.Enabled = false;

        // The tip jumps from one side of the tooth to the other between two physics steps, far past the germ's own box.
        var aFewSteps = (int)MathF.Ceiling(framesPerSecond * 0.05f);
        Tip(scaler, big.Transform.Position - across);
        // The wait covers at least 0.05 s at either rate: 30 × 0.05 = 1.5 rounds up to 2 frames,
        // and 144 × 0.05 = 7.2 rounds up to 8.
        patient.Game.Step(aFewSteps, 1f / framesPerSecond);
        // The germ must still be on before the jump, or the last check would prove nothing about
        // the stroke.
        Assert.False(big.isRemoved);
        Tip(scaler, big.Transform.Position + across);
        patient.Game.Step(aFewSteps, 1f / framesPerSecond);

        Assert.True(big.isRemoved);
    }

    [Fact]
    public void Each_of_five_teeth_to_repair_is_worth_a_fifth_of_the_task()
    {
        using var patient = new DentalPatient(fillings: false, GamePhase.TeethScaling, teeth: static grid => DentalPatient.Count(grid, MessType.Messy) == 5);
        Assert.Equal(5, patient.Mouth.TeethToRepairAtStart);

        var repaired = 0;
        foreach (var tooth in patient.Teeth<MessyTooth>().ToList())
        {
            KnockOff(tooth);
            repaired++;
            // Satisfaction counts up from 50, and each tooth adds 0.2 of the quota: after three
            // teeth it is 50 plus 0.6 of the quota.
            Assert.Equal(50f + DentalPatient.Quota * 0.2f * repaired, DentalPatient.Satisfaction, 3);
        }
    }

    [Fact]
    public void A_filling_left_half_way_goes_on_where_it_stopped_when_the_filler_comes_back()
    {
        using var patient = new DentalPatient(fillings: true, GamePhase.DentalFilling, teeth: static grid => DentalPatient.Count(grid, MessType.Messy) == 0 && DentalPatient.Count(grid, MessType.Unfilled) > 0);
        var filler = patient.Mouth.fillingTool!;
        patient.Game.StepUntil(() => filler.SceneObject.ActiveSelf, 120, "the filler");
        var hole = patient.Teeth<UnfilledTooth>().First().Hole!;
        // Seconds needed to fill an empty hole without a break.
        var whole = DentistryTuning.PasteCapacity / DentistryTuning.PasteRate;

        patient.HoldTip(filler, hole.Transform.Position, (int)(whole * 0.5f * 60f));
        var away = hole.Transform.Position + new System.Numerics.Vector3(0.6f, -0.5f, 0f);
        patient.HoldTip(filler, away, 10);
        var half = hole.FillRatio;
        // The range is wide because paste may start late or still land after the tip has left; the
        // exact ratio is then kept for the comparisons below.
        Assert.InRange(half, 0.3f, 0.7f);
        // Three seconds at 60 frames a second with the tip away must neither add to the filling
        // nor drain it.
        patient.HoldTip(filler, away, 60 * 3);
        Assert.Equal(half, hole.FillRatio, 3);
        Assert.False(hole.isFilled);

        // Only the missing part is poured, plus 20 frames of margin: at a ratio of 0.5 that is
        // half the full time. A filling that began again from zero would not be finished by then.
        patient.HoldTip(filler, hole.Transform.Position, (int)(whole * (1f - half) * 60f) + 20);
        Assert.True(hole.isFilled);
    }

    [Fact]
    public void A_mouth_with_holes_but_no_dirty_tooth_goes_straight_on_to_the_filling()
    {
        using var patient = new DentalPatient(fillings: true, GamePhase.TeethScaling, teeth: static grid => DentalPatient.Count(grid, MessType.Messy) == 0 && DentalPatient.Count(grid, MessType.Unfilled) > 0);

        patient.WaitFor(GamePhase.DentalFilling, 10);
    }

    [Fact]
    public void A_mouth_with_nothing_to_repair_is_done_as_soon_as_it_is_seen_and_worth_the_whole_task()
    {
        // The None count equals the number of cells, so there is no repair whose completion could
        // end the task.
        using var patient = new DentalPatient(fillings: false, GamePhase.TeethScaling, teeth: static grid => DentalPatient.Count(grid, MessType.None) == DentistryLevel.Rows * DentistryLevel.Columns);

        patient.Game.StepUntil(() => patient.Mouth.IsDestroyed, 60 * 10, "the healthy mouth to finish");
        Assert.Equal(100f, DentalPatient.Satisfaction, 3);
    }

    [Fact]
    public void The_idle_hand_is_set_only_while_the_teeth_are_scaled_or_filled()
    {
        // Starts one phase before the scaling, so the hand can be seen unset, then set, then unset
        // again.
        using var patient = new DentalPatient(fillings: false, GamePhase.Dentistry, teeth: static grid => DentalPatient.Count(grid, MessType.Messy) > 0);
        Assert.Null(patient.Mouth.CurrentTutorialMethod);
        patient.WaitFor(GamePhase.TeethScaling);
        Assert.NotNull(patient.Mouth.CurrentTutorialMethod);

        Scale(patient);

        patient.WaitFor(DentistryPhasesDone, 30);
        Assert.Null(patient.Mouth.CurrentTutorialMethod);
    }

    /// <summary>
    /// The phase reached once the dental steps are over, whether or not the level had fillings.
    /// </summary>
    private const GamePhase DentistryPhasesDone = GamePhase.Tasks;

    /// <summary>Puts the tool's tip on the tools' plane in front of <paramref name="germ"/>.</summary>
    private static void Tip(DentalTool tool, System.Numerics.Vector3 germ)
    {
        // The tool's origin is not its tip, so the tool is moved by the tip's distance to the
        // target. The target keeps the tip's own Z: a tip at (0, 0, 1) and a germ at (0.2, 0.1,
        // 0.9) move the tool by (0.2, 0.1, 0).
        var tip = tool.GetCenterPoint();
        var target = germ with { Z = tip.Position.Z };
        tool.Transform.Position += target - tip.Position;
    }

    private static void Scale(DentalPatient patient)
    {
        // The list is copied first because knocking germs off changes the teeth while the loop
        // runs.
        foreach (var tooth in patient.Teeth<MessyTooth>().ToList()) KnockOff(tooth);
    }

    private static void KnockOff(MessyTooth tooth)
    {
        // The removal that repairs the tooth also drops the germs still on it, so isRemoved is
        // read again at each turn and those are skipped.
        foreach (var germ in tooth.MessPieces.ToList())
            if (!germ.isRemoved) germ.Remove();
    }
}
