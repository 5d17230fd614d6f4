using WardDays.Game.Economy;
using WardDays.Game.GameFlow;
using WardDays.Game.Vocabulary;
using WardDays.Platform;

namespace WardDays.Game.Map;

/// <summary>Which rooms the player has, and which room opens today.</summary>
public static class UnlockManager
{
    /// <summary>The room chosen by the last check that found one to open; it keeps its value between map visits.</summary>
    public static RoomTitle UnlockedTitle
    {
        get => GameHost.Current.State<Chosen>().title;
        private set => GameHost.Current.State<Chosen>().title = value;
    }

    /// <summary>The rooms as the level manager asks about them when it picks a replacement level.</summary>
    public static IRoomLocks Locks { get; } = new RecordRoomLocks();

    public static List<RoomTitle> GetUnlockRooms() => GameDataManager.PlayerInfo.rooms;

    public static bool IsRoomLocked(RoomTitle room) => !GameDataManager.PlayerInfo.rooms.Contains(room);

    /// <summary>
    /// True when a room is appointed for today (the first entry of the schedule for the record's day counts, the
    /// others not) and the player does not have it yet; <see cref="UnlockedTitle"/> then names it.
    /// </summary>
    public static bool IsTodayIsUnlockDay()
    {
        if (MapManager.Instance?.content is not { } content) return false;
        var today = GameDataManager.PlayerInfo.chapter;
        foreach (var entry in content.unlockableRoomsByDay)
        {
            if (entry.dayOfUnlock != today) continue;
            if (!IsRoomLocked(entry.RoomTitle)) return false;
            UnlockedTitle = entry.RoomTitle;
            return true;
        }
        return false;
    }

    /// <summary>True, with <see cref="UnlockedTitle"/> naming it, when the next patient's room is still locked.</summary>
    public static bool IsNextTaskLocked()
    {
        var room = LevelManager.GetNextLevel().Title;
        if (!IsRoomLocked(room)) return false;
        UnlockedTitle = room;
        return true;
    }

    /// <summary>The room the running host's last check chose.</summary>
    private sealed class Chosen
    {
        public RoomTitle title;
    }
}
