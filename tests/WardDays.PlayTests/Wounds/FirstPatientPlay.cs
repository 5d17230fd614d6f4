using WardDays.Content;
using WardDays.Content.Bots;
using WardDays.Game.Economy;
using WardDays.Game.GameFlow;
using WardDays.Game.UI;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Persistence;
using WardDays.Platform.Scenes;
using WardDays.Platform.Services;
using WardDays.Testing;

namespace WardDays.PlayTests.Wounds;

/// <summary>
/// A new game whose first patient is the level given, played by the bot through the scripted finger from the start of
/// the game to the map. Day 1 cannot be lost: a patient below half is paid as if at half. What it reads is what a
/// player meets: the outcome the game records, the end panel, and the money and progress saved after it.
/// </summary>
internal static class FirstPatientPlay
{
    private const int FramesToPlay = 60 * 120;

    /// <summary>Plays <paramref name="level"/> in <paramref name="style"/>, noting whether the level passed through <paramref name="option"/>.</summary>
    public static Outcome Run(BotStyle style, CharacterBasedLevel level, GamePhase option)
    {
        var store = new MemoryKeyValueStore();
        using var game = new TestHost(seed: 11, store: store, adNetwork: new HouseAdNetwork(AdSettings.BuiltIn));
        GameContent.Install(game.Host);
        game.Host.Resources.LoadRequired<LevelData>(LevelManager.NonSurgicalLevelsDataName).chapters[0].levels[0] = level;
        Bot.Start(game.Input, style);
        SceneManager.LoadScene(GameContent.FirstScene);

        game.StepUntil(() => SceneManager.ActiveScene.Name == Consts.MAIN_SCENE && LevelManager.CurrentLevel?.CurrentTask is TaskWithSpot { Spot: not null }, FramesToPlay, "the level to open");
        var opened = Time.GameTime;
        var optionSeen = false;
        game.StepUntil(() =>
        {
            optionSeen |= PhaseManager.Instance.IsAlive() && PhaseManager.Instance.currentPhase == option;
            return Ended(game) is not null;
        }, FramesToPlay, $"the {style} bot to treat the patient");
        var ended = Ended(game)!;
        var seconds = Time.GameTime - opened;

        CompleteView? panel = null;
        game.StepUntil(() => (panel = EndPanel.Shown()) is not null, FramesToPlay, "the end panel");
        var text = panel!._finishButtonText!.Value;
        var income = panel.incomeAmount;
        var moneyBefore = GameDataManager.PlayerInfo.Money;
        // The panel pays the satisfaction it shows, raised to half on day 1.
        var fairPay = LevelManager.CalculateTaskIncome(SatisfactionManager.instance!.GetSatisfactionRatio());
        Assert.Equal(MathF.Max(ended.Score!.Value, CharacterBasedLevel.WinSatisfactionThreshold), MathF.Floor(SatisfactionManager.instance.GetSatisfaction()));
        game.StepUntil(() => SceneManager.ActiveScene.Name == Consts.MAP_SCENE, FramesToPlay, "the bot to leave for the map");
        var saved = PlayerInfoHandler.Load();
        return new Outcome(ended.Score!.Value, optionSeen, text, income, fairPay, moneyBefore, saved.Money, saved.chapter, saved.level, seconds);
    }

    /// <summary>
    /// Both runs were paid what the panel showed, saved the pay, moved on to patient 2 of day 1, and care paid more
    /// (where the treatment scores the quality of the work, <paramref name="careRewarded"/>; else both were paid alike).
    /// </summary>
    public static void AssertPaidAndSaved(Outcome careful, Outcome hasty, bool careRewarded = true)
    {
        foreach (var run in new[] { careful, hasty })
        {
            Assert.Equal(run.FairPay, run.Income);
            Assert.Equal($"${run.Income:#,0}", run.PanelText);
            Assert.Equal(run.MoneyBefore + run.Income, run.SavedMoney);
            Assert.Equal((1, 2), (run.SavedDay, run.SavedLevel));
        }
        if (careRewarded) Assert.True(careful.Income > hasty.Income);
        else Assert.Equal(careful.Income, hasty.Income);
    }

    private static AnalyticsEvent? Ended(TestHost game) =>
        game.Analytics.Events.Find(e => e is { Kind: "progression", What: nameof(ProgressionStatus.Complete) or nameof(ProgressionStatus.Fail) });

    /// <summary>How the level ended and what it paid; <see cref="Seconds"/> of game time from the level opening to its end.</summary>
    public sealed record Outcome(int Satisfaction, bool OptionSeen, string PanelText, ulong Income, ulong FairPay, ulong MoneyBefore, ulong SavedMoney, int SavedDay, int SavedLevel, float Seconds);
}
