using WardDays.Content.Bots;
using WardDays.Game.Treatments.PharmacyLab.Laboratory;
using WardDays.Platform;

namespace WardDays.PlayTests.Laboratory;

/// <summary>
/// The laboratory round that ends day 3, played by the bot through the scripted finger from the title
/// (<see cref="RoundPlaythrough"/>): the viruses are tapped away under the microscope, the end panel pays the day's
/// whole income, the day's reward follows, and the map opens on day 4. Once as a careful doctor, once as a hasty one who
/// taps during the zoom, beside viruses and twice on one: more taps, but the counter moves only on hits, never past the
/// sample's viruses, and the score and the pay are the same.
/// </summary>
public sealed class LaboratoryPlayTests
{
    private const int Day = 3;

    [Fact]
    public void A_careful_and_a_hasty_bot_clear_the_sample_for_the_same_full_score_and_pay_the_hasty_one_with_more_taps()
    {
        var careful = Play(BotStyle.Careful);
        var hasty = Play(BotStyle.Hasty);

        // A day-3 round pays 700 × 1.4^(2/3) in full; the day's reward is counted once the record is on day 4.
        const ulong income = 876;
        const ulong dayReward = 980;
        foreach (var (run, viruses, counts) in new[] { careful, hasty })
        {
            Assert.Equal(100, run.Score);
            Assert.Equal(Enumerable.Range(0, viruses + 1).Select(found => $"{found}/{viruses}"), counts);
            Assert.Equal((income, $"${income:#,0}"), (run.Income, run.PanelText));
            Assert.Equal(run.MoneyBefore + income + dayReward, run.SavedMoney);
            Assert.Equal((Day + 1, 1), (run.SavedDay, run.SavedLevel));
        }
        Assert.Equal(careful.Viruses, careful.Run.Presses);
        Assert.True(hasty.Run.Presses >= hasty.Viruses + 3, $"the hasty bot tapped {hasty.Run.Presses} times for {hasty.Viruses} viruses");
    }

    private static (RoundPlaythrough.Outcome Run, int Viruses, List<string> Counts) Play(BotStyle style)
    {
        var viruses = 0;
        var counts = new List<string>();
        var run = RoundPlaythrough.Play<LaboratoryLevel>(style, Day,
            open: () => SceneObject.FindFirstObjectOfType<FindingVirus>() is { } sample && (viruses = sample.viruses.Count) > 0,
            watch: () =>
            {
                if (SceneObject.FindFirstObjectOfType<LaboratoryView>()?.virusCountText?.Value is { } count && (counts.Count == 0 || counts[^1] != count)) counts.Add(count);
            });
        return (run, viruses, counts);
    }
}
