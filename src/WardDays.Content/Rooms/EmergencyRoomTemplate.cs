using WardDays.Game.GameFlow;

namespace WardDays.Content.Rooms;

/// <summary>The emergency room as the level scene builds it: the art with its in-game room and camera rig.</summary>
public static class EmergencyRoomTemplate
{
    public static EmergencyInGameRoom Build() => TreatmentRoomWiring.Wire<EmergencyInGameRoom>(EmergencyRoom.Build());
}
