using WardDays.Game.Vocabulary;

namespace WardDays.Game.Map;

/// <summary>
/// Which rooms of the hospital are still locked, as the map knows it. The level manager asks it when it picks a
/// replacement level; the map provides it through <see cref="GameFlow.LevelManager.RoomLocks"/>.
/// </summary>
public interface IRoomLocks
{
    bool IsRoomLocked(RoomTitle room);
}
