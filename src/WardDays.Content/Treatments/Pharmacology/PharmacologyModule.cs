using WardDays.Content.Catalogue;
using WardDays.Content.Modules;
using WardDays.Content.Phases;
using WardDays.Game.Treatments.PharmacyLab.Pharmacy;
using WardDays.Game.Vocabulary;

namespace WardDays.Content.Treatments.Pharmacology;

/// <summary>
/// The pharmacy's molecule puzzle, as the game registers it: the task (game code in WardDays.Game's
/// Treatments/PharmacyLab/Pharmacy), the pharmacy room with its two stands and by-stander, its panel, the molecule
/// catalogue as data with its check, the task's state in the phase graph and the bot's skill (this folder).
/// </summary>
public static class PharmacologyModule
{
    public static readonly GameModule Module = new()
    {
        Name = "Pharmacy",
        Task = TaskType.PharmacologyTask,
        NewTask = static () => new PharmacologyTask(),
        Room = (RoomTitle.Pharmacy, PharmacyRoomTemplate.Build),
        Panels = static canvas => PharmacyPanel.Build(canvas),
        Contents = static () => [MoleculeTemplates.Catalogue()],
        DataAssets = [(MoleculeDesigns.AssetName, static () => DataAssetLoader.Load<MoleculeDesigns>(MoleculeDesigns.AssetName))],
        ContentProblems = static () => MoleculeCheck.Problems(Platform.Assets.Resources.LoadRequired<MoleculeDesigns>(MoleculeDesigns.AssetName)),
        Phases = new RoundTaskPhases(new PharmacologyTask().TaskStartTrigger),
        BotSkill = static style => new PharmacySkill(style),
    };
}
