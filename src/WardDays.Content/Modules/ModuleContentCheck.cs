using WardDays.Content.Bots;
using WardDays.Content.Catalogue;
using WardDays.Content.Characters;
using WardDays.Content.Phases;
using WardDays.Game.GameFlow;
using WardDays.Game.Treatment;
using WardDays.Game.Vocabulary;
using WardDays.Platform.Animation;

namespace WardDays.Content.Modules;

/// <summary>
/// The checks of the installed modules that need the content built, run by the content check: each treatment played
/// on the patient finds its spots on both patient templates, its task's and its spot's states in the phase graph with
/// a way on from the spot's, its tool set on the tray; a round without a patient finds its room (the one its levels ask
/// for, with a camera rig that has a close view and a by-stander) and its task's state in the phase graph; the bot's
/// skill or player can be made in both styles; and the "Dev" catalogue holds a level of every module, for
/// <c>--level</c>. Each problem starts with the module's name.
/// </summary>
public static class ModuleContentCheck
{
    /// <summary>The problems of the running host's modules; the host must have the game's content installed.</summary>
    public static List<string> Problems()
    {
        var problems = new List<string>();
        var modules = InstalledModules.Current.All;
        var patients = PatientTemplates.Both();
        var phases = LevelPhaseGraph.Build().Layers[0];
        var tray = ToolTrayTemplate.Build();
        var dev = DataAssets.LoadCatalogue(LevelManager.DevLevelsDataName);
        foreach (var module in modules)
        {
            if (module.PatientSpots is not null) CheckPatientSpots(module, patients, phases, problems);
            if (module.ToolSet is not null && !tray.TryFindToolSetByTaskType(module.Task!.Value, out _))
                problems.Add($"{module.Name}: the tray has no {module.Task} set: its art has no set object of that kind to make the set on.");
            foreach (var style in Enum.GetValues<BotStyle>())
            {
                if (module.BotSkill is { } skill && skill(style) is null) problems.Add($"{module.Name}: the bot skill makes nothing for a {style} bot.");
                if (module.BotPlayer is { } player && player(style) is null) problems.Add($"{module.Name}: the bot player makes nothing for a {style} bot.");
            }
            if (module.ContentProblems is { } check)
                foreach (var problem in check()) problems.Add($"{module.Name}: {problem}");
            var devLevel = DevLevels.Find(dev, module);
            if (devLevel is null) problems.Add($"{module.Name}: the \"{LevelManager.DevLevelsDataName}\" catalogue has no level of it, so --level {module.Kind} has nothing to open.");
            if (module.Room is { } room) CheckRoom(module, room.Title, room.Build(), devLevel, problems);
            if (module is { Room: not null, NewTask: { } newTask }) CheckRoundPhases(module, newTask(), phases, problems);
            if (module.Contents is { } contents)
                foreach (var content in contents())
                    if (content is null) problems.Add($"{module.Name}: one of its contents (Contents) is empty (null).");
        }
        return problems;
    }

    private static void CheckPatientSpots(GameModule module, List<Character> patients, AnimatorLayer phases, List<string> problems)
    {
        var task = module.NewTask!();
        if (!HasState(phases, task.TaskStartTrigger)) problems.Add($"{module.Name}: the phase graph has no state for the task's start trigger \"{task.TaskStartTrigger}\".");
        foreach (var patient in patients)
        {
            var spot = FirstSpot(patient, module.Spot!);
            if (spot is null)
            {
                problems.Add($"{module.Name}: the {patient.gender} patient carries no {module.Spot!.Name}: PatientSpots put none on its body parts.");
                continue;
            }
            if (patient.gender != Gender.Boy) continue;
            var state = phases.States.Find(s => s.Name == spot.SpotTrigger);
            if (state is null) problems.Add($"{module.Name}: the phase graph has no state for the spot's trigger \"{spot.SpotTrigger}\".");
            else if (!LeadsOn(state)) problems.Add($"{module.Name}: the phase graph's \"{spot.SpotTrigger}\" state leads nowhere on \"{Consts.NextPhaseTrigger}\" or \"{Consts.Option1Trigger}\": the phase branch (Phases) adds no sub-step.");
        }
    }

    /// <summary>A round's room: it is the room its levels ask for, its rig's animator drives a close view, and someone is there to dance at the end.</summary>
    private static void CheckRoom(GameModule module, RoomTitle title, InGameRoom? room, Level? devLevel, List<string> problems)
    {
        var name = module.Name;
        if (room is null)
        {
            problems.Add($"{name}: its room template (Room) builds nothing.");
            return;
        }
        if (devLevel is not null && devLevel.Title != title) problems.Add($"{name}: its levels are played in the {devLevel.Title} room, and its room (Room) is the {title} room.");
        if (room.StateDrivenCamera is not { } rig) problems.Add($"{name}: the {title} room has no state-driven camera rig.");
        else
        {
            if (rig.animatedTarget?.controller is null) problems.Add($"{name}: the {title} room's camera rig has no animator graph to follow.");
            if (rig.instructions.Count < 2) problems.Add($"{name}: the {title} room's camera rig names no close view after its overview (it needs a second instruction).");
        }
        if (room.Human is null && !PlaysOnSpot(module)) problems.Add($"{name}: the {title} room has no by-stander to dance at the end of a round.");
    }

    /// <summary>A treatment of its own room (the dentist's) is played on a spot, not as a round: nobody dances at its end.</summary>
    private static bool PlaysOnSpot(GameModule module) => module.NewTask?.Invoke() is TaskWithSpot;

    /// <summary>A round's task has its state, out of "Tasks" on its start trigger and back there on "FinishTask".</summary>
    private static void CheckRoundPhases(GameModule module, Task task, AnimatorLayer phases, List<string> problems)
    {
        if (task is TaskWithSpot) return;
        var trigger = task.TaskStartTrigger;
        var tasks = phases.States.Find(s => s.Name == LevelPhaseGraph.TasksState);
        var state = phases.States.Find(s => s.Name == trigger);
        if (state is null || tasks is null || !tasks.Transitions.Exists(t => t.Destination == trigger && t.Conditions.Exists(c => c.Parameter == trigger)))
            problems.Add($"{module.Name}: the phase graph has no state that \"{trigger}\" leads to from \"{LevelPhaseGraph.TasksState}\".");
        else if (!state.Transitions.Exists(t => t.Destination == LevelPhaseGraph.TasksState && t.Conditions.Exists(c => c.Parameter == Task.FinishTaskTrigger)))
            problems.Add($"{module.Name}: the phase graph's \"{trigger}\" state does not lead back to \"{LevelPhaseGraph.TasksState}\" on \"{Task.FinishTaskTrigger}\".");
    }

    private static TaskSpot? FirstSpot(Character patient, Type spotClass)
    {
        foreach (var organ in patient.organs)
        foreach (var spot in organ.taskSpots)
            if (spot is not null && spot.GetType() == spotClass) return spot;
        return null;
    }

    private static bool HasState(AnimatorLayer layer, string name) => layer.States.Exists(s => s.Name == name);

    private static bool LeadsOn(AnimatorState state) =>
        state.Transitions.Exists(t => t.Conditions.Exists(c => c.Parameter == Consts.NextPhaseTrigger || c.Parameter == Consts.Option1Trigger));
}
