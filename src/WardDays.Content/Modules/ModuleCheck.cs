using WardDays.Content.Audio;
using WardDays.Game.GameFlow;
using WardDays.Game.Treatment;
using WardDays.Game.Vocabulary;

namespace WardDays.Content.Modules;

/// <summary>
/// Proves each module's registration whole before anything plays it: a treatment names its task factory and, when its
/// task is played on a spot, its spot class, phase branch, tool set and bot skill; a round without a patient (a task
/// played without a spot) names its room and phase branch; a mini-game names its level kind, its scene and its bot
/// player; every sound a module names is one the game has or one it brings a recipe for. Each problem is a line that
/// starts with the module's name. The game runs it when it
/// starts; the content check runs it too, with the checks that need the content built (<see cref="ModuleContentCheck"/>).
/// </summary>
public static class ModuleCheck
{
    public static List<string> Problems(IReadOnlyList<GameModule> modules)
    {
        var problems = new List<string>();
        var kinds = new HashSet<string>(StringComparer.Ordinal);
        var gameSounds = GameSounds.Create([]);
        var ownSounds = new HashSet<string>(StringComparer.Ordinal);
        foreach (var module in modules)
        {
            if (module is null)
            {
                problems.Add("A module in the list is empty (null).");
                continue;
            }
            if (string.IsNullOrWhiteSpace(module.Name)) problems.Add($"The module of {module.Kind} has no name.");
            if (!kinds.Add(module.Kind)) problems.Add($"{module.Name}: another module already plays {module.Kind}.");
            if (module.Task is not null && module.LevelKind is not null) problems.Add($"{module.Name}: a module is a treatment (Task) or a mini-game (LevelKind), not both.");
            else if (module.Task is { } task) CheckTreatment(module, task, problems);
            else if (module.LevelKind is { } levelKind) CheckMiniGame(module, levelKind, problems);
            else problems.Add($"{module.Name}: names neither the task kind of a treatment (Task) nor the level kind of a mini-game (LevelKind).");
            CheckSounds(module, gameSounds, ownSounds, problems);
        }
        return problems;
    }

    private static void CheckTreatment(GameModule module, TaskType type, List<string> problems)
    {
        var name = module.Name;
        if (type is TaskType.None or TaskType.Optional or TaskType.Orthopaedics) problems.Add($"{name}: {type} tasks are the task pipeline's own, not a module's.");
        if (module.Scene is not null || module.BotPlayer is not null) problems.Add($"{name}: a treatment is played in the level scene; Scene and BotPlayer are a mini-game's.");
        if (module.BotSkill is null) problems.Add($"{name}: no bot skill (BotSkill), so the bot cannot play it.");
        if (module.NewTask is null)
        {
            problems.Add($"{name}: no task factory (NewTask).");
            return;
        }
        var task = module.NewTask();
        if (task is null)
        {
            problems.Add($"{name}: the task factory (NewTask) makes no task.");
            return;
        }
        if (task.Type != type) problems.Add($"{name}: the task factory makes a {task.GetType().Name} of kind {task.Type}, not of kind {type}.");
        if (module.Spot is { } spot && (!spot.IsSubclassOf(typeof(TaskSpot)) || spot.IsAbstract))
            problems.Add($"{name}: the spot class {spot.Name} is not a concrete TaskSpot.");
        if (module.PatientSpots is not null && module.Spot is null) problems.Add($"{name}: puts spots on the patient (PatientSpots) but names no spot class (Spot).");
        if (module.Room is { } room && (room.Title == RoomTitle.Unknown || room.Build is null)) problems.Add($"{name}: its room (Room) needs a title and a template builder.");
        if (task is not TaskWithSpot)
        {
            CheckRound(module, task, problems);
            return;
        }
        if (module.Spot is null) problems.Add($"{name}: {task.GetType().Name} is played on a spot, but no spot class (Spot) is named.");
        if (module.Phases is null) problems.Add($"{name}: no phase branch (Phases), so its spot would never leave its first state.");
        if (module.ToolSet is null) problems.Add($"{name}: no tool set (ToolSet) for the tray.");
    }

    private static void CheckSounds(GameModule module, Platform.Audio.SoundLibrary gameSounds, HashSet<string> ownSounds, List<string> problems)
    {
        foreach (var sound in module.Sounds ?? [])
        {
            if (sound is null || string.IsNullOrWhiteSpace(sound.Name)) problems.Add($"{module.Name}: a sound in its list has no name.");
            else if (sound.Recipe is null && !gameSounds.Contains(sound.Name)) problems.Add($"{module.Name}: plays the sound \"{sound.Name}\", which the game does not have; a sound of the module's own needs its recipe.");
            else if (sound.Recipe is not null && (gameSounds.Contains(sound.Name) || !ownSounds.Add(sound.Name))) problems.Add($"{module.Name}: brings a sound called \"{sound.Name}\", but that name is already taken.");
        }
    }

    /// <summary>A task played without a spot is a round in a room of its own, with its task's state in the phase graph.</summary>
    private static void CheckRound(GameModule module, Task task, List<string> problems)
    {
        var name = module.Name;
        if (module.Room is null) problems.Add($"{name}: {task.GetType().Name} is played without a spot, in a room of its own, but no room (Room) is named.");
        if (module.Phases is null) problems.Add($"{name}: no phase branch (Phases), so the phase graph has no state for its task's start trigger \"{task.TaskStartTrigger}\".");
        if (module.Spot is not null || module.PatientSpots is not null || module.ToolSet is not null)
            problems.Add($"{name}: {task.GetType().Name} is played without a spot; Spot, PatientSpots and ToolSet are a treatment's on the patient.");
    }

    private static void CheckMiniGame(GameModule module, Type levelKind, List<string> problems)
    {
        var name = module.Name;
        if (!levelKind.IsSubclassOf(typeof(Level)) || levelKind.IsAbstract) problems.Add($"{name}: the level kind {levelKind.Name} is not a concrete Level.");
        if (module.NewTask is not null || module.Spot is not null || module.PatientSpots is not null || module.Phases is not null || module.ToolSet is not null || module.BotSkill is not null)
            problems.Add($"{name}: a mini-game plays no task; NewTask, Spot, PatientSpots, Phases, ToolSet and BotSkill are a treatment's.");
        if (module.Scene is not { } scene || string.IsNullOrWhiteSpace(scene.Name) || scene.Build is null) problems.Add($"{name}: no scene (Scene) with a name and a builder.");
        if (module.BotPlayer is null) problems.Add($"{name}: no bot player (BotPlayer), so the bot cannot play it.");
    }
}
