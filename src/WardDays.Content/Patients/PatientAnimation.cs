using WardDays.Platform.Animation;
using P = WardDays.Content.Patients.PatientPoses;

namespace WardDays.Content.Patients;

/// <summary>
/// The patient's animator controller. One layer; the patient starts standing ("Idle") and every trigger leads to the
/// motion it names:
/// <list type="bullet">
/// <item>"Sit": sits on the edge of the bed; the clip ends with <c>OnSitAnimationComplete</c>. "SleepFront" (from
/// standing, or from sitting once the sit is over): lies down on the back, then breathes ("Lying").</item>
/// <item>"OnRollOver": rolls over by the right side onto the front, hips up; "OnRollOverFinish": rolls back and lies.</item>
/// <item>"OnLeftWristRotate" / "OnRightWristRotate": turns that forearm palm up, ending with
/// <c>WristRotateAnimationFinish</c>; "OnWristRotateTaskFinish": turns it back and lies.</item>
/// <item>From any state, the endings: sits up in bed and gives a thumbs up ("OnThumbsUpState"), folds the arms in a
/// huff ("OnAngryState"), shakes a fist ("OnThreatState"), makes a heart over the head ("OnShowHeartState"), bows with
/// the palms together ("OnThanksState"), cries into the hands ("OnCryState"), claps ("Clap"); each then keeps going in a
/// loop. "Stand" gets out of bed and stands beside it (the clip ends with <c>OnGetOutAnimationComplete</c>);
/// "onDancing" dances (the by-stander's dance).</item>
/// </list>
/// </summary>
public static class PatientAnimation
{
    public static readonly string[] Triggers =
    [
        "Sit", "SleepFront", "OnRollOver", "OnRollOverFinish", "OnLeftWristRotate", "OnRightWristRotate", "OnWristRotateTaskFinish",
        "OnAngryState", "OnThumbsUpState", "OnShowHeartState", "OnThreatState", "OnThanksState", "OnCryState", "Clap", "Stand", "onDancing",
    ];

    public const string SitCompleteEvent = "OnSitAnimationComplete";
    public const string GetOutCompleteEvent = "OnGetOutAnimationComplete";
    public const string WristRotateFinishEvent = "WristRotateAnimationFinish";

    private const float Fade = 0.25f;

    // A visit starts quickly: the patient settles on the edge of the bed, lies down and, for an injection in the hip,
    // rolls over within about 2.1 s, so the hip is still before the first tool leaves the tray for it.
    private const float SitLength = 0.5f;
    private const float LieDownLength = 0.9f;
    private const float RollOverLength = 1.0f;

    // How far into the lie-down a treatment pose asked for takes over, and how long the two blend.
    private const float LieDownHandOver = 0.65f;
    private const float HandOverBlend = 0.3f;

    private static readonly Lazy<AnimatorController> Shared = new(Build);

    /// <summary>The one controller every patient (and by-stander) plays; an asset, shared by all copies.</summary>
    public static AnimatorController Controller => Shared.Value;

    /// <summary>How long each ending's sit-up and gesture take before its loop starts.</summary>
    public const float EndingLength = 1.7f;

