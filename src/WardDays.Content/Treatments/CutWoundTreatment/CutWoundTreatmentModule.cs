using WardDays.Content.Characters;
using WardDays.Content.Modules;
using WardDays.Game.Services;
using WardDays.Game.Treatments.Wounds;
using WardDays.Game.Vocabulary;

namespace WardDays.Content.Treatments.CutWoundTreatment;

/// <summary>
/// The cut wound, as the game registers it: the task and its spot (game code in WardDays.Game's Treatments/Wounds), the
/// cut on the leg and the arm of each patient, the phase branch of its sub-steps, the tweezers, gauze and kidney tray
/// on the tray, the timing gauge's panel, the checks of its content and the bot's skill (this folder).
/// </summary>
public static class CutWoundTreatmentModule
{
    public static readonly GameModule Module = new()
    {
        Name = "Cut wound",
        Task = TaskType.CutWoundTreatment,
        NewTask = static () => new CutWoundTreatmentTask(),
        Spot = typeof(CutWoundSpot),
        PatientSpots = static patient => CutWoundSpotTemplate.Fill(patient),
        Phases = new CutWoundPhases(),
        ToolSet = CutWoundToolTemplate.Set,
        Panels = static canvas => GagePanel.Build(canvas),
        ContentProblems = static () => PatientTemplates.Both().SelectMany(CutWoundSpotTemplate.Problems),
        BotSkill = static style => new CutWoundSkill(style),
        Sounds = [new(SoundCues.WipeLoop), new(SoundCues.Snip), new(SoundCues.Pop), new(SoundCues.Thud), new(SoundCues.Tap), new(SoundCues.Sparkle)],
    };
}
