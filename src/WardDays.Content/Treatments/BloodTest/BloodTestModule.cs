using WardDays.Content.Characters;
using WardDays.Content.Modules;
using WardDays.Content.Treatments.IntravenousInjection;
using WardDays.Game.Treatments.Injections;
using WardDays.Game.Vocabulary;

namespace WardDays.Content.Treatments.BloodTest;

/// <summary>
/// The blood test, as the game registers it: the task and its spot (game code in WardDays.Game's Treatments/Injections),
/// the spot on both inner wrists of each patient on the cannula's vein kit, the phase branch of its sub-steps, the
/// holder set on the tray and the bot's skill (this folder).
/// </summary>
public static class BloodTestModule
{
    public static readonly GameModule Module = new()
    {
        Name = "Blood test",
        Task = TaskType.BloodTest,
        NewTask = static () => new BloodTestTask(),
        Spot = typeof(BloodTestSpot),
        PatientSpots = static patient => BloodTestSpotTemplate.Fill(patient),
        Phases = new BloodTestPhases(),
        ToolSet = HolderToolTemplate.Set,
        ContentProblems = static () => PatientTemplates.Both().SelectMany(VeinSpotKit.Problems<BloodTestSpot>),
        BotSkill = static style => new BloodTestSkill(style),
    };
}
