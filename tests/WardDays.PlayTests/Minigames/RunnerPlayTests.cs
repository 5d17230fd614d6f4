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
        Assert.Equal(new MiniGameRun.Panel(true, $"Level {Patient} Complete", $"${pay:#,0}", false, false), careful.Panel);
        Assert.Equal(careful.MoneyBefore + pay, careful.SavedMoney);

        Assert.True(dissatisfaction[BotStyle.Hasty] > RunnerGameHandler.WinDissatisfaction, $"a hasty run ended at {dissatisfaction[BotStyle.Hasty]}");
        Assert.Equal(new MiniGameRun.Panel(false, $"Level {Patient} Failed", $"${pay:#,0}", true, true), hasty.Panel);
        Assert.Equal(hasty.MoneyBefore, hasty.SavedMoney);

        foreach (var run in new[] { careful, hasty }) Assert.Equal((Day, Patient + 1), (run.Day, run.Patient));
    }

    /// <summary>
    /// Courses of each clothes category (days 7, 9 and 11) whose shuffles put the right garment in the lane across the
    /// corridor, which the camera behind the runner leaves out of the picture beside it: the careful runner still
    /// crosses over to it (it once stayed put and ran into the wrong clothes).
    /// </summary>
    [Theory]
    [InlineData(7, 13)]
    [InlineData(9, 13)]
    [InlineData(11, 13)]
    public void A_careful_run_crosses_the_corridor_to_the_right_clothes_and_wins(int day, int seed)
    {
        var dissatisfaction = 1f;
        var careful = MiniGameRun.Play(BotStyle.Careful, day, Patient, Consts.RUNNER_SCENE,
            () => RunnerGameHandler.Instance is { HasEnded: true } && (dissatisfaction = RunnerGameHandler.Character!.Dissatisfaction) is var _, seed);

        Assert.True(careful.Panel.Won, $"the careful run of day {day} ended at a dissatisfaction of {dissatisfaction}");
    }
}
