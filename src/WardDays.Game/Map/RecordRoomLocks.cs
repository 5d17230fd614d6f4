using WardDays.Game.Vocabulary;

namespace WardDays.Game.Map;

/// <summary>The player's rooms as the level manager sees them: a room is locked until the record lists it.</summary>
public sealed class RecordRoomLocks : IRoomLocks
{
    public bool IsRoomLocked(RoomTitle room) => UnlockManager.IsRoomLocked(room);
}
