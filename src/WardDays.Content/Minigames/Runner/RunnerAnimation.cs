/*
 * Builds one animator controller on first use and hands that same instance to every reader of
 * Controller. Poses derived from P.Stand are keyed into clips, the clips become states of a single
 * layer, and triggers named by RunnerCharacter switch between them from whichever state is
 * playing. Only the stumble also leaves by itself, once its clip has run out.
 */
using System.Numerics;
using WardDays.Content.Patients;
using WardDays.Game.Minigames.Runner;
using WardDays.Platform.Animation;
using B = WardDays.Content.Patients.PatientBones;
using P = WardDays.Content.Patients.PatientPoses;

namespace WardDays.Content.Minigames.Runner;

/// <summary>
/// The runner's animator, on the patient's rig: standing ("Idle"), running (two strides in a loop, played faster or
/// slower by "AnimationSpeedMultiplier"), stumbling on a slippery spot and running on, and the winner's dance.
/// </summary>
public static class RunnerAnimation
{
    public const string IdleState = "Idle";
    public const string RunState = "Run";
    public const string StumbleState = "Stumble";
    public const string DanceState = "Dance";

    /// <summary>Seconds of one stride pair at the multiplier 1.</summary>
    public const float StrideLength = 0.62f;

    private static readonly Vector3 RunPelvis = PatientPose.StandingPelvis - new Vector3(0f, 0.03f, 0f);

    /// <summary>
    /// Each arm swings against the leg of its own side: the left hip is at -42 while the left
    /// shoulder is at 35, and the right side has the opposite signs.
    /// </summary>
    public static readonly PatientPose RunLeft = P.Stand.With("RunLeft",
        (B.Spine, new Vector3(8f, 0f, 0f)),
        (B.LeftHip, new Vector3(-42f, 0f, 0f)), (B.LeftKnee, new Vector3(28f, 0f, 0f)),
        (B.RightHip, new Vector3(28f, 0f, 0f)), (B.RightKnee, new Vector3(62f, 0f, 0f)),
        (B.LeftShoulder, new Vector3(35f, 0f, 8f)), (B.LeftElbow, new Vector3(-60f, 0f, 0f)),
        (B.RightShoulder, new Vector3(-45f, 0f, -8f)), (B.RightElbow, new Vector3(-75f, 0f, 0f))).At(RunPelvis);

    /// <summary>
    /// RunLeft mirrored: left and right values trade places and the shoulders' Z changes sign.
    /// Change both poses together, or the stride becomes uneven.
    /// </summary>
    public static readonly PatientPose RunRight = P.Stand.With("RunRight",
        (B.Spine, new Vector3(8f, 0f, 0f)),
        (B.RightHip, new Vector3(-42f, 0f, 0f)), (B.RightKnee, new Vector3(28f, 0f, 0f)),
        (B.LeftHip, new Vector3(28f, 0f, 0f)), (B.LeftKnee, new Vector3(62f, 0f, 0f)),
        (B.RightShoulder, new Vector3(35f, 0f, -8f)), (B.RightElbow, new Vector3(-60f, 0f, 0f)),
        (B.LeftShoulder, new Vector3(-45f, 0f, 8f)), (B.LeftElbow, new Vector3(-75f, 0f, 0f))).At(RunPelvis);

    public static readonly PatientPose Stumble = P.Stand.With("Stumble",
        (B.Spine, new Vector3(28f, 0f, 6f)), (B.Neck, new Vector3(-12f, 0f, 0f)),
        (B.LeftHip, new Vector3(-60f, 0f, 0f)), (B.LeftKnee, new Vector3(70f, 0f, 0f)),
        (B.RightHip, new Vector3(15f, 0f, 0f)), (B.RightKnee, new Vector3(30f, 0f, 0f)),
        (B.LeftShoulder, new Vector3(-80f, 0f, 30f)), (B.RightShoulder, new Vector3(-80f, 0f, -30f))).At(PatientPose.StandingPelvis - new Vector3(0f, 0.12f, 0f));

    /// <summary>
    /// Building waits for the first read of Controller; every runner then shares the result, so a
    /// change made to it reaches them all.
    /// </summary>
    private static readonly Lazy<AnimatorController> Shared = new(Build);

    public static AnimatorController Controller => Shared.Value;

    private static AnimatorController Build()
    {
        var controller = new AnimatorController("Runner");
        controller.AddTrigger(RunnerCharacter.WalkTrigger).AddTrigger(RunnerCharacter.IdleTrigger).AddTrigger(RunnerCharacter.FallTrigger).AddTrigger(RunnerCharacter.EndingTrigger);
        // The multiplier starts at 1, so the run plays at StrideLength until the game sets another
        // value.
        controller.AddFloat(RunnerCharacter.SpeedFloat).AddFloat(RunnerCharacter.AnimationSpeedFloat, 1f);
        var layer = controller.AddLayer("Body");
        layer.AddState(IdleState, PatientMotion.Hold("Runner idle", P.Stand, 1f)).Loop = true;
        // The first and last keys are the same pose, so the loop closes without a jump; the
        // opposite stride falls halfway, at 0.31 s.
        var run = layer.AddState(RunState, PatientMotion.Clip("Runner run", true, [(0f, RunLeft), (StrideLength / 2f, RunRight), (StrideLength, RunLeft)]));
        run.Loop = true;
        run.SpeedParameter = RunnerCharacter.AnimationSpeedFloat;
        // Opens and closes on running poses, with the deepest point at 0.25 s. It must not loop:
        // the way back to Run is taken at the clip's end, without a trigger.
        layer.AddState(StumbleState, PatientMotion.Clip("Runner stumble", false, [(0f, RunLeft), (0.25f, Stumble), (0.7f, RunRight)])).AddTransition(RunState).AfterExitTime().Blend(0.1f);
        layer.AddState(DanceState, PatientMotion.Clip("Runner dance", true, [(0f, P.DanceLeft), (0.5f, P.DanceRight), (1f, P.DanceLeft)])).Loop = true;
        layer.DefaultState = IdleState;
        layer.AddAnyStateTransition(RunState).When(RunnerCharacter.WalkTrigger).Blend(0.2f);
        layer.AddAnyStateTransition(IdleState).When(RunnerCharacter.IdleTrigger).Blend(0.2f);
        // The shortest blend of the four, so the trip shows almost at once.
        layer.AddAnyStateTransition(StumbleState).When(RunnerCharacter.FallTrigger).Blend(0.08f);
        layer.AddAnyStateTransition(DanceState).When(RunnerCharacter.EndingTrigger).Blend(0.25f);
        // Comes last because transitions refer to states and triggers by name, and all of them
        // have to be present by now.
        controller.Validate();
        return controller;
    }
}
