using WardDays.Platform.Animation;

namespace WardDays.Content.Rooms;

/// <summary>
/// The animator graph of a treatment room's camera rig: one state per view, entered by a trigger of the view's name
/// from wherever the rig is, "Intro" (the overview, where every level starts, also reached by "OnIntro") and
/// "Finish" (the patient's face and shoulders, for how the patient feels when a treatment is done).
/// </summary>
public static class RoomCameraGraph
{
    public const string IntroState = "Intro";
    public const string OnIntroTrigger = "OnIntro";
    public const string FinishState = "Finish";

    private static readonly Lazy<AnimatorController> Shared = new(Build);

    /// <summary>The shared graph, made once for every host; each rig's animator keeps its own place in it.</summary>
    public static AnimatorController Controller => Shared.Value;

    /// <summary>The state of a close view, named after it.</summary>
    public static string StateOf(RoomView view) => view.ToString();

    private static AnimatorController Build()
    {
        var controller = new AnimatorController("Treatment room camera");
        var layer = controller.AddLayer("Views");
        layer.AddState(IntroState);
        layer.AddState(FinishState);
        controller.AddTrigger(IntroState).AddTrigger(OnIntroTrigger).AddTrigger(FinishState);
        layer.AddAnyStateTransition(IntroState).When(IntroState);
        layer.AddAnyStateTransition(IntroState).When(OnIntroTrigger);
        layer.AddAnyStateTransition(FinishState).When(FinishState);
        foreach (var view in Enum.GetValues<RoomView>())
        {
            if (view == RoomView.Overview) continue;
            var name = StateOf(view);
            layer.AddState(name);
            controller.AddTrigger(name);
            layer.AddAnyStateTransition(name).When(name);
        }
        layer.DefaultState = IntroState;
        controller.Validate();
        return controller;
    }
}
