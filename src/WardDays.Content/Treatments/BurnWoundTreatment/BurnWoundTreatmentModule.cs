using WardDays.Content.Characters;
using WardDays.Content.Modules;
using WardDays.Game.Services;
using WardDays.Game.Treatments.Wounds;
using WardDays.Game.Vocabulary;

namespace WardDays.Content.Treatments.BurnWoundTreatment;

/// <summary>
/// The burn wound, as the game registers it: the task and its spot (game code in WardDays.Game's Treatments/Wounds), the
/// burn on the leg and the arm of each patient, the phase branch of its sub-steps, the scalpel and cream tube on the
/// tray, the checks of its content and the bot's skill (this folder).
/// </summary>
public static class BurnWoundTreatmentModule
{
    public static readonly GameModule Module = new()
    {
        Name = "Burn wound",
        Task = TaskType.BurnWoundTreatment,
        NewTask = static () => new BurnWoundTreatmentTask(),
        Spot = typeof(BurnWoundSpot),
        PatientSpots = static patient => BurnSpotTemplate.Fill(patient),
        Phases = new BurnWoundPhases(),
        ToolSet = BurnToolTemplate.Set,
        ContentProblems = static () => PatientTemplates.Both().SelectMany(BurnSpotTemplate.Problems),
        BotSkill = static style => new BurnWoundSkill(style),
        Sounds = [new(SoundCues.Pop), new(SoundCues.Snip)],
    };
}
