/*
 * Plays the cannula treatment in the running game through VeinPatient, which puts the cannula on
 * the body part a test names. Tests of the tapping and of the wrist's turn pick the game up before
 * or during the vein finding; tests of the aim and the push call BringCannula first, which taps
 * the vein out, completes the disinfection and waits for the cannula. Results are read from the
 * phase, the satisfaction score and the flags of the spot and the cannula. The phase and the score
 * are static reads of the current game, so a test keeps its one patient in a using.
 */
using WardDays.Content.Treatments.IntravenousInjection;
using WardDays.Game.Treatment;
using WardDays.Game.Treatments.Injections;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Animation;

namespace WardDays.Game.Tests.Treatments.Veins;

/// <summary>The cannula as the game plays it: finding the vein by tapping, the wrist's turn, the aim and the push.</summary>
public sealed class CannulationTests
{
    /// <summary>
    /// Satisfaction points that a tuning weight of 1 is worth here: an expected score is the
    /// starting 50 plus the sum of the weights times this.
    /// </summary>
    private const float Share = 50f;

    [Fact]
    public void The_vein_shows_on_the_third_tap_on_it_and_taps_elsewhere_on_the_hand_pat_but_never_colour_it()
    {
        using var patient = new VeinPatient("LeftHand");
        var spot = patient.Spot;
        patient.Game.StepUntil(() => VeinPatient.Phase == GamePhase.FindingVeins, 60 * 8, "the vein finding");
        patient.WaitForTaps();
        var hand = spot.selectableCollider!.Transform;
        // The offset keeps the point on the hand but off the vein's own tap area; a point inside
        // that area would count as a vein tap and break the two zero checks below.
        var beside = hand.Position + hand.Right * 0.038f + hand.Forward * 0.04f;
        for (var i = 0; i < 3; i++) patient.TapAt(beside);
        Assert.Equal(0, spot.VeinTaps);
        Assert.Equal(0f, spot.veinAppearance!.Material!.GetColor(IvInjection.BaseColor).A);

        patient.TapAt(patient.VeinMiddle);
        patient.TapAt(patient.VeinMiddle);
        // The vein's alpha is the taps so far over the taps needed, so two of this spot's three
        // give 2/3 while the vein does not yet count as found.
        Assert.Equal(2f / 3f, spot.veinAppearance.Material.GetColor(IvInjection.BaseColor).A, 4);
        Assert.False(spot.IsVeinFound);
        patient.TapAt(patient.VeinMiddle);
        Assert.True(spot.IsVeinFound);
        Assert.Equal(1f, spot.veinAppearance.Material.GetColor(IvInjection.BaseColor).A);
        // The points for finding the vein come once, with the last tap; the stray taps beside it
        // have taken nothing off.
        Assert.Equal(50f + CannulationTuning.FindingVein * Share, VeinPatient.Satisfaction, 3);
        patient.Game.Step(2);
        Assert.Equal(GamePhase.Disinfecting, VeinPatient.Phase);
    }

    /// <summary>
    /// Neither a tenth nor a twelfth has an exact float value, so progress summed from such
    /// fractions can miss 1 by a rounding error. The vein must still be found on the tap that
    /// completes the count.
    /// </summary>
    [Theory]
    [InlineData(10)]
    [InlineData(12)]
    public void Any_count_of_taps_finds_the_vein_on_exactly_the_last_tap_and_the_hand_goes_back(int taps)
    {
        using var patient = new VeinPatient("LeftHand");
        patient.Spot.tapsForAppear = taps;
        patient.Game.StepUntil(() => VeinPatient.Phase == GamePhase.FindingVeins, 60 * 8, "the vein finding");
        patient.WaitForTaps();
        // Starting at 1 leaves this loop one tap short: nine taps when ten are needed.
        for (var i = 1; i < taps; i++) patient.TapAt(patient.VeinMiddle);
        Assert.False(patient.Spot.IsVeinFound, $"found after {taps - 1} of {taps} taps");
        patient.TapAt(patient.VeinMiddle);
        Assert.True(patient.Spot.IsVeinFound);
        // The hand flies back for HandFlightTime and is switched off on arrival, so the check
        // needs the small margin after it.
        patient.Game.Advance(IvInjection.HandFlightTime + 0.1f);
        Assert.False(patient.Spot.Tray!.hand!.ActiveSelf, "the doctor's hand went back to the tray");
    }

