/*
 * Every test starts from a cut wiped clean and waits for the stitching phase, then works on the
 * spot's StitchingController. Most touch dots through Touch, which skips the finger and tests only
 * the pairing and scoring; the last three drive the real input to test which presses count. Two
 * dots of opposite lips touched in succession draw together over ConvergeTime, so tests advance
 * the game by slightly more than that before measuring the lips.
 */
using System.Numerics;
using WardDays.Game.Treatments.Wounds;
using WardDays.Game.Vocabulary;
using WardDays.Platform.Rendering;

namespace WardDays.Game.Tests.Treatments.Wounds;

/// <summary>The stitching of a clean cut: pairs drawn together, dots of one lip waiting, the finish and its quality.</summary>
public sealed class StitchingTests : IDisposable
{
    private readonly CutPatient _patient = new(foreignBody: false, GamePhase.CleaningTheWound);
    private readonly StitchingController _stitching;

    public StitchingTests()
    {
        // Wiping everything only ends the cleaning; the stitching starts after the blood has
        // faded, hence the wait.
        _patient.WipeTo(0f);
        _patient.Game.StepUntil(() => CutPatient.Phase == GamePhase.Stitching, 180, "the stitching");
        _stitching = _patient.Spot.stitchingController!;
    }

    public void Dispose() => _patient.Dispose();

    private StitchSpot L(int i) => _stitching.leftStitchSpotsList[i];

    private StitchSpot R(int i) => _stitching.rightStitchSpotsList[i];

    /// <summary>
    /// Each dot is first marked as used and then handed to the controller, one after another, so
    /// the order of the arguments is the order of touching.
    /// </summary>
    private void Touch(params StitchSpot[] dots)
    {
        foreach (var dot in dots)
        {
            dot.InactivateStitchSpot();
            _stitching.AddSpotToList(dot);
        }
    }

    /// <summary>
    /// Alternating the lips makes each second touch complete a pair. All four pairs close, so the
    /// remaining distance is 0, the quality is 1 and the whole half share of the quota is earned.
    /// </summary>
    [Fact]
    public void Touching_the_pairs_in_order_draws_each_pair_together_and_scores_one()
    {
        var before = CutPatient.Satisfaction;
        Touch(L(0), R(0), L(1), R(1), L(2), R(2), L(3), R(3));
        _patient.Game.Advance(StitchingController.ConvergeTime + 0.1f);

        Assert.Equal(0f, _stitching.CalculateSpotsDistance(), 4);
        Assert.Equal(before + CutPatient.Quota * 0.5f, CutPatient.Satisfaction, 2);
        Assert.Equal(8, _stitching.SelectedSpots.Count);
        _patient.Game.StepUntil(() => _patient.Spot.IsFinished, 120, "the spot to finish a second later");
    }

    /// <summary>
    /// The quality is 1 minus twice the remaining part of the initial distance. With nothing closed
    /// that part is 1, which gives -1.
    /// </summary>
    [Fact]
    public void Before_any_pair_is_drawn_together_the_stitching_is_worth_minus_one()
    {
        Assert.True(_stitching.InitialDistance > 0f);
        Assert.Equal(-1f, _stitching.CalculateStitchingQuality(), 4);
    }

    /// <summary>
    /// L(1) takes over from L(0) as the waiting dot, so R(1) pairs with L(1). L(0) keeps its place
    /// throughout, which is why its position is compared exactly.
    /// </summary>
    [Fact]
    public void A_dot_touched_after_one_of_its_own_lip_waits_for_a_partner_and_the_first_stays_unpaired()
    {
        var first = L(0).LipPoint.LocalPosition;
        Touch(L(0), L(1));
        _patient.Game.Advance(StitchingController.ConvergeTime + 0.1f);
        Assert.Equal(first, L(0).LipPoint.LocalPosition);
        Assert.Equal(0, _stitching.PairsMoving);

        Touch(R(1));
        Assert.Equal(1, _stitching.PairsMoving);
        _patient.Game.Advance(StitchingController.ConvergeTime + 0.1f);
        Assert.Equal(0f, Vector3.Distance(L(1).LipPoint.Position, R(1).LipPoint.Position), 4);
        Assert.Equal(first, L(0).LipPoint.LocalPosition);
    }

    [Fact]
    public void The_last_dot_touched_on_its_own_ends_the_stitching_once_the_pair_before_it_has_met()
    {
        var before = CutPatient.Satisfaction;
        // The gap has to be measured before any touch, because it is the part expected to stay
        // open.
        var open = Vector3.Distance(L(0).LipPoint.Position, R(0).LipPoint.Position);
        // L(0) is passed over for L(1), and R(0) comes last with no partner waiting, so the other
        // three pairs close and the first stays open.
        Touch(L(0), L(1), R(1), L(2), R(2), L(3), R(3), R(0));
        // The last pair is still drawing together: nothing is scored on lips half-way.
        Assert.Equal(before, CutPatient.Satisfaction);
        Assert.True(_stitching.IsActive);
        _patient.Game.Advance(StitchingController.ConvergeTime + 0.1f);

        // If the four gaps were equally wide, the open one would be a quarter of the initial
        // distance and the quality 1 - 2 × 0.25 = 0.5.
        var quality = 1f - 2f * open / _stitching.InitialDistance;
        Assert.Equal(before + CutPatient.Quota * 0.5f * quality, CutPatient.Satisfaction, 2);
        Assert.False(_stitching.IsActive);
    }

