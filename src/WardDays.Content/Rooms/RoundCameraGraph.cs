using WardDays.Platform.Animation;

namespace WardDays.Content.Rooms;

/// <summary>
/// The animator graph of a round room's camera rig: "Intro", the room's overview, where the round starts (also reached
/// by "OnIntro" from anywhere), and one close view entered by its own triggers, perhaps through a view on the way in;
/// a close trigger fired again in the close view takes the rig back out to that view (or is spent there when there is
/// none). Each state listens only for the triggers that concern it, so triggers set together in one frame (into the
/// close view and straight back out) leave the rig where the last one points and none waiting.
/// </summary>
public static class RoundCameraGraph
{
    public const string IntroState = RoomCameraGraph.IntroState;
    public const string OnIntroTrigger = RoomCameraGraph.OnIntroTrigger;

    /// <param name="name">The graph's name.</param>
    /// <param name="closeState">The close view's state, named as the rig's instruction for it names it.</param>
    /// <param name="closeTriggers">The triggers that take the rig to the close view.</param>
    /// <param name="introLength">
    /// Seconds the overview's state lasts: a newcomer's hint comes two seconds after it, so it is the time the camera
    /// takes to settle on the close view.
    /// </param>
    /// <param name="approach">
    /// A view the rig passes through on its way in, and for how long, so that the camera swoops in rather than cutting
    /// a straight line through the furniture; none when the close view is reached directly.
    /// </param>
    public static AnimatorController Build(string name, string closeState, string[] closeTriggers, float introLength, (string State, float Length)? approach = null)
    {
        var controller = new AnimatorController(name);
        var layer = controller.AddLayer("Views");
        var intro = layer.AddState(IntroState, introLength);
        var close = layer.AddState(closeState);
        var way = approach is { } a ? layer.AddState(a.State, a.Length) : null;
        way?.AddTransition(closeState).AfterExitTime();
        controller.AddTrigger(IntroState).AddTrigger(OnIntroTrigger);
        foreach (var trigger in closeTriggers)
        {
            controller.AddTrigger(trigger);
            close.AddTransition(way?.Name ?? closeState).When(trigger);
            way?.AddTransition(closeState).When(trigger);
            intro.AddTransition(way?.Name ?? closeState).When(trigger);
        }
        foreach (var trigger in new[] { IntroState, OnIntroTrigger })
        {
            close.AddTransition(IntroState).When(trigger);
            way?.AddTransition(IntroState).When(trigger);
            intro.AddTransition(IntroState).When(trigger);
        }
        layer.DefaultState = IntroState;
        controller.Validate();
        return controller;
    }
}