    [Fact]
    public void A_wrist_spot_brings_its_view_and_the_doctors_hand_only_when_the_wrist_has_turned()
    {
        using var patient = new VeinPatient("RightWrist");
        var handler = CharacterManager.instance!.CurrentCharacter!.animationHandler!;
        var turned = -1;
        // Subscribed before the game steps on, so that the frame in which the turn ends is caught;
        // -1 stands for an event that has not happened.
        handler.OnRotateWristComplete += () => turned = Time.FrameCount;
        var cameraOn = -1;
        patient.Game.StepUntil(() =>
        {
            // Only the first frame with the view active is kept, and the same frame ends the wait.
            if (cameraOn < 0 && patient.Spot.findingVeinCam!.SceneObject.ActiveSelf) cameraOn = Time.FrameCount;
            return cameraOn >= 0;
        }, 60 * 8, "the vein-finding view");
        Assert.True(turned > 0, "the wrist's turn ended before the view came");
        // Equal frame numbers mean the view comes in the very frame the turn ends, neither during
        // the turn nor a frame later.
        Assert.Equal(turned, cameraOn);
        // For a unit vector, Y above 0.8 means a tilt of less than about 37° from straight up.
        Assert.True(patient.Spot.Transform.Up.Y > 0.8f, $"the inner wrist faces {patient.Spot.Transform.Up}, not the camera");
    }

    [Fact]
    public void The_inject_button_comes_at_the_first_touch_after_the_cannula_arrived_and_not_before()
    {
        using var patient = new VeinPatient("LeftHand");
        patient.BringCannula();
        // This is the cannula's tool; the button on the screen is looked up by name in
        // InjectButtonUp.
        var button = patient.Spot.Set!.angiocatheterTool!;
        Assert.False(InjectButtonUp(), "the button came on arrival");
        patient.Touch();
        Assert.True(InjectButtonUp(), "the first touch after arrival offers the button");
        Assert.NotNull(button);
    }

    [Fact]
    public void Past_a_yaw_limit_the_cannula_is_held_there_until_the_finger_brings_it_back()
    {
        using var patient = new VeinPatient("RightHand");
        patient.BringCannula();
        var cannula = patient.Cannula;
        // The finger travels 900 pixels in 20 frames, 45 a frame, far more than the limit allows.
        // The check takes the absolute yaw, so it holds whichever side the drag turns to.
        patient.Turn(900f);
        Assert.Equal(VeinGeometry.YawLimit, MathF.Abs(cannula.Yaw), 2);
        // A short drag back must take more than 10° off at once. If the surplus of the long drag
        // were stored, these 100 pixels would only use that up and the yaw would stay at the
        // limit.
        patient.Turn(-100f);
        Assert.True(MathF.Abs(cannula.Yaw) < VeinGeometry.YawLimit - 10f, $"the yaw stays at {cannula.Yaw}");
    }

    [Fact]
    public void Every_needle_into_the_skin_hurts_and_scores_again_and_a_needle_into_a_vein_stays_and_finishes()
    {
        using var patient = new VeinPatient("LeftHand");
        patient.BringCannula();
        // The score with the vein found and the disinfection completed, before any push; the later
        // expectations add to it.
        var clean = 50f + (CannulationTuning.FindingVein + CannulationTuning.Disinfection) * Share;
        Assert.Equal(clean, VeinPatient.Satisfaction, 3);

        // InjectAt waits for twice the push time, so a needle that met only skin is out again and
        // ready for the next aim.
        patient.InjectAt(VeinGeometry.StartYaw);
        Assert.Equal(clean + CannulationTuning.SkinInject * Share, VeinPatient.Satisfaction, 3);
        Assert.False(patient.Cannula.IsPushing);
        Assert.Equal(IvInjection.CANNUCLLATION_TUTORIAL_TEXT, TutorialManager.instance!._TutorialText!.Value);
        patient.InjectAt(0f);
        // SkinInject lowers the score, and the second miss costs the same as the first: the
        // contact is counted per push, not once per patient.
        Assert.Equal(clean + 2 * CannulationTuning.SkinInject * Share, VeinPatient.Satisfaction, 3);

        patient.InjectAt(VeinGeometry.VeinYaw);
        // Hitting the vein adds its points but does not refund the two misses.
        Assert.Equal(clean + (2 * CannulationTuning.SkinInject + CannulationTuning.VeinInject) * Share, VeinPatient.Satisfaction, 3);
        Assert.True(patient.Cannula.IsPlaced);
        Assert.Equal(patient.Spot.angioSpotFixedRotation, patient.Cannula.Transform.Parent);
        Assert.True(patient.Spot.IsFinished);
    }

