using WardDays.Platform;

namespace WardDays.Content.Rooms;

/// <summary>
/// One view of a round room's camera rig: the animator state it belongs to, the anchor the virtual camera sits on and
/// its field of view, how long the camera takes to blend into it, and how long it then holds whatever the rig's
/// animator does (the round lets go of that hold when it is over).
/// </summary>
public sealed record RoundView(string State, Transform Anchor, float FieldOfView, float BlendIn, float MinDuration = 0f);
