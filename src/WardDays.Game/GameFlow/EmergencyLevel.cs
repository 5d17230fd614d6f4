using WardDays.Game.Vocabulary;

namespace WardDays.Game.GameFlow;

/// <summary>A patient of the emergency room: injections, cannulas, blood tests and cut wounds.</summary>
public sealed class EmergencyLevel : CharacterBasedLevel
{
    public override RoomTitle Title => RoomTitle.Emergency;

    protected override void FillRoom() => inGameRoom = InGameRoomInstance as EmergencyInGameRoom
        ?? throw new InvalidOperationException($"The emergency room {InGameRoomInstance?.Name} carries no {nameof(EmergencyInGameRoom)}.");
}
