using WardDays.Content.Modules;
using WardDays.Game.Services;
using WardDays.Game.Treatments.Injections;
using WardDays.Game.Vocabulary;

namespace WardDays.Content.Treatments.IntramuscularInjection;

/// <summary>
/// The injection into the hip, as the game registers it: the task and its spot (game code in WardDays.Game's
/// Treatments/Injections), the spot on both hips of each patient, the phase branch of its sub-steps, the syringe set on
/// the tray and the bot's skill (this folder), and the sounds its sub-steps play.
/// </summary>
public static class IntramuscularInjectionModule
{
    public static readonly GameModule Module = new()
    {
        Name = "Intramuscular injection",
        Task = TaskType.IntramuscularInjection,
        NewTask = static () => new IntramuscularInjectionTask(),
        Spot = typeof(IntramuscularInjectionSpot),
        PatientSpots = static patient => HipSpotTemplate.Fill(patient),
        Phases = new IntramuscularInjectionPhases(),
        ToolSet = SyringeToolTemplate.Set,
        BotSkill = static style => new ImInjectionSkill(style),
        Sounds = [new(SoundCues.WipeLoop), new(SoundCues.NeedleIn), new(SoundCues.Plunger)],
    };
}