    /// <summary>
    /// With an initial distance of zero the quality would divide zero by zero, so lips under
    /// ClosedDistance count as perfectly closed.
    /// </summary>
    [Fact]
    public void Lips_that_began_closed_score_one_not_a_number()
    {
        foreach (var (left, right) in _stitching.leftStitchSpotsList.Zip(_stitching.rightStitchSpotsList)) right.LipPoint.LocalPosition = left.LipPoint.LocalPosition;
        // Activating again measures the initial distance anew, now with the lips already together.
        _stitching.ActivateStitchingSpots(static _ => { });

        Assert.True(_stitching.InitialDistance < StitchingController.ClosedDistance);
        Assert.Equal(1f, _stitching.CalculateStitchingQuality());
    }

    /// <summary>
    /// Only two finger positions are given, one before the first dot and one after the last, so the
    /// dots between them must be found along the path and not just at its ends.
    /// </summary>
    [Fact]
    public void A_drag_fast_enough_to_cross_a_whole_lip_in_one_frame_still_takes_every_dot_on_the_way()
    {
        var camera = Camera.Main!;
        Vector2 OnScreen(StitchSpot dot)
        {
            var point = camera.WorldToScreenPoint(dot.Transform.Position);
            return new Vector2(point.X, point.Y);
        }
        // Presses made before the touch delay is over are ignored, so it has to pass first.
        _patient.Game.Advance(_stitching.touchDelay);
        var first = OnScreen(L(0));
        var last = OnScreen(L(3));
        // A sixth of the lip's length on either side starts and ends the drag off the dots
        // themselves.
        var beyond = (last - first) / 6f;
        var input = _patient.Game.Input;
        input.Press(first - beyond);
        _patient.Game.Step();
        input.MoveTo(last + beyond);
        _patient.Game.Step();
        input.Release();
        _patient.Game.Step();

        Assert.All(_stitching.leftStitchSpotsList, dot => Assert.True(dot.isUsed));
        Assert.All(_stitching.rightStitchSpotsList, dot => Assert.False(dot.isUsed));
    }

    [Fact]
    public void A_finger_still_down_from_the_wiping_stitches_nothing_until_it_is_lifted()
    {
        // This test needs its own patient, because the finger must be down before the wiping and
        // the shared one has already been wiped.
        using var patient = new CutPatient(foreignBody: false, GamePhase.CleaningTheWound);
        var input = patient.Game.Input;
        input.Press(new Vector2(270f, 480f));
        patient.WipeTo(0f);
        patient.Game.StepUntil(() => CutPatient.Phase == GamePhase.Stitching, 180, "the stitching");
        patient.Game.Advance(1.5f);
        var stitching = patient.Spot.stitchingController!;
        var dot = stitching.leftStitchSpotsList[0];
        var point = Camera.Main!.WorldToScreenPoint(dot.Transform.Position);
        var onDot = new Vector2(point.X, point.Y);

        input.MoveTo(onDot);
        patient.Game.Step(3);
        Assert.False(dot.isUsed, "the held finger took a dot");

        // Lifting the finger and pressing again on the same point is the only difference from the
        // step above, so it is the new press that takes the dot.
        input.Release();
        patient.Game.Step();
        input.Press(onDot);
        patient.Game.Step(2);
        Assert.True(dot.isUsed);
    }

    [Fact]
    public void A_press_begun_while_the_close_view_swings_in_stitches_nothing_one_after_it_does()
    {
        // Without a positive delay there would be no early press to refuse, and the checks below
        // would prove nothing.
        Assert.True(_stitching.touchDelay > 0f);
        var input = _patient.Game.Input;
        var dot = L(0);
        // The dot's screen point is worked out at each use, because the camera may still be moving
        // between them.
        Vector2 OnDot()
        {
            var point = Camera.Main!.WorldToScreenPoint(dot.Transform.Position);
            return new Vector2(point.X, point.Y);
        }

        input.Press(OnDot());
        _patient.Game.Step(2);
        Assert.False(dot.isUsed, "a press as the view arrived took a dot");
        // Held on past the moment, it still stitches nothing: it began too early.
        _patient.Game.Advance(_stitching.touchDelay);
        input.MoveTo(OnDot());
        _patient.Game.Step(3);
        Assert.False(dot.isUsed, "a press begun as the view arrived took a dot once the view had settled");

        input.Release();
        _patient.Game.Step();
        input.Press(OnDot());
        _patient.Game.Step(2);
        Assert.True(dot.isUsed);
    }
}
