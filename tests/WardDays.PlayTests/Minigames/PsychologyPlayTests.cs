using WardDays.Content;
using WardDays.Content.Bots;
using WardDays.Game.Economy;
using WardDays.Game.Minigames.Psychology;
using WardDays.Game.UI;
using WardDays.Game.Vocabulary;
using WardDays.Platform.Persistence;
using WardDays.Platform.Scenes;
using WardDays.Testing;

namespace WardDays.PlayTests.Minigames;

/// <summary>
/// Day 6's psychology round, played by the bot through the scripted finger from the title through the map to the end
/// panel and back to the map: a careful player pops the right groups, wins and takes the pay (the scene's satisfaction
/// of 50, so half a patient's income); a hasty one pops wrong faces and short chains, loses, presses Skip and goes on to
/// the next patient with no pay. Only what a player meets is read: the end panel, the money and the saved progress.
/// </summary>
public sealed class PsychologyPlayTests
{
    private const int Day = 6;
    private const int Patient = 2;
    private const int FramesToPlay = 60 * 150;

    [Fact]
    public void A_careful_round_wins_and_pays_half_an_income_and_a_hasty_one_fails_and_skips_with_no_pay()
    {
        var careful = Play(BotStyle.Careful);
        var hasty = Play(BotStyle.Hasty);

        Assert.True(careful.Result > PsychologyGameHandler.WinResult, $"a careful round scored {careful.Result}");
        Assert.True(careful.Won);
        Assert.Equal($"Level {Patient} Complete", careful.Title);
        Assert.Equal(PayAtHalfSatisfaction(), careful.Income);
        Assert.Equal($"${careful.Income}", careful.PanelText);
        Assert.Equal(careful.MoneyBefore + careful.Income, careful.SavedMoney);

        Assert.True(hasty.Result < PsychologyGameHandler.WinResult, $"a hasty round scored {hasty.Result}");
        Assert.False(hasty.Won);
        Assert.Equal($"Level {Patient} Failed", hasty.Title);
        Assert.Equal(hasty.MoneyBefore, hasty.SavedMoney);

        foreach (var run in new[] { careful, hasty })
        {
            Assert.Equal((Day, Patient + 1), (run.SavedDay, run.SavedLevel));
            Assert.Equal(Consts.MAP_SCENE, run.SceneAfter);
        }
    }

    private static ulong PayAtHalfSatisfaction() => (ulong)(MathF.Pow(Consts.LevelsRewardGrowthRate, (Day - 1) / 3f) * Consts.LevelsBaseReward * 0.5f);

    private static Outcome Play(BotStyle style)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt("playerCurrentChapter", Day);
        store.SetInt("playerCurrentLevel", Patient);
        store.SetInt("IsFirstOpen", 0);
        using var game = new TestHost(seed: 5, store: store);
        GameContent.Install(game.Host);
        Bot.Start(game.Input, style);
        SceneManager.LoadScene(GameContent.FirstScene);

        game.StepUntil(() => SceneManager.ActiveScene.Name == Consts.EMOJI_SCENE, FramesToPlay, "the bot to go from the title over the map to the psychology round");
        var result = float.NaN;
        game.StepUntil(() => PsychologyGameHandler.Instance?.Grid is { IsFinished: true } grid && !float.IsNaN(result = grid.gainedPoint), FramesToPlay, $"the {style} bot to end the round");

        CompleteView? panel = null;
        game.StepUntil(() => (panel = ShownEndPanel()) is not null, FramesToPlay, "the end panel");
        var won = panel!.winStatus!.ActiveInHierarchy;
        var title = won ? panel.viewWinTitleText!.Value : panel.viewFailTitleText!.Value;
        var text = panel._finishButtonText!.Value;
        var income = won ? panel.incomeAmount : 0UL;
        var moneyBefore = GameDataManager.PlayerInfo.Money;

        game.StepUntil(() => SceneManager.ActiveScene.Name == Consts.MAP_SCENE, FramesToPlay, "the bot to leave the end panel for the map");
        // The money is read back from the save; the next patient from the game itself (a Skip reaches the save with the
        // next autosave, which this run does not wait for).
        var record = GameDataManager.PlayerInfo;
        return new Outcome(result, won, title, text, income, moneyBefore, PlayerInfoHandler.Load().Money, record.level, record.chapter, SceneManager.ActiveScene.Name);
    }

    /// <summary>The end panel once it is fully on screen, whatever it offers.</summary>
    private static CompleteView? ShownEndPanel() =>
        ViewLookup.TryFindPanel<CompleteView>(UICategoryName.EndSection, UIViewName.LevelComplete, out var panel)
        && panel.View is { Visibility: Platform.UI.PanelVisibility.Visible } ? panel : null;

    private sealed record Outcome(float Result, bool Won, string Title, string PanelText, ulong Income, ulong MoneyBefore, ulong SavedMoney, int SavedLevel, int SavedDay, string SceneAfter);
}
