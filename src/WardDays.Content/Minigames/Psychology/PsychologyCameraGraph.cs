using WardDays.Game.Minigames.Psychology;
using WardDays.Platform.Animation;

namespace WardDays.Content.Minigames.Psychology;

/// <summary>
/// The psychology camera rig's animator: "Bed" (the patient lying down, where the round waits), "Upside" (up at the
/// grid, lifting the cover as it arrives), "Zooming" (the grid as well: named by the rig, asked for by nothing) and
/// "ZoomingReverse" (back at the patient, taken under the black cover and lifting it as it arrives).
/// </summary>
public static class PsychologyCameraGraph
{
    public const string BedState = "Bed";
    public const string UpsideState = "Upside";
    public const string ZoomingState = "Zooming";
    public const string ZoomingReverseState = "ZoomingReverse";

    /// <summary>Seconds the camera takes up to the grid; the cover lifts at 80 % of it.</summary>
    public const float UpsideLength = 1.2f;

    /// <summary>Seconds of the way back; its cover lifts at 80 % of it, before the end panel comes up.</summary>
    public const float ReverseLength = 0.6f;

    private static readonly Lazy<AnimatorController> Shared = new(Build);

    public static AnimatorController Controller => Shared.Value;

    private static AnimatorController Build()
    {
        var controller = new AnimatorController("Psychology camera");
        controller.AddTrigger(PsychologyCameraHandler.UpsideTrigger).AddTrigger(PsychologyCameraHandler.ZoomingTrigger).AddTrigger(PsychologyCameraHandler.ZoomingReverseTrigger);
        var layer = controller.AddLayer("Views");
        layer.AddState(BedState, 1f, loop: true);
        layer.AddState(UpsideState, UpsideLength).AddBehaviour(new EmojiCameraBehavior());
        layer.AddState(ZoomingState, UpsideLength);
        layer.AddState(ZoomingReverseState, ReverseLength).AddBehaviour(new ZoomingCameraFinishing());
        layer.AddAnyStateTransition(UpsideState).When(PsychologyCameraHandler.UpsideTrigger);
        layer.AddAnyStateTransition(ZoomingState).When(PsychologyCameraHandler.ZoomingTrigger);
        layer.AddAnyStateTransition(ZoomingReverseState).When(PsychologyCameraHandler.ZoomingReverseTrigger);
        layer.DefaultState = BedState;
        controller.Validate();
        return controller;
    }
}
