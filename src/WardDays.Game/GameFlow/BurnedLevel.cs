/*
 * Binds a character-based level to the burns room, by title and by component type.
 */
using WardDays.Game.Vocabulary;

namespace WardDays.Game.GameFlow;

/// <summary>A patient of the burns room.</summary>
public sealed class BurnedLevel : CharacterBasedLevel
{
    public override RoomTitle Title => RoomTitle.Burned;

    /// <summary>
    /// SetUpRoom sets InGameRoomInstance first; null or another room type throws before the tray is
    /// prepared.
    /// </summary>
    protected override void FillRoom() => inGameRoom = InGameRoomInstance as BurnedInGameRoom
        ?? throw new InvalidOperationException($"The burns room {InGameRoomInstance?.Name} carries no {nameof(BurnedInGameRoom)}.");
}