    [Fact]
    public void Every_yaw_in_range_away_from_the_veins_meets_the_skin_and_a_yaw_within_a_few_degrees_of_a_vein_meets_the_vein()
    {
        using var patient = new VeinPatient("RightWrist");
        patient.BringCannula();
        // One patient can serve all nine yaws because a needle in the skin comes back out. The
        // push into the vein has to be last, since that one stays in.
        foreach (var yaw in (float[])[-40f, -30f, -20f, -4f, 0f, 4f, 20f, 30f, 40f])
        {
            var before = VeinPatient.Satisfaction;
            patient.InjectAt(yaw);
            Assert.True(VeinPatient.Satisfaction < before, $"a push at {yaw}° met nothing");
            Assert.False(patient.Cannula.IsPlaced, $"a push at {yaw}° went into a vein");
        }
        patient.InjectAt(VeinGeometry.VeinYaw + 6f);
        Assert.True(patient.Cannula.IsPlaced, "a push 6° off a vein missed it");
    }

    /// <summary>
    /// The veins lie at plus and minus VeinYaw. These rows take the negative one straight on and
    /// the positive one from 6° below; the test above takes it from 6° beyond.
    /// </summary>
    [Theory]
    [InlineData("LeftWrist", -VeinGeometry.VeinYaw)]
    [InlineData("RightHand", VeinGeometry.VeinYaw - 6f)]
    public void A_push_along_either_vein_meets_it(string organ, float yaw)
    {
        using var patient = new VeinPatient(organ);
        patient.BringCannula();
        patient.InjectAt(yaw);
        Assert.True(patient.Cannula.IsPlaced, $"a push at {yaw}° on the {organ} missed the vein");
    }

    [Theory]
    [InlineData("LeftHand", false)]
    [InlineData("LeftWrist", true)]
    public void Only_a_wrist_turns_back_once_the_cannula_is_in(string organ, bool turnsBack)
    {
        using var patient = new VeinPatient(organ);
        patient.BringCannula();
        var animator = CharacterManager.instance!.CurrentCharacter!.GetComponent<Animator>()!;
        var side = organ.StartsWith("Left", StringComparison.Ordinal) ? 1f : -1f;
        // The steps of InjectAt are done one by one here, because its closing wait would run past
        // the frames that have to be watched.
        patient.Cannula.Transform.LocalEulerAngles = VeinGeometry.Rotation(VeinGeometry.VeinYaw * side);
        patient.Touch();
        patient.PressInject();
        var asked = false;
        for (var frame = 0; frame < 60 * 5; frame++)
        {
            patient.Game.Step();
            // A trigger may be used up by the animator soon after it is set, so the state's name
            // is checked as well, and one sighting in the five seconds is enough.
            asked |= animator.IsTriggerSet(Consts.WristRotateTaskFinishTrigger) || animator.GetCurrentStateInfo(0).Name.EndsWith("WristBack", StringComparison.Ordinal);
        }
        Assert.True(patient.Spot.IsFinished);
        Assert.Equal(turnsBack, asked);
    }

    /// <summary>
    /// Takes the first button of that name; a button that is not found counts as not up, as does
    /// one under an inactive parent.
    /// </summary>
    private static bool InjectButtonUp()
    {
        foreach (var button in SceneObject.FindObjectsOfType<Platform.UI.Button>())
            if (button.SceneObject.Name == "Inject button") return button.SceneObject.ActiveInHierarchy;
        return false;
    }
}
