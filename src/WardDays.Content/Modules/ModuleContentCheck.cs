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
/// a way on from the spot's, its tool set on the tray; the bot's skill or player can be made in both styles; and the
/// "Dev" catalogue holds a level of every module, for <c>--level</c>. Each problem starts with the module's name.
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
            if (DevLevels.Find(dev, module) is null) problems.Add($"{module.Name}: the \"{LevelManager.DevLevelsDataName}\" catalogue has no level of it, so --level {module.Kind} has nothing to open.");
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
