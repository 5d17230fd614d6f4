using WardDays.Content;
using WardDays.Content.Bots;
using WardDays.Game.Economy;
using WardDays.Game.GameFlow;
using WardDays.Game.UI;
using WardDays.Game.Vocabulary;
using WardDays.Platform.Assets;
using WardDays.Platform.Persistence;
using WardDays.Platform.Scenes;
using WardDays.Platform.Services;
using WardDays.Testing;

namespace WardDays.PlayTests;

/// <summary>
/// A round without a patient that ends a day, played by the bot from the title: the record is on that day's last
/// patient, the map's Play leads into the round, the bot plays it, takes the pay on the end panel and the day's reward
/// after it, and the map opens on the next day. What the player sees on the way is handed back.
/// </summary>
internal static class RoundPlaythrough
{
    public const int FramesToPlay = 60 * 120;

    /// <summary>
    /// Plays day <paramref name="day"/>'s last patient, which must be a <typeparamref name="TLevel"/>, in
    /// <paramref name="style"/>; <paramref name="open"/> says when the round is on screen, and <paramref name="watch"/>
    /// sees every frame of the round after that.
    /// </summary>
    public static Outcome Play<TLevel>(BotStyle style, int day, Func<bool> open, Action? watch = null) where TLevel : Level
    {
        var store = new MemoryKeyValueStore();
        using var game = new TestHost(seed: 5, store: store, adNetwork: new HouseAdNetwork(AdSettings.BuiltIn));
        GameContent.Install(game.Host);
        PlayerInfoHandler.Save(new PlayerInfo { chapter = day, level = LastPatient<TLevel>(day) });
        Prefs.IsFirstOpen = false;
        Bot.Start(game.Input, style);
        SceneManager.LoadScene(GameContent.FirstScene);

        game.StepUntil(() => SceneManager.ActiveScene.Name == Consts.MAIN_SCENE && open(), FramesToPlay, "the round to open from the map");
        Assert.IsType<TLevel>(LevelManager.CurrentLevel);
        var presses = 0;
        var wasDown = false;
        game.StepUntil(() =>
        {
            watch?.Invoke();
            if (game.Input.IsDown(0) && !wasDown) presses++;
            wasDown = game.Input.IsDown(0);
            return LevelOutcome.Ended(game) is not null;
        }, FramesToPlay, $"the {style} bot to play the round");
        var score = LevelOutcome.Ended(game)!.Score!.Value;

        CompleteView? panel = null;
        game.StepUntil(() => (panel = EndPanel.Shown()) is not null, FramesToPlay, "the end panel");
        var text = panel!._finishButtonText!.Value;
        var income = panel.incomeAmount;
        var moneyBefore = GameDataManager.PlayerInfo.Money;

        game.StepUntil(() => SceneManager.ActiveScene.Name == Consts.MAP_SCENE, FramesToPlay, "the bot to take the pay and the day's reward and leave for the map");
        var saved = PlayerInfoHandler.Load();
        return new Outcome(score, presses, text, income, moneyBefore, saved.Money, saved.chapter, saved.level);
    }

    private static int LastPatient<TLevel>(int day)
    {
        var levels = Resources.LoadRequired<LevelData>(LevelManager.NonSurgicalLevelsDataName).chapters[day - 1].levels;
        Assert.IsType<TLevel>(levels[^1]);
        return levels.Count;
    }

    /// <summary>The score analytics heard, the presses the bot made in the round, the end panel's pay, and the record saved after.</summary>
    public sealed record Outcome(int Score, int Presses, string PanelText, ulong Income, ulong MoneyBefore, ulong SavedMoney, int SavedDay, int SavedLevel);
}
