using WardDays.Content;
using WardDays.Content.Bots;
using WardDays.Game.Economy;
using WardDays.Game.GameFlow;
using WardDays.Game.Treatments.Wounds;
using WardDays.Platform;
using WardDays.Game.UI;
using WardDays.Game.Vocabulary;
using WardDays.Platform.Persistence;
using WardDays.Platform.Scenes;
using WardDays.Platform.Services;
using WardDays.Testing;

namespace WardDays.PlayTests.Wounds;

/// <summary>
/// A patient with a burn, with and without blisters, played by the bot through the scripted finger from the start
/// of the game to the map, carefully and in a hurry, as a new player's first patient (day 1 cannot be lost: a patient
/// below half is paid as if at half). Only what a player meets is read: the outcome the game records, the end panel,
/// and the money and progress saved after it.
/// </summary>
public sealed class BurnWoundPlayTests
{
    private const int FramesToPlay = 60 * 120;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_careful_doctor_dresses_the_burn_well_and_is_paid_for_it_a_hasty_one_scores_lower(bool blisters)
    {
        var careful = Play(BotStyle.Careful, blisters);
        var hasty = Play(BotStyle.Hasty, blisters);

        Assert.True(careful.Satisfaction >= 90, $"a careful burn ended at {careful.Satisfaction}");
        // In a hurry the bot holds the bandage still: a narrow band round the limb.
        Assert.True(hasty.Satisfaction < careful.Satisfaction - 5, $"a hasty burn ended at {hasty.Satisfaction}, a careful one at {careful.Satisfaction}");
        foreach (var run in new[] { careful, hasty })
        {
            Assert.Equal(run.FairPay, run.Income);
            Assert.Equal($"${run.Income}", run.PanelText);
            Assert.Equal(run.MoneyBefore + run.Income, run.SavedMoney);
            Assert.Equal((1, 2), (run.SavedDay, run.SavedLevel));
        }
        Assert.True(careful.Income > hasty.Income);
    }

    private static Outcome Play(BotStyle style, bool blisters)
    {
        var store = new MemoryKeyValueStore();
        using var game = new TestHost(seed: 11, store: store, adNetwork: new HouseAdNetwork(AdSettings.BuiltIn));
        GameContent.Install(game.Host);
        var days = game.Host.Resources.LoadRequired<LevelData>(LevelManager.NonSurgicalLevelsDataName);
        days.chapters[0].levels[0] = new BurnedLevel { gender = Gender.Boy, hasBlisters = blisters, patientDialog = "I touched the hot oven door!", levelTasks = [new BurnWoundTreatmentTask()] };
        Bot.Start(game.Input, style);
        SceneManager.LoadScene(GameContent.FirstScene);

        game.StepUntil(() => SceneManager.ActiveScene.Name == Consts.MAIN_SCENE && SceneObject.FindFirstObjectOfType<BurnWoundSpot>() is { IsActiveAndEnabled: true }, FramesToPlay, "the burn's level to open");
        var popping = false;
        game.StepUntil(() =>
        {
            popping |= PhaseManager.Instance.IsAlive() && PhaseManager.Instance.currentPhase == GamePhase.PopBlisters;
            return Ended(game) is not null;
        }, FramesToPlay, $"the {style} bot to dress the burn");
        Assert.Equal(blisters, popping);
        var ended = Ended(game)!;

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
        return new Outcome(ended.Score!.Value, text, income, fairPay, moneyBefore, saved.Money, saved.chapter, saved.level);
    }

    private static AnalyticsEvent? Ended(TestHost game) =>
        game.Analytics.Events.Find(e => e is { Kind: "progression", What: nameof(ProgressionStatus.Complete) or nameof(ProgressionStatus.Fail) });

    private sealed record Outcome(int Satisfaction, string PanelText, ulong Income, ulong FairPay, ulong MoneyBefore, ulong SavedMoney, int SavedDay, int SavedLevel);
}
