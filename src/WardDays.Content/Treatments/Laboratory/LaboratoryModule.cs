using WardDays.Content.Modules;
using WardDays.Content.Phases;
using WardDays.Game.Treatments.PharmacyLab.Laboratory;
using WardDays.Game.Vocabulary;

namespace WardDays.Content.Treatments.Laboratory;

/// <summary>
/// The laboratory's virus hunt, as the game registers it: the task (game code in WardDays.Game's
/// Treatments/PharmacyLab/Laboratory), the laboratory room with its microscope and by-stander, the counter panel, the
/// blood sample and the virus the round is played with, the task's state in the phase graph and the bot's skill (this
/// folder).
/// </summary>
public static class LaboratoryModule
{
    public static readonly GameModule Module = new()
    {
        Name = "Laboratory",
        Task = TaskType.LaboratoryTask,
        NewTask = static () => new LaboratoryTask(),
        Room = (RoomTitle.Laboratory, LaboratoryRoomTemplate.Build),
        Panels = static canvas => LaboratoryPanel.Build(canvas),
        Contents = static () => [BloodSampleTemplate.Build(), VirusTemplate.Build()],
        Phases = new RoundTaskPhases(new LaboratoryTask().TaskStartTrigger),
        LevelProblems = static (level, where, problems) =>
        {
            if (level is LaboratoryLevel { VirusNumbers: var viruses } && viruses > BloodSampleTemplate.VirusPlaces.Length)
                problems.Add($"{where}: VirusNumbers is {viruses}, and the blood sample has places for {BloodSampleTemplate.VirusPlaces.Length} viruses, each in a place of its own.");
        },
        BotSkill = static style => new LaboratorySkill(style),
    };
}
