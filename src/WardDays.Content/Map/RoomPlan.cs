using System.Numerics;
using WardDays.Game.Vocabulary;
using WardDays.Platform;

namespace WardDays.Content.Map;

/// <summary>
/// Where one room of the map lies and how it is dressed: its area on the ground (walls included), its doorways, its
/// floor and accent colour, where the camera looks when it visits the room, and where its money bubble floats.
/// </summary>
public sealed record RoomPlan(RoomTitle Title, string DisplayName, MapRect Area, IReadOnlyList<Doorway> Doorways, FloorLook Floor, Color Accent)
{
    /// <summary>The point the map camera centres on when it travels to the room (on the floor, in the middle).</summary>
    public Vector3 Focus => Area.CenterAt(MapLayout.FloorTop);

    /// <summary>Where the bubble floats: over the middle of the room, high enough to clear the tallest furniture.</summary>
    public Vector3 BubblePoint => Area.CenterAt(MapLayout.FloorTop + MapLayout.BubbleHeight);

    /// <summary>Whether the room earns idle money and so shows a money bubble (rooms with an income weight).</summary>
    public bool HasMoneyBubble => Title is not (RoomTitle.Reception or RoomTitle.Staff or RoomTitle.PatientRoom or RoomTitle.Wc);

    /// <summary>What the lock cover hides: the room with its walls and a hand's width around them.</summary>
    public MapRect CoverArea => Area.Inflate(MapLayout.CoverMargin);

    public Vector2 Size => Area.Size;

    /// <summary>The middle of a doorway on the outer edge of the room's wall, at floor height.</summary>
    public Vector3 DoorwayCentre(Doorway door) => door.Side switch
    {
        WallSide.North => new Vector3(Area.Center.X + door.Offset, MapLayout.FloorTop, Area.Max.Y),
        WallSide.South => new Vector3(Area.Center.X + door.Offset, MapLayout.FloorTop, Area.Min.Y),
        WallSide.East => new Vector3(Area.Max.X, MapLayout.FloorTop, Area.Center.Y + door.Offset),
        _ => new Vector3(Area.Min.X, MapLayout.FloorTop, Area.Center.Y + door.Offset),
    };
}
