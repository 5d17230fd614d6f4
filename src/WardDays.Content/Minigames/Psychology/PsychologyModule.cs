using WardDays.Content.Catalogue;
using WardDays.Content.Modules;
using WardDays.Game.Minigames.Psychology;
using WardDays.Game.Services;

namespace WardDays.Content.Minigames.Psychology;

/// <summary>
/// The psychology round, as the game registers it: its level kind (game code in WardDays.Game's Minigames/Psychology),
/// the "Emoji" scene, the grids as data with their check, and the bot's player (this folder).
/// </summary>
public static class PsychologyModule
{
    public static readonly GameModule Module = new()
    {
        Name = "Psychology",
        LevelKind = typeof(PsychologyLevel),
        Scene = (PsychologyScene.Name, PsychologyScene.Build),
        BotPlayer = static style => new PsychologyBot(style),
        DataAssets = [(EmojiGridDesigns.AssetName, static () => DataAssetLoader.Load<EmojiGridDesigns>(EmojiGridDesigns.AssetName))],
        LevelProblems = EmojiGridCheck.Level,
        Sounds = [new(SoundCues.Tap), new(SoundCues.Pop)],
    };
}
