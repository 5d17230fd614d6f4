using WardDays.Content.Bots;
using WardDays.Game.Treatments.Injections;
using WardDays.Platform;

namespace WardDays.PlayTests.Veins;

/// <summary>
/// Day 1's third patient, a cannula, played by the bot through the scripted finger from the title to the map: once as a
/// careful doctor and once as a hasty one who pushes the needle into the skin before aiming.
/// </summary>
public sealed class CannulationPlayTests
{
    private const int FramesToPlay = 60 * 120;
    private const int Day = 1;
    private const int CannulaPatient = 3;

    [Fact]
    public void A_careful_cannula_scores_high_a_hasty_one_lower_and_each_pays_by_its_score_and_saves_the_next_day()
    {
        var careful = Play(BotStyle.Careful);
        var hasty = Play(BotStyle.Hasty);

        Assert.True(careful.Satisfaction >= 90, $"a careful cannula ended at {careful.Satisfaction}");
        Assert.True(hasty.Satisfaction <= careful.Satisfaction - 20, $"a hasty cannula ended at {hasty.Satisfaction}, a careful one at {careful.Satisfaction}");
        foreach (var run in new[] { careful, hasty })
        {
            Assert.Equal(run.PayOnAWinningDay(Day), run.Income);
            Assert.Equal($"${run.Income:#,0}", run.PanelText);
            // The day's last patient: the pay and then the day's reward.
            Assert.True(run.SavedMoney >= run.MoneyBefore + run.Income, $"saved {run.SavedMoney}, from {run.MoneyBefore} and a pay of {run.Income}");
            Assert.Equal((Day + 1, 1), (run.SavedDay, run.SavedLevel));
            Assert.Equal(1, run.AtTheEnd);
        }
        Assert.True(careful.Income > hasty.Income);
    }

    /// <summary>At the end: 1 when the cannula is in a vein.</summary>
    private static PatientRun Play(BotStyle style) =>
        PatientRun.Play(style, Day, CannulaPatient, static () => SceneObject.FindFirstObjectOfType<AngiocatheterTool>() is { IsPlaced: true } ? 1 : 0, FramesToPlay);
}
