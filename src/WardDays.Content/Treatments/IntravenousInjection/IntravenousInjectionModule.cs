using WardDays.Content.Characters;
using WardDays.Content.Modules;
using WardDays.Game.Treatments.Injections;
using WardDays.Game.Vocabulary;

namespace WardDays.Content.Treatments.IntravenousInjection;

/// <summary>
/// The cannula, as the game registers it: the task and its spot (game code in WardDays.Game's Treatments/Injections),
/// the spot on both hands and both wrists of each patient with the vein kit the blood test shares, the phase branch of
/// its sub-steps, the cannula set on the tray and the bot's skill (this folder).
/// </summary>
public static class IntravenousInjectionModule
{
    public static readonly GameModule Module = new()
    {
        Name = "Intravenous cannulation",
        Task = TaskType.IntravenousInjection,
        NewTask = static () => new IntravenousInjectionTask(),
        Spot = typeof(IntravenousInjectionSpot),
        PatientSpots = static patient => CannulaSpotTemplate.Fill(patient),
        Phases = new IntravenousInjectionPhases(),
        ToolSet = CannulaToolTemplate.Set,
        ContentProblems = static () => PatientTemplates.Both().SelectMany(VeinSpotKit.Problems<IntravenousInjectionSpot>),
        BotSkill = static style => new CannulationSkill(style),
    };
}
