using WardDays.Content.Characters;
using WardDays.Game.GameFlow;
using WardDays.Game.Vocabulary;

namespace WardDays.Content.Catalogue;

/// <summary>
/// Proves that a patient level's spot tasks always find a free body part. A task takes, at random, any free part that
/// carries its kind of spot, and a part serves one task; so a level fits only if every way the tasks before a task can
/// choose still leaves it a part: two hips for injections, two hands and two wrists shared by cannulas and blood tests
/// (a blood test only in a wrist), a leg and an arm shared by cut and burn wounds.
/// </summary>
public static class BodyPartCheck
{
    /// <summary>The problem of the first task that may find no free part, or none.</summary>
    public static string? Problem(string where, Level level)
    {
        var kinds = new List<TaskType>();
        var taskNumbers = new List<int>();
        for (var i = 0; i < level.levelTasks.Count; i++)
        {
            if (level.levelTasks[i]?.Type is not { } kind || !IsServed(kind)) continue;
            kinds.Add(kind);
            taskNumbers.Add(i + 1);
        }
        if (FirstThatMayRunOut(kinds, 0, new bool[PatientOrgans.All.Length]) is not { } stuck) return null;
        var parts = PatientOrgans.All.Where(o => o.Serves.Contains(kinds[stuck])).Select(o => o.Name);
        return $"{where}, task {taskNumbers[stuck]}: the patient may have no free body part left for this {kinds[stuck]}: "
            + $"the tasks before it can take every part that carries one ({string.Join(", ", parts)}).";
    }

    private static bool IsServed(TaskType kind) => Array.Exists(PatientOrgans.All, o => o.Serves.Contains(kind));

    /// <summary>The index of the first task that some choice of parts by the tasks before it leaves without one.</summary>
    private static int? FirstThatMayRunOut(List<TaskType> kinds, int next, bool[] taken)
    {
        if (next == kinds.Count) return null;
        var found = false;
        for (var part = 0; part < taken.Length; part++)
        {
            if (taken[part] || !PatientOrgans.All[part].Serves.Contains(kinds[next])) continue;
            found = true;
            taken[part] = true;
            var stuck = FirstThatMayRunOut(kinds, next + 1, taken);
            taken[part] = false;
            if (stuck is not null) return stuck;
        }
        return found ? null : next;
    }
}
