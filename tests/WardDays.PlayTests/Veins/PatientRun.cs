using WardDays.Content;
using WardDays.Content.Bots;
using WardDays.Game.Economy;
using WardDays.Game.GameFlow;
using WardDays.Game.Vocabulary;
using WardDays.Platform.Persistence;
using WardDays.Platform.Scenes;
using WardDays.Platform.Services;
using WardDays.Testing;

namespace WardDays.PlayTests.Veins;

/// <summary>
/// One patient of the main catalogue played by the bot from the title to the map: the record starts on that patient,
/// the bot presses Play on the map, treats the patient, takes the pay and goes back. What a player meets is kept: the
/// outcome the game records, what <c>atTheEnd</c> reads of the scene once the level has ended, the pay on the end
/// panel, and the money and progress saved.
/// </summary>
internal sealed record PatientRun(int Satisfaction, int AtTheEnd, string PanelText, ulong Income, ulong MoneyBefore, ulong SavedMoney, int SavedDay, int SavedLevel)
{
    public static PatientRun Play(BotStyle style, int day, int patient, Func<int> atTheEnd, int frames)
    {
        var store = new MemoryKeyValueStore();
        using var game = new TestHost(seed: 5, store: store, adNetwork: new HouseAdNetwork(AdSettings.BuiltIn));
        GameContent.Install(game.Host);
        store.SetInt("IsFirstOpen", 0);
        PlayerInfoHandler.Save(new PlayerInfo { chapter = day, level = patient });
        Bot.Start(game.Input, style);
        SceneManager.LoadScene(GameContent.FirstScene);

        game.StepUntil(() => SceneManager.ActiveScene.Name == Consts.MAIN_SCENE, frames, $"day {day}'s patient {patient} to open");
        game.StepUntil(() => Ended(game) is not null, frames, $"the {style} bot to treat the patient");
        var satisfaction = Ended(game)!.Score!.Value;
        var seen = atTheEnd();

        Game.UI.CompleteView? panel = null;
        game.StepUntil(() => (panel = EndPanel.Shown()) is not null, frames, "the end panel");
        var text = panel!._finishButtonText!.Value;
        var income = panel.incomeAmount;
        var moneyBefore = GameDataManager.PlayerInfo.Money;

        game.StepUntil(() => SceneManager.ActiveScene.Name == Consts.MAP_SCENE, frames, "the bot to take the pay and leave for the map");
        var saved = PlayerInfoHandler.Load();
        return new PatientRun(satisfaction, seen, text, income, moneyBefore, saved.Money, saved.chapter, saved.level);
    }

    /// <summary>What the level pays at the satisfaction it ended with on <paramref name="day"/>: days 1 and 2 cannot be lost, so under half is paid as half.</summary>
    public ulong PayOnAWinningDay(int day) =>
        (ulong)(MathF.Pow(Consts.LevelsRewardGrowthRate, (day - 1) / 3f) * Consts.LevelsBaseReward * MathF.Max(Satisfaction, CharacterBasedLevel.WinSatisfactionThreshold) / 100f);

    private static AnalyticsEvent? Ended(TestHost game) =>
        game.Analytics.Events.Find(e => e is { Kind: "progression", What: nameof(ProgressionStatus.Complete) or nameof(ProgressionStatus.Fail) });
}
