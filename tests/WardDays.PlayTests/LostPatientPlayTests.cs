using WardDays.Content;
using WardDays.Content.Bots;
using WardDays.Game.Economy;
using WardDays.Game.GameFlow;
using WardDays.Game.Treatments.Injections;
using WardDays.Game.Vocabulary;
using WardDays.Platform.Persistence;
using WardDays.Platform.Scenes;
using WardDays.Platform.Services;
using WardDays.Testing;

namespace WardDays.PlayTests;

/// <summary>
/// A patient the bot cannot help (every tap of the tap spot makes the patient unhappier) on day 3, where a patient can
/// be lost: the bot presses Retry a few times, as its style does, then Skip, and the game goes on to the next patient
/// without paying. Before the limit an unattended hasty run treated such a patient again for ever.
/// </summary>
public sealed class LostPatientPlayTests
{
    private const int Day = 3;
    private const float UnhappyTap = -0.8f;

    [Theory]
    [InlineData(BotStyle.Careful, LevelBot.CarefulRetries)]
    [InlineData(BotStyle.Hasty, LevelBot.HastyRetries)]
    public void A_patient_the_bot_keeps_losing_is_treated_again_a_few_times_and_then_skipped(BotStyle style, int retries)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt("IsFirstOpen", 0);
        using var game = new TestHost(seed: 3, store: store);
        GameContent.Install(game.Host);
        PlayerInfoHandler.Save(new PlayerInfo { chapter = Day, level = 1 });
        TapSpots.Use(TapSpot.Instruction, UnhappyTap);
        game.Host.Resources.LoadRequired<LevelData>(LevelManager.NonSurgicalLevelsDataName).chapters[Day - 1].levels[0] =
            new EmergencyLevel { patientDialog = "Nothing helps me today.", levelTasks = [new IntramuscularInjectionTask()] };
        Bot.Start(game.Input, style, [new LevelBot([new TapSkill()], LevelBot.RetriesFor(style)), new MapBot()]);
        SceneManager.LoadScene(GameContent.FirstScene);

        var skipped = $"Chapter_{Day}:Level_1:skipped";
        game.StepUntil(() => game.Analytics.Events.Exists(e => e.What == skipped) && SceneManager.ActiveScene.Name == Consts.MAP_SCENE,
            maxFrames: 60 * 60 * (retries + 2), what: $"the {style} bot to give up on the patient");

        var fails = game.Analytics.Events.FindAll(e => e is { Kind: "progression", What: nameof(ProgressionStatus.Fail) });
        Assert.Equal(retries + 1, fails.Count);
        Assert.All(fails, e => Assert.Equal((Day.ToString(), "1"), (e.First, e.Second)));
        Assert.DoesNotContain(game.Analytics.Events, e => e is { Kind: "resource", What: "Source" });
        Assert.Equal((Day, 2), (GameDataManager.PlayerInfo.chapter, GameDataManager.PlayerInfo.level));
    }
}
