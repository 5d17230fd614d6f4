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

    /// <summary>
    /// The day a locked room opens: the first day from today on that either appoints it or brings a patient who needs
    /// it (today only counts for the patients still to come). None when neither happens within a round of the catalogue.
    /// </summary>
    public static int? OpeningDay(RoomTitle room)
    {
        if (!IsRoomLocked(room) || LevelManager.Instance is null || LevelManager.CurrentLevel is null) return null;
        var info = GameDataManager.PlayerInfo;
        var schedule = MapManager.Instance?.content.unlockableRoomsByDay;
        for (var day = info.chapter; day < info.chapter + LevelManager.DaysInCatalogue; day++)
        {
            if (schedule is not null && AppointedOn(schedule, day) == room) return day;
            var levels = LevelManager.LevelsOfDay(day);
            for (var patient = day == info.chapter ? info.level - 1 : 0; patient < levels.Count; patient++)
                if (patient >= 0 && levels[patient].Title == room) return day;
        }
        return null;
    }

    /// <summary>The room appointed for <paramref name="day"/>: the first entry of the day counts.</summary>
    private static RoomTitle? AppointedOn(List<UnlockingRoomData> schedule, int day)
    {
        foreach (var entry in schedule)
            if (entry.dayOfUnlock == day) return entry.RoomTitle;
        return null;
    }

    /// <summary>The room the running host's last check chose.</summary>
    private sealed class Chosen
    {
        public RoomTitle title;
    }
}
