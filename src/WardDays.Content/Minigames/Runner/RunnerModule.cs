using WardDays.Content.Catalogue;
using WardDays.Content.Modules;
using WardDays.Game.Minigames.Runner;
using WardDays.Game.Services;

namespace WardDays.Content.Minigames.Runner;

/// <summary>
/// The runner, as the game registers it: its level kind (game code in WardDays.Game's Minigames/Runner), the "Runner"
/// scene, the course pieces as data with their check, and the bot's player (this folder).
/// </summary>
public static class RunnerModule
{
    public static readonly GameModule Module = new()
    {
        Name = "Runner",
        LevelKind = typeof(RunnerLevel),
        Scene = (RunnerScene.Name, RunnerScene.Build),
        BotPlayer = static style => new RunnerBot(style),
        DataAssets = [(RunnerPieceDesigns.AssetName, static () => DataAssetLoader.Load<RunnerPieceDesigns>(RunnerPieceDesigns.AssetName))],
        LevelProblems = RunnerCourseCheck.Level,
        Sounds = [new(SoundCues.Pop), new(SoundCues.Thud), new(SoundCues.StepGood), new(SoundCues.StepPoor)],
    };
}
