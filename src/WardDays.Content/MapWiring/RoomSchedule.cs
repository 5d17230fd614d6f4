using WardDays.Game.Map;
using WardDays.Platform.Assets;

namespace WardDays.Content.MapWiring;

/// <summary>The data asset "Map/RoomSchedule": the rooms that open on appointed days.</summary>
public sealed class RoomSchedule : Asset
{
    public const string AssetName = "Map/RoomSchedule";

    public List<UnlockingRoomData> unlockableRoomsByDay = [];
}
