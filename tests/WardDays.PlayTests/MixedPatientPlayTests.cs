using WardDays.Content;
using WardDays.Content.Bots;
using WardDays.Content.Catalogue;
using WardDays.Game.Economy;
using WardDays.Game.GameFlow;
using WardDays.Platform.Persistence;
using WardDays.Platform.Scenes;
using WardDays.Platform.Services;
using WardDays.Testing;

namespace WardDays.PlayTests;

/// <summary>
/// Every mix of treatments the days give one patient (the "Dev" catalogue holds one of each), treated by the careful
/// bot through the scripted finger from the map to the end panel on a day that can be lost: each treatment hands over
/// to the next on the same patient, the patient leaves happy, and nothing is warned about.
/// </summary>
public sealed class MixedPatientPlayTests
{
    private const int Day = 3;
    private const int FramesToTreat = 60 * 240;
    private const int CarefulSatisfaction = 90;

    public static TheoryData<string> Mixes()
    {
        var mixes = new TheoryData<string>();
        foreach (var (_, level) in ProgressionCheck.Placed(LevelManager.DevLevelsDataName, DataAssets.LoadCatalogue(LevelManager.DevLevelsDataName)))
            if (level.levelTasks.Count > 1) mixes.Add(ProgressionCheck.Mix(level));
        return mixes;
    }

    [Theory]
    [MemberData(nameof(Mixes))]
    public void The_careful_bot_treats_every_mix_and_the_patient_leaves_happy(string mix)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt("IsFirstOpen", 0);
        using var game = new TestHost(seed: 7, store: store);
        GameContent.Install(game.Host);
        PlayerInfoHandler.Save(new PlayerInfo { chapter = Day, level = 1 });
        var dev = game.Host.Resources.LoadRequired<LevelData>(LevelManager.DevLevelsDataName);
        var patient = dev.chapters.SelectMany(c => c.levels).First(l => ProgressionCheck.Mix(l) == mix);
        game.Host.Resources.LoadRequired<LevelData>(LevelManager.NonSurgicalLevelsDataName).chapters[Day - 1].levels[0] = patient;
        Bot.Start(game.Input, BotStyle.Careful);
        SceneManager.LoadScene(GameContent.FirstScene);

        game.StepUntil(() => LevelOutcome.Ended(game) is not null, FramesToTreat, $"the careful bot to treat {mix}");

        var ended = LevelOutcome.Ended(game)!;
        Assert.Equal((nameof(ProgressionStatus.Complete), Day.ToString(), "1"), (ended.What, ended.First, ended.Second));
        Assert.True(ended.Score >= CarefulSatisfaction, $"{mix} left the patient at {ended.Score}");
        Assert.Empty(game.LogCapture.Warnings);
    }
}
