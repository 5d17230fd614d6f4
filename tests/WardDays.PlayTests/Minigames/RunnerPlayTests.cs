using WardDays.Content.Bots;
using WardDays.Game.Minigames.Runner;
using WardDays.Game.Vocabulary;

namespace WardDays.PlayTests.Minigames;

/// <summary>
/// Day 7's runner course, played by the bot through the scripted finger from the title through the map to the end
/// panel and back to the map: a careful runner steers onto the right clothes and round the obstacles, wins and takes
/// the full pay; a hasty one runs into obstacles and the wrong clothes, fails, and presses Skip on a fail panel that
/// offered the same pay, going on to the next patient without it.
/// </summary>
public sealed class RunnerPlayTests
{
    private const int Day = 7;
    private const int Patient = 2;

    [Fact]
    public void A_careful_run_wins_the_full_pay_and_a_hasty_one_fails_with_the_same_pay_on_offer_and_skips()
    {
        var dissatisfaction = new Dictionary<BotStyle, float>();
        MiniGameRun.Outcome Play(BotStyle style) => MiniGameRun.Play(style, Day, Patient, Consts.RUNNER_SCENE,
            () => RunnerGameHandler.Instance is { HasEnded: true } && (dissatisfaction[style] = RunnerGameHandler.Character!.Dissatisfaction) is var _);
        var careful = Play(BotStyle.Careful);
        var hasty = Play(BotStyle.Hasty);
        var pay = (ulong)(MathF.Pow(Consts.LevelsRewardGrowthRate, (Day - 1) / 3f) * Consts.LevelsBaseReward);

        Assert.True(dissatisfaction[BotStyle.Careful] <= RunnerGameHandler.WinDissatisfaction, $"a careful run ended at {dissatisfaction[BotStyle.Careful]}");
        Assert.Equal(new MiniGameRun.Panel(true, $"Level {Patient} Complete", $"${pay}", false, false), careful.Panel);
        Assert.Equal(careful.MoneyBefore + pay, careful.SavedMoney);

        Assert.True(dissatisfaction[BotStyle.Hasty] > RunnerGameHandler.WinDissatisfaction, $"a hasty run ended at {dissatisfaction[BotStyle.Hasty]}");
        Assert.Equal(new MiniGameRun.Panel(false, $"Level {Patient} Failed", $"${pay}", true, true), hasty.Panel);
        Assert.Equal(hasty.MoneyBefore, hasty.SavedMoney);

        foreach (var run in new[] { careful, hasty }) Assert.Equal((Day, Patient + 1), (run.Day, run.Patient));
    }
}
