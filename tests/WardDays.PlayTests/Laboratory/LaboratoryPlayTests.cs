using WardDays.Content;
using WardDays.Content.Bots;
using WardDays.Game.Economy;
using WardDays.Game.GameFlow;
using WardDays.Game.Treatments.PharmacyLab.Laboratory;
using WardDays.Game.UI;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Assets;
using WardDays.Platform.Persistence;
using WardDays.Platform.Scenes;
using WardDays.Platform.Services;
using WardDays.Testing;

namespace WardDays.PlayTests.Laboratory;

/// <summary>
/// The laboratory round that ends day 3, played by the bot through the scripted finger from the title: the map opens
/// the laboratory and Play leads in, the viruses are tapped away under the microscope, the end panel pays the day's
/// whole income, the day's reward follows, and the map opens on day 4. Once as a careful doctor, once as a hasty one
/// who taps during the zoom, beside viruses and twice on one: more taps, but the counter moves only on hits, never past
/// the sample's viruses, and the score and the pay are the same.
/// </summary>
public sealed class LaboratoryPlayTests
{
    private const int FramesToPlay = 60 * 90;

    /// <summary>Day 3's last patient in both main catalogues is a laboratory round.</summary>
    private const int Day = 3;

    [Fact]
    public void A_careful_and_a_hasty_bot_clear_the_sample_for_the_same_full_score_and_pay_the_hasty_one_with_more_taps()
    {
        var careful = Play(BotStyle.Careful);
        var hasty = Play(BotStyle.Hasty);

        // A day-3 round pays 700 × 1.4^(2/3) in full; the day's reward is counted once the record is on day 4.
        const ulong income = 876;
        const ulong dayReward = 980;
        foreach (var run in new[] { careful, hasty })
        {
            Assert.Equal(100, run.Score);
            Assert.Equal(Enumerable.Range(0, run.Viruses + 1).Select(found => $"{found}/{run.Viruses}"), run.Counts);
            Assert.Equal((income, $"${income}"), (run.Income, run.PanelText));
            Assert.Equal(run.MoneyBefore + income + dayReward, run.SavedMoney);
            Assert.Equal((Day + 1, 1), (run.SavedDay, run.SavedLevel));
        }
        Assert.Equal(careful.Viruses, careful.Taps);
        Assert.True(hasty.Taps >= hasty.Viruses + 3, $"the hasty bot tapped {hasty.Taps} times for {hasty.Viruses} viruses");
    }

    private static Outcome Play(BotStyle style)
    {
        var store = new MemoryKeyValueStore();
        using var game = new TestHost(seed: 5, store: store, adNetwork: new HouseAdNetwork(AdSettings.BuiltIn));
        GameContent.Install(game.Host);
        PlayerInfoHandler.Save(new PlayerInfo { chapter = Day, level = LastPatientOfDay3() });
        Prefs.IsFirstOpen = false;
        Bot.Start(game.Input, style);
        SceneManager.LoadScene(GameContent.FirstScene);

        game.StepUntil(() => SceneManager.ActiveScene.Name == Consts.MAIN_SCENE && SceneObject.FindFirstObjectOfType<FindingVirus>() is not null, FramesToPlay, "the laboratory round to open from the map");
        Assert.IsType<LaboratoryLevel>(LevelManager.CurrentLevel);
        var viruses = SceneObject.FindFirstObjectOfType<FindingVirus>()!.viruses.Count;
        var counts = new List<string>();
        var taps = 0;
        var wasDown = false;
        game.StepUntil(() =>
        {
            if (SceneObject.FindFirstObjectOfType<LaboratoryView>()?.virusCountText?.Value is { } count && (counts.Count == 0 || counts[^1] != count)) counts.Add(count);
            if (game.Input.IsDown(0) && !wasDown) taps++;
            wasDown = game.Input.IsDown(0);
            return LevelOutcome.Ended(game) is not null;
        }, FramesToPlay, $"the {style} bot to clear the sample");
        var score = LevelOutcome.Ended(game)!.Score!.Value;

        CompleteView? panel = null;
        game.StepUntil(() => (panel = EndPanel.Shown()) is not null, FramesToPlay, "the end panel");
        var text = panel!._finishButtonText!.Value;
        var income = panel.incomeAmount;
        var moneyBefore = GameDataManager.PlayerInfo.Money;

        game.StepUntil(() => SceneManager.ActiveScene.Name == Consts.MAP_SCENE, FramesToPlay, "the bot to take the pay and the day's reward and leave for the map");
        var saved = PlayerInfoHandler.Load();
        return new Outcome(score, viruses, counts, taps, text, income, moneyBefore, saved.Money, saved.chapter, saved.level);
    }

    private static int LastPatientOfDay3()
    {
        var catalogue = Resources.LoadRequired<LevelData>(LevelManager.NonSurgicalLevelsDataName);
        var levels = catalogue.chapters[Day - 1].levels;
        Assert.IsType<LaboratoryLevel>(levels[^1]);
        return levels.Count;
    }


    private sealed record Outcome(int Score, int Viruses, List<string> Counts, int Taps, string PanelText, ulong Income, ulong MoneyBefore, ulong SavedMoney, int SavedDay, int SavedLevel);
}
