using WardDays.Content.Bots;
using WardDays.Game.Treatments.Injections;
using WardDays.Platform;

namespace WardDays.PlayTests.Veins;

/// <summary>
/// Day 2's second patient, a blood test of two tubes, played by the bot through the scripted finger from the title to
/// the map: once as a careful doctor who lets each tube go at about 70 %, once as a hasty one who holds every tube
/// until it comes off full.
/// </summary>
public sealed class BloodTestPlayTests
{
    private const int FramesToPlay = 60 * 150;
    private const int Day = 2;
    private const int BloodTestPatient = 2;

    [Fact]
    public void A_careful_blood_test_scores_high_a_hasty_one_lower_and_each_pays_by_its_score_and_saves_the_next_patient()
    {
        var careful = Play(BotStyle.Careful);
        var hasty = Play(BotStyle.Hasty);

        Assert.True(careful.Satisfaction >= 90, $"a careful blood test ended at {careful.Satisfaction}");
        Assert.True(hasty.Satisfaction <= careful.Satisfaction - 10, $"a hasty blood test ended at {hasty.Satisfaction}, a careful one at {careful.Satisfaction}");
        foreach (var run in new[] { careful, hasty })
        {
            Assert.Equal(run.PayOnAWinningDay(Day), run.Income);
            Assert.Equal($"${run.Income:#,0}", run.PanelText);
            Assert.Equal(run.MoneyBefore + run.Income, run.SavedMoney);
            Assert.Equal((Day, BloodTestPatient + 1), (run.SavedDay, run.SavedLevel));
            Assert.Equal(2, run.AtTheEnd);
        }
        Assert.True(careful.Income > hasty.Income);
    }

    /// <summary>At the end: the tubes filled to 60 % or more.</summary>
    private static PatientRun Play(BotStyle style) => PatientRun.Play(style, Day, BloodTestPatient, FilledTubes, FramesToPlay);

    private static int FilledTubes()
    {
        var filled = 0;
        foreach (var tube in SceneObject.FindObjectsOfType<TestTubeTool>())
            if (tube.SceneObject.ActiveInHierarchy && tube.Fill >= BloodTestSpot.OnLimitMin) filled++;
        return filled;
    }
}
