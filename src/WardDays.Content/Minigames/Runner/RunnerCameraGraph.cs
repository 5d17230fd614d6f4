using WardDays.Game.Minigames.Runner;
using WardDays.Platform.Animation;

namespace WardDays.Content.Minigames.Runner;

/// <summary>The runner camera rig's animator: "Start" (facing the runner in its wrong clothes), "Follow" (behind it, down the corridor) and "End" (in front again, as it dances at the line).</summary>
public static class RunnerCameraGraph
{
    public const string StartState = "Start";
    public const string FollowState = "Follow";
    public const string EndState = "End";

    private static readonly Lazy<AnimatorController> Shared = new(Build);

    public static AnimatorController Controller => Shared.Value;

    private static AnimatorController Build()
    {
        var controller = new AnimatorController("Runner camera");
        controller.AddTrigger(RunnerCameraHandler.FollowTrigger).AddTrigger(RunnerCameraHandler.EndTrigger);
        var layer = controller.AddLayer("Views");
        layer.AddState(StartState, 1f, loop: true);
        layer.AddState(FollowState, 1f, loop: true);
        layer.AddState(EndState, 1f, loop: true);
        layer.AddAnyStateTransition(FollowState).When(RunnerCameraHandler.FollowTrigger);
        layer.AddAnyStateTransition(EndState).When(RunnerCameraHandler.EndTrigger);
        layer.DefaultState = StartState;
        controller.Validate();
        return controller;
    }
}
