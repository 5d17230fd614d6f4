using WardDays.Content;
using WardDays.Content.Bots;
using WardDays.Game.Economy;
using WardDays.Game.UI;
using WardDays.Game.Vocabulary;
using WardDays.Platform.Persistence;
using WardDays.Platform.Scenes;
using WardDays.Platform.UI;
using WardDays.Testing;

namespace WardDays.PlayTests.Minigames;

/// <summary>
/// A mini-game of a saved day played by the bot from the title: over the map (Play) into the round's scene, through
/// the round to the end panel, and back to the map. It reads what a player meets: the end panel, and the money and the
/// next patient afterwards.
/// </summary>
internal static class MiniGameRun
{
    public const int FramesToPlay = 60 * 150;

    public static Outcome Play(BotStyle style, int day, int patient, string scene, Func<bool> roundOver, int seed = 5)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt("playerCurrentChapter", day);
        store.SetInt("playerCurrentLevel", patient);
        store.SetInt("IsFirstOpen", 0);
        using var game = new TestHost(seed, store: store);
        GameContent.Install(game.Host);
        Bot.Start(game.Input, style);
        SceneManager.LoadScene(GameContent.FirstScene);

        game.StepUntil(() => SceneManager.ActiveScene.Name == scene, FramesToPlay, $"the bot to go from the title over the map to the {scene} round");
        game.StepUntil(roundOver, FramesToPlay, $"the {style} bot to end the round");
        CompleteView? panel = null;
        game.StepUntil(() => (panel = ShownEndPanel()) is not null, FramesToPlay, "the end panel");
        var won = panel!.winStatus!.ActiveInHierarchy;
        var shown = new Panel(won, won ? panel.viewWinTitleText!.Value : panel.viewFailTitleText!.Value, panel._finishButton!.SceneObject.ActiveInHierarchy ? panel._finishButtonText!.Value : "",
            panel._retryButton!.SceneObject.ActiveInHierarchy, panel._skipButton!.SceneObject.ActiveInHierarchy);
        var moneyBefore = GameDataManager.PlayerInfo.Money;

        game.StepUntil(() => SceneManager.ActiveScene.Name == Consts.MAP_SCENE, FramesToPlay, "the bot to leave the end panel for the map");
        // The money is read back from the save; the next patient from the game itself (a Skip reaches the save with the
        // next autosave, which this run does not wait for).
        var record = GameDataManager.PlayerInfo;
        return new Outcome(shown, moneyBefore, PlayerInfoHandler.Load().Money, record.chapter, record.level);
    }

    /// <summary>The end panel once it is fully on screen, whatever it offers.</summary>
    private static CompleteView? ShownEndPanel() =>
        ViewLookup.TryFindPanel<CompleteView>(UICategoryName.EndSection, UIViewName.LevelComplete, out var panel)
        && panel.View is { Visibility: PanelVisibility.Visible } ? panel : null;

    public sealed record Panel(bool Won, string Title, string Pay, bool Retry, bool Skip);

    public sealed record Outcome(Panel Panel, ulong MoneyBefore, ulong SavedMoney, int Day, int Patient);
}
