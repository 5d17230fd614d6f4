using WardDays.Content.Modules;
using WardDays.Game.GameFlow;
using WardDays.Game.Minigames.Psychology;
using WardDays.Game.Minigames.Runner;
using WardDays.Game.Treatments.Dentistry;
using WardDays.Game.Treatments.PharmacyLab.Laboratory;
using WardDays.Game.Treatments.PharmacyLab.Pharmacy;
using WardDays.Game.Vocabulary;

namespace WardDays.Content.Catalogue;

/// <summary>
/// The level kinds and task types the catalogues may hold: those of the game's modules (<see cref="GameModules"/>).
/// A task type is playable once a module plays it, and a level kind once a mini-game module plays it or it can play a
/// playable task; the content check keeps every other kind out of the catalogues.
/// </summary>
public static class PlayableContent
{
    /// <summary>Task types each level kind can play; mini-games play no task list.</summary>
    public static readonly IReadOnlyDictionary<Type, TaskType[]> TasksOfLevelKind = new Dictionary<Type, TaskType[]>
    {
        [typeof(EmergencyLevel)] =
        [
            TaskType.IntramuscularInjection, TaskType.IntravenousInjection, TaskType.CutWoundTreatment, TaskType.BloodTest,
            TaskType.Orthopaedics, TaskType.Optional,
        ],
        [typeof(BurnedLevel)] = [TaskType.BurnWoundTreatment, TaskType.Optional],
        [typeof(DentistryLevel)] = [TaskType.Dentistry],
        [typeof(PharmacologyLevel)] = [TaskType.PharmacologyTask],
        [typeof(LaboratoryLevel)] = [TaskType.LaboratoryTask],
        [typeof(PsychologyLevel)] = [],
        [typeof(RunnerLevel)] = [],
    };

    public static readonly IReadOnlySet<TaskType> TaskTypes = PlayedTasks();

    public static readonly IReadOnlySet<Type> LevelKinds = PlayedLevelKinds();

    private static HashSet<TaskType> PlayedTasks()
    {
        var types = new HashSet<TaskType>();
        foreach (var module in GameModules.All)
            if (module.Task is { } type) types.Add(type);
        return types;
    }

    private static HashSet<Type> PlayedLevelKinds()
    {
        var kinds = new HashSet<Type>();
        foreach (var module in GameModules.All)
            if (module.LevelKind is { } kind) kinds.Add(kind);
        foreach (var (kind, tasks) in TasksOfLevelKind)
            if (Array.Exists(tasks, TaskTypes.Contains)) kinds.Add(kind);
        return kinds;
    }
}
