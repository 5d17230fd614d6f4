using WardDays.Game.GameFlow;

namespace WardDays.Content.Rooms;

/// <summary>The burns room as the level scene builds it: the art with its in-game room and camera rig.</summary>
public static class BurnedRoomTemplate
{
    public static BurnedInGameRoom Build() => TreatmentRoomWiring.Wire<BurnedInGameRoom>(BurnedRoom.Build());
}
