using WardDays.Game.GameFlow;
using WardDays.Game.Map;
using WardDays.Game.Vocabulary;

namespace WardDays.Content.Catalogue;

/// <summary>
/// Proves that the days hang together as a game, beyond each level being playable: every kind of task a player can ask
/// to skip leaves a replacement on every day, the rooms open on the days their first patients come, every patient says
/// something of their own, and the developers' catalogue holds each mix of treatments the days use. Each problem is a
/// line that says where it is.
/// </summary>
public static class ProgressionCheck
{
    /// <summary>
    /// For every task a player can skip (Report, then "Skip these" marks the task's key) and every day, the alternative
    /// chapter holds a level without it in a room already open when the day begins, so the replacement comes from a
    /// part of the hospital the player knows. The rooms open at the start of a day are those open from the start, those
    /// the schedule opened on earlier days and those of earlier days' patients; on day 1 the first patient's room.
    /// </summary>
    public static List<string> Replacements(string name, LevelData catalogue, string alternativeName, Chapter alternative, IReadOnlyCollection<RoomTitle> openFromStart, IReadOnlyList<UnlockingRoomData> schedule)
    {
        var problems = new List<string>();
        var keys = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var level in Levels(catalogue)) keys.UnionWith(TaskKeys(level));
        var open = new HashSet<RoomTitle>(openFromStart);
        for (var day = 1; day <= catalogue.chapters.Count; day++)
        {
            if (day == 1) open.Add(catalogue.chapters[0].levels[0].Title);
            foreach (var key in keys)
            {
                if (HasReplacement(alternative, key, open)) continue;
                problems.Add($"{name}, day {day}: a player who skips {key} has no replacement in {alternativeName}: every level without it is in a room that is not open yet (open: {string.Join(", ", open.Order())}).");
            }
            foreach (var level in catalogue.chapters[day - 1].levels) open.Add(level.Title);
            if (ScheduledRoom(schedule, day) is { } scheduled) open.Add(scheduled);
        }
        return problems;
    }

    /// <summary>
    /// Every room a catalogue's patients need opens on the day of its first patient there: the schedule names it for that
    /// day, or, on day 1, the first patient opens it. Rooms open from the start and rounds played in no room of the map
    /// need nothing.
    /// </summary>
    public static List<string> RoomSchedule(string name, LevelData catalogue, IReadOnlyCollection<RoomTitle> openFromStart, IReadOnlyList<UnlockingRoomData> schedule)
    {
        var problems = new List<string>();
        var firstDay = new Dictionary<RoomTitle, int>();
        for (var day = 1; day <= catalogue.chapters.Count; day++)
            foreach (var level in catalogue.chapters[day - 1].levels)
                firstDay.TryAdd(level.Title, day);
        foreach (var (room, day) in firstDay)
        {
            if (room == RoomTitle.Unknown || openFromStart.Contains(room) || day == 1) continue;
            var scheduled = ScheduledDay(schedule, room);
            if (scheduled == day) continue;
            var when = scheduled is { } d ? $"the schedule opens it on day {d}" : "the schedule never opens it";
            problems.Add($"{name}: the first patient in {room} comes on day {day}, but {when}; open it on day {day}, as the first entry of that day.");
        }
        return problems;
    }

    /// <summary>Every patient says what brings them in, and no two patients of a catalogue and its alternative chapter say the same.</summary>
    public static List<string> Dialogs(IEnumerable<(string Where, Level Level)> levels)
    {
        var problems = new List<string>();
        var said = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (where, level) in levels)
        {
            if (level is not CharacterBasedLevel patient) continue;
            if (string.IsNullOrWhiteSpace(patient.patientDialog)) problems.Add($"{where}: the patient says nothing (patientDialog is empty).");
            else if (!said.TryAdd(patient.patientDialog, where)) problems.Add($"{where}: the patient says what {said[patient.patientDialog]} says already: \"{patient.patientDialog}\".");
        }
        return problems;
    }

    /// <summary>The developers' catalogue holds a level of each mix of tasks (in order) that <paramref name="levels"/> use, so each can be opened and watched on its own.</summary>
    public static List<string> DevMixes(LevelData dev, IEnumerable<(string Where, Level Level)> levels)
    {
        var inDev = new HashSet<string>(StringComparer.Ordinal);
        foreach (var level in Levels(dev)) inDev.Add(Mix(level));
        var problems = new List<string>();
        var named = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (where, level) in levels)
        {
            if (level.levelTasks.Count < 2) continue;
            var mix = Mix(level);
            if (!inDev.Contains(mix) && named.Add(mix)) problems.Add($"{where}: the \"Dev\" catalogue has no level of this mix, {mix}.");
        }
        return problems;
    }

    /// <summary>Every level of a catalogue, day 1 first, with where it is.</summary>
    public static IEnumerable<(string Where, Level Level)> Placed(string name, LevelData catalogue)
    {
        for (var day = 0; day < catalogue.chapters.Count; day++)
            for (var patient = 0; patient < catalogue.chapters[day].levels.Count; patient++)
                yield return ($"{name}, day {day + 1}, patient {patient + 1}", catalogue.chapters[day].levels[patient]);
    }

    /// <summary>Every level of a chapter, with where it is.</summary>
    public static IEnumerable<(string Where, Level Level)> Placed(string name, Chapter chapter)
    {
        for (var i = 0; i < chapter.levels.Count; i++) yield return ($"{name}, level {i + 1}", chapter.levels[i]);
    }

    /// <summary>A level's kind and its tasks in order, the way a mix is told apart: "EmergencyLevel (IntramuscularInjection, BloodTest)".</summary>
    public static string Mix(Level level) => LevelManager.Describe(level);

    private static bool HasReplacement(Chapter alternative, string skippedKey, HashSet<RoomTitle> open)
    {
        foreach (var level in alternative.levels)
            if (open.Contains(level.Title) && !TaskKeys(level).Contains(skippedKey)) return true;
        return false;
    }

    private static HashSet<string> TaskKeys(Level level)
    {
        var keys = new HashSet<string>(StringComparer.Ordinal);
        foreach (var task in level.levelTasks)
            if (task is not null) keys.Add(task.TaskKey);
        return keys;
    }

    private static IEnumerable<Level> Levels(LevelData catalogue)
    {
        foreach (var chapter in catalogue.chapters)
            foreach (var level in chapter.levels) yield return level;
    }

    /// <summary>The room the schedule opens on <paramref name="day"/>: only a day's first entry counts.</summary>
    private static RoomTitle? ScheduledRoom(IReadOnlyList<UnlockingRoomData> schedule, int day)
    {
        foreach (var entry in schedule)
            if (entry.dayOfUnlock == day) return entry.RoomTitle;
        return null;
    }

    /// <summary>The day on which the schedule opens <paramref name="room"/>, counting only each day's first entry.</summary>
    private static int? ScheduledDay(IReadOnlyList<UnlockingRoomData> schedule, RoomTitle room)
    {
        foreach (var entry in schedule)
            if (entry.RoomTitle == room && ScheduledRoom(schedule, entry.dayOfUnlock) == room) return entry.dayOfUnlock;
        return null;
    }
}
