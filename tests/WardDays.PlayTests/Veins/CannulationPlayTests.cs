using WardDays.Content;
using WardDays.Content.Bots;
using WardDays.Game.Economy;
using WardDays.Game.GameFlow;
using WardDays.Game.Treatments.Injections;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Persistence;
using WardDays.Platform.Scenes;
using WardDays.Platform.Services;
using WardDays.Testing;

namespace WardDays.PlayTests.Veins;

/// <summary>
/// Day 1's third patient, a cannula, played by the bot through the scripted finger from the title to the map: once as a
/// careful doctor and once as a hasty one who pushes the needle into the skin before aiming. Only what a player meets
/// is read: the outcome the game records, the pay on the end panel, and the money and progress saved.
/// </summary>
public sealed class CannulationPlayTests
{
    private const int FramesToPlay = 60 * 120;
    private const int CannulaPatient = 3;

    [Fact]
    public void A_careful_cannula_scores_high_a_hasty_one_lower_and_each_pays_by_its_score_and_saves_the_next_day()
    {
        var careful = Play(BotStyle.Careful);
        var hasty = Play(BotStyle.Hasty);

        Assert.True(careful.Satisfaction >= 90, $"a careful cannula ended at {careful.Satisfaction}");
        Assert.True(hasty.Satisfaction <= careful.Satisfaction - 20, $"a hasty cannula ended at {hasty.Satisfaction}, a careful one at {careful.Satisfaction}");
        foreach (var run in new[] { careful, hasty })
        {
            var paidRatio = MathF.Max(run.Satisfaction, CharacterBasedLevel.WinSatisfactionThreshold) / 100f;
            Assert.Equal(run.Income, (ulong)(Consts.LevelsBaseReward * paidRatio));
            Assert.Equal($"${run.Income}", run.PanelText);
            // The day's last patient: the pay and then the day's reward.
            Assert.True(run.SavedMoney >= run.MoneyBefore + run.Income, $"saved {run.SavedMoney}, from {run.MoneyBefore} and a pay of {run.Income}");
            Assert.Equal((2, 1), (run.SavedDay, run.SavedLevel));
            Assert.True(run.CannulaPlaced, "the cannula is not in a vein at the end");
        }
        Assert.True(careful.Income > hasty.Income);
    }

    private static Outcome Play(BotStyle style)
    {
        var store = new MemoryKeyValueStore();
        using var game = new TestHost(seed: 5, store: store, adNetwork: new HouseAdNetwork(AdSettings.BuiltIn));
        GameContent.Install(game.Host);
        store.SetInt("IsFirstOpen", 0);
        PlayerInfoHandler.Save(new PlayerInfo { chapter = 1, level = CannulaPatient });
        Bot.Start(game.Input, style);
        SceneManager.LoadScene(GameContent.FirstScene);

        game.StepUntil(() => SceneManager.ActiveScene.Name == Consts.MAIN_SCENE, FramesToPlay, "the cannula patient's level to open");
        game.StepUntil(() => Ended(game) is not null, FramesToPlay, $"the {style} bot to place the cannula");
        var satisfaction = Ended(game)!.Score!.Value;
        var placed = SceneObject.FindFirstObjectOfType<AngiocatheterTool>() is { IsPlaced: true };

        Game.UI.CompleteView? panel = null;
        game.StepUntil(() => (panel = EndPanel.Shown()) is not null, FramesToPlay, "the end panel");
        var text = panel!._finishButtonText!.Value;
        var income = panel.incomeAmount;
        var moneyBefore = GameDataManager.PlayerInfo.Money;

        game.StepUntil(() => SceneManager.ActiveScene.Name == Consts.MAP_SCENE, FramesToPlay, "the bot to take the pay and leave for the map");
        var saved = PlayerInfoHandler.Load();
        return new Outcome(satisfaction, text, income, moneyBefore, saved.Money, saved.level, saved.chapter, placed);
    }

    private static AnalyticsEvent? Ended(TestHost game) =>
        game.Analytics.Events.Find(e => e is { Kind: "progression", What: nameof(ProgressionStatus.Complete) or nameof(ProgressionStatus.Fail) });

    private sealed record Outcome(int Satisfaction, string PanelText, ulong Income, ulong MoneyBefore, ulong SavedMoney, int SavedLevel, int SavedDay, bool CannulaPlaced);
}