    private static AnimatorController Build()
    {
        var controller = new AnimatorController("Patient");
        foreach (var trigger in Triggers) controller.AddTrigger(trigger);
        var layer = controller.AddLayer("Body");

        var idle = layer.AddState("Idle", PatientMotion.Hold("Idle", P.Stand, 1f));
        idle.Loop = true;
        layer.DefaultState = "Idle";

        var sit = layer.AddState("Sit", PatientMotion.Clip("Sit", false, [(0f, P.SitPerch), (SitLength, P.Sit)], new AnimationEvent(SitLength, SitCompleteEvent)));
        var sleep = layer.AddState("SleepFront", PatientMotion.Clip("SleepFront", false, [(0f, P.Sit), (LieDownLength, P.SleepFront)]));
        var lying = Loop(layer, "Lying", 3.2f, P.SleepFront, P.SleepFrontBreath);
        var rollOver = layer.AddState("RollOver", PatientMotion.Clip("RollOver", false, [(0f, P.SleepFront), (RollOverLength / 2f, P.SideRoll), (RollOverLength, P.RollOver)]));
        var rollBack = layer.AddState("RollOverFinish", PatientMotion.Clip("RollOverFinish", false, [(0f, P.RollOver), (0.7f, P.SideRoll), (1.4f, P.SleepFront)]));
        var leftTurn = layer.AddState("LeftWristRotate", PatientMotion.Clip("LeftWristRotate", false, [(0f, P.SleepFront), (0.45f, P.LeftWristHalf), (0.9f, P.LeftWristUp)], new AnimationEvent(0.9f, WristRotateFinishEvent)));
        var rightTurn = layer.AddState("RightWristRotate", PatientMotion.Clip("RightWristRotate", false, [(0f, P.SleepFront), (0.45f, P.RightWristHalf), (0.9f, P.RightWristUp)], new AnimationEvent(0.9f, WristRotateFinishEvent)));
        var leftBack = layer.AddState("LeftWristBack", PatientMotion.Clip("LeftWristBack", false, [(0f, P.LeftWristUp), (0.45f, P.LeftWristHalf), (0.9f, P.SleepFront)]));
        var rightBack = layer.AddState("RightWristBack", PatientMotion.Clip("RightWristBack", false, [(0f, P.RightWristUp), (0.45f, P.RightWristHalf), (0.9f, P.SleepFront)]));

        idle.AddTransition("Sit").When("Sit");
        idle.AddTransition("SleepFront").When("SleepFront").Blend(Fade);
        sit.AddTransition("SleepFront").When("SleepFront").AfterExitTime();
        // A treatment pose asked for while the patient is still lying down (a level asks at once) takes over once the
        // lie-down is nearly done, so the two motions run on into each other instead of jumping from sitting.
        foreach (var state in new[] { sleep, lying })
        {
            var lyingDown = state == sleep;
            TreatmentTurn(state, "RollOver", "OnRollOver", lyingDown);
            TreatmentTurn(state, "LeftWristRotate", "OnLeftWristRotate", lyingDown);
            TreatmentTurn(state, "RightWristRotate", "OnRightWristRotate", lyingDown);
            state.AddTransition("Sit").When("Sit").Blend(0.6f);
        }
        sleep.AddTransition("Lying").AfterExitTime();
        rollOver.AddTransition("RollOverFinish").When("OnRollOverFinish").Blend(Fade);
        rollBack.AddTransition("Lying").AfterExitTime();
        leftTurn.AddTransition("LeftWristBack").When("OnWristRotateTaskFinish").Blend(Fade);
        rightTurn.AddTransition("RightWristBack").When("OnWristRotateTaskFinish").Blend(Fade);
        leftBack.AddTransition("Lying").AfterExitTime();
        rightBack.AddTransition("Lying").AfterExitTime();

        Ending(layer, "OnThumbsUpState", "ThumbsUp", P.ThumbsUp, P.ThumbsUpPump, 1.1f);
        Ending(layer, "OnAngryState", "Angry", P.Angry, P.AngryHumph, 1.6f);
        Ending(layer, "OnThreatState", "Threat", P.Threat, P.ThreatShake, 0.6f);
        Ending(layer, "OnShowHeartState", "ShowHeart", P.Heart, P.HeartSway, 1.8f);
        Ending(layer, "OnThanksState", "Thanks", P.Thanks, P.ThanksBow, 1.8f);
        Ending(layer, "OnCryState", "Cry", P.Cry, P.CrySob, 0.9f);
        Ending(layer, "Clap", "Clap", P.ClapOpen, P.ClapShut, 0.45f);

        layer.AddState("GetOut", PatientMotion.Clip("GetOut", false, [(0f, P.SitUp), (1.0f, P.Sit), (2.2f, P.StandBeside)], new AnimationEvent(2.2f, GetOutCompleteEvent)))
            .AddTransition("Standing").AfterExitTime();
        Loop(layer, "Standing", 2.4f, P.StandBeside, P.StandBeside.With("StandBesideSway", (PatientBones.Spine, new System.Numerics.Vector3(0, 0, 2))));
        layer.AddAnyStateTransition("GetOut").When("Stand").Blend(Fade);
        Loop(layer, "Dance", 1.0f, P.DanceLeft, P.DanceRight);
        layer.AddAnyStateTransition("Dance").When("onDancing").Blend(Fade);

        controller.Validate();
        return controller;
    }

    private static void TreatmentTurn(AnimatorState from, string to, string trigger, bool lyingDown)
    {
        var transition = from.AddTransition(to).When(trigger);
        if (lyingDown) transition.AfterExitTime(LieDownHandOver).Blend(HandOverBlend);
        else transition.Blend(Fade);
    }

    /// <summary>An ending: sit up from lying, strike the gesture, then loop between the gesture and its variation.</summary>
    private static void Ending(AnimatorLayer layer, string trigger, string name, PatientPose gesture, PatientPose variation, float loopLength)
    {
        layer.AddState(name, PatientMotion.Clip(name, false, [(0f, P.SleepFront), (1.0f, P.SitUp), (EndingLength, gesture)]))
            .AddTransition($"{name}Loop").AfterExitTime();
        Loop(layer, $"{name}Loop", loopLength, gesture, variation);
        layer.AddAnyStateTransition(name).When(trigger).Blend(Fade);
    }

    private static AnimatorState Loop(AnimatorLayer layer, string name, float length, PatientPose a, PatientPose b)
    {
        var state = layer.AddState(name, PatientMotion.Clip(name, true, [(0f, a), (length / 2f, b), (length, a)]));
        state.Loop = true;
        return state;
    }
}
