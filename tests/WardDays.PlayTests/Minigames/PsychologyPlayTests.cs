using WardDays.Content.Bots;
using WardDays.Game.Minigames.Psychology;
using WardDays.Game.Vocabulary;

namespace WardDays.PlayTests.Minigames;

/// <summary>
/// Day 6's psychology round, played by the bot through the scripted finger from the title through the map to the end
/// panel and back to the map: a careful player pops the right groups, wins and takes the pay (the scene's satisfaction
/// of 50, so half a patient's income); a hasty one pops wrong faces and short chains, loses, presses Skip and goes on to
/// the next patient with no pay.
/// </summary>
public sealed class PsychologyPlayTests
{
    private const int Day = 6;
    private const int Patient = 2;

    [Fact]
    public void A_careful_round_wins_and_pays_half_an_income_and_a_hasty_one_fails_and_skips_with_no_pay()
    {
        var result = new Dictionary<BotStyle, float>();
        MiniGameRun.Outcome Play(BotStyle style) => MiniGameRun.Play(style, Day, Patient, Consts.EMOJI_SCENE,
            () => PsychologyGameHandler.Instance?.Grid is { IsFinished: true } grid && (result[style] = grid.gainedPoint) is var _);
        var careful = Play(BotStyle.Careful);
        var hasty = Play(BotStyle.Hasty);

        Assert.True(result[BotStyle.Careful] > PsychologyGameHandler.WinResult, $"a careful round scored {result[BotStyle.Careful]}");
        Assert.Equal(new MiniGameRun.Panel(true, $"Level {Patient} Complete", $"${PayAtHalfSatisfaction():#,0}", false, false), careful.Panel);
        Assert.Equal(careful.MoneyBefore + PayAtHalfSatisfaction(), careful.SavedMoney);

        Assert.True(result[BotStyle.Hasty] < PsychologyGameHandler.WinResult, $"a hasty round scored {result[BotStyle.Hasty]}");
        Assert.Equal(new MiniGameRun.Panel(false, $"Level {Patient} Failed", "", true, true), hasty.Panel);
        Assert.Equal(hasty.MoneyBefore, hasty.SavedMoney);

        foreach (var run in new[] { careful, hasty }) Assert.Equal((Day, Patient + 1), (run.Day, run.Patient));
    }

    private static ulong PayAtHalfSatisfaction() => (ulong)(MathF.Pow(Consts.LevelsRewardGrowthRate, (Day - 1) / 3f) * Consts.LevelsBaseReward * 0.5f);
}
