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
/// Day 2's second patient, a blood test of two tubes, played by the bot through the scripted finger from the title to
/// the map: once as a careful doctor who lets each tube go at about 70 %, once as a hasty one who holds every tube
/// until it comes off full. Only what a player meets is read: the outcome, the pay on the end panel, the tubes back
/// in the rack, and the money and progress saved.
/// </summary>
public sealed class BloodTestPlayTests
{
    private const int FramesToPlay = 60 * 150;
    private const int Day = 2;
    private const int BloodTestPatient = 2;

    [Fact]
    public void A_careful_blood_test_scores_high_a_hasty_one_lower_and_each_pays_by_its_score_and_saves_the_next_patient()
    {
        var careful = Play(BotStyle.Careful);
        var hasty = Play(BotStyle.Hasty);

        Assert.True(careful.Satisfaction >= 90, $"a careful blood test ended at {careful.Satisfaction}");
        Assert.True(hasty.Satisfaction <= careful.Satisfaction - 10, $"a hasty blood test ended at {hasty.Satisfaction}, a careful one at {careful.Satisfaction}");
        foreach (var run in new[] { careful, hasty })
        {
            // Day 2 cannot be lost either, and its pay has grown with the days.
            var paidRatio = MathF.Max(run.Satisfaction, CharacterBasedLevel.WinSatisfactionThreshold) / 100f;
            Assert.Equal(run.Income, (ulong)(MathF.Pow(Consts.LevelsRewardGrowthRate, (Day - 1) / 3f) * Consts.LevelsBaseReward * paidRatio));
            Assert.Equal($"${run.Income}", run.PanelText);
            Assert.Equal(run.MoneyBefore + run.Income, run.SavedMoney);
            Assert.Equal((Day, BloodTestPatient + 1), (run.SavedDay, run.SavedLevel));
            Assert.Equal(2, run.TubesFilled);
        }
        Assert.True(careful.Income > hasty.Income);
    }

    private static Outcome Play(BotStyle style)
    {
        var store = new MemoryKeyValueStore();
        using var game = new TestHost(seed: 5, store: store, adNetwork: new HouseAdNetwork(AdSettings.BuiltIn));
        GameContent.Install(game.Host);
        store.SetInt("IsFirstOpen", 0);
        PlayerInfoHandler.Save(new PlayerInfo { chapter = Day, level = BloodTestPatient });
        Bot.Start(game.Input, style);
        SceneManager.LoadScene(GameContent.FirstScene);

        game.StepUntil(() => SceneManager.ActiveScene.Name == Consts.MAIN_SCENE, FramesToPlay, "the blood test patient's level to open");
        game.StepUntil(() => Ended(game) is not null, FramesToPlay, $"the {style} bot to fill the tubes");
        var satisfaction = Ended(game)!.Score!.Value;
        var filled = 0;
        foreach (var tube in SceneObject.FindObjectsOfType<TestTubeTool>())
            if (tube.SceneObject.ActiveInHierarchy && tube.Fill >= BloodTestSpot.OnLimitMin) filled++;

        Game.UI.CompleteView? panel = null;
        game.StepUntil(() => (panel = EndPanel.Shown()) is not null, FramesToPlay, "the end panel");
        var text = panel!._finishButtonText!.Value;
        var income = panel.incomeAmount;
        var moneyBefore = GameDataManager.PlayerInfo.Money;

        game.StepUntil(() => SceneManager.ActiveScene.Name == Consts.MAP_SCENE, FramesToPlay, "the bot to take the pay and leave for the map");
        var saved = PlayerInfoHandler.Load();
        return new Outcome(satisfaction, text, income, moneyBefore, saved.Money, saved.level, saved.chapter, filled);
    }

    private static AnalyticsEvent? Ended(TestHost game) =>
        game.Analytics.Events.Find(e => e is { Kind: "progression", What: nameof(ProgressionStatus.Complete) or nameof(ProgressionStatus.Fail) });

    private sealed record Outcome(int Satisfaction, string PanelText, ulong Income, ulong MoneyBefore, ulong SavedMoney, int SavedLevel, int SavedDay, int TubesFilled);
}
