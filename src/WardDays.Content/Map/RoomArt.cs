using WardDays.Platform;

namespace WardDays.Content.Map;

/// <summary>
/// A built room of the map. <see cref="Root"/> stands on the floor in the middle of the room (the point the camera
/// travels to) and is where the room's logic goes; its furniture is merged into the map's static batches. The lock
/// cover and, for a room that earns idle money, the money bubble are children of the root.
/// </summary>
public sealed record RoomArt(RoomPlan Plan, SceneObject Root, LockCover Cover, MoneyBubble? Bubble)
{
    public Transform Focus => Root.Transform;
}
