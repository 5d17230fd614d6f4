using WardDays.Game.Treatments.Dentistry;
using WardDays.Platform.Animation;

namespace WardDays.Content.Treatments.Dentistry;

/// <summary>
/// The animator of the dentist room's camera rig: the view of the room ("Overhead") until "OnUpside", the zoom in
/// towards the patient ("Zoom"), the close view of the mouth ("Stable") until "OnZoomingReverse", the way back out
/// ("UnZoom") and the room again ("StableAfter"). The moves end by their own time; each state lasts longer than the
/// point at which it tells the level how far it has come.
/// </summary>
public static class DentistCameraGraph
{
    public const string OverheadState = "Overhead";
    public const string ZoomState = "Zoom";
    public const string StableState = "Stable";
    public const string UnZoomState = "UnZoom";
    public const string StableAfterState = "StableAfter";

    private static readonly Lazy<AnimatorController> Shared = new(Build);

    /// <summary>The shared graph, made once; each rig's animator keeps its own place in it and its own copies of the states' behaviours.</summary>
    public static AnimatorController Controller => Shared.Value;

    private static AnimatorController Build()
    {
        var controller = new AnimatorController("Dentist camera");
        controller.AddTrigger(DentistryCameraHandler.UpsideTrigger)
            .AddTrigger(DentistryCameraHandler.ZoomingTrigger)
            .AddTrigger(DentistryCameraHandler.ZoomingReverseTrigger);
        var layer = controller.AddLayer("Views");
        var overhead = layer.AddState(OverheadState);
        overhead.Loop = true;
        var zoom = layer.AddState(ZoomState);
        zoom.Length = DentistryTuning.ZoomTime;
        zoom.AddBehaviour(new DentistryZoomToCharacter());
        var stable = layer.AddState(StableState);
        stable.Length = DentistryTuning.StableTime;
        stable.Loop = true;
        stable.AddBehaviour(new DentistryCameraStableAfterZoom()).AddBehaviour(new CloseViewSettle());
        var unZoom = layer.AddState(UnZoomState);
        unZoom.Length = DentistryTuning.UnZoomTime;
        unZoom.AddBehaviour(new DentistryUnZoomFromCharacter());
        var stableAfter = layer.AddState(StableAfterState);
        stableAfter.Length = DentistryTuning.StableAfterTime;
        stableAfter.Loop = true;
        stableAfter.AddBehaviour(new DentistryStableAfterUnZoom());
        overhead.AddTransition(ZoomState).When(DentistryCameraHandler.UpsideTrigger);
        zoom.AddTransition(StableState).AfterExitTime();
        stable.AddTransition(UnZoomState).When(DentistryCameraHandler.ZoomingReverseTrigger);
        unZoom.AddTransition(StableAfterState).AfterExitTime();
        layer.DefaultState = OverheadState;
        controller.Validate();
        return controller;
    }
}
