using WardDays.Content.Bots;
using WardDays.Game.Treatments.PharmacyLab.Pharmacy;
using WardDays.Platform;

namespace WardDays.PlayTests.Pharmacy;

/// <summary>
/// The pharmacy round that ends day 2, played by the bot through the scripted finger from the title
/// (<see cref="RoundPlaythrough"/>): the molecule is rebuilt to match its model, the end panel pays the day's whole
/// income, the day's reward follows, and the map opens on day 3. Once as a careful doctor, once as a hasty one who
/// first makes random swaps, swaps while atoms glide, drags across three atoms and over two that are not bonded: more
/// drags, the same full score and pay.
/// </summary>
public sealed class PharmacyPlayTests
{
    private const int Day = 2;

    [Fact]
    public void A_careful_and_a_hasty_bot_build_the_molecule_for_the_same_full_score_and_pay_the_hasty_one_with_more_drags()
    {
        var careful = Play(BotStyle.Careful);
        var hasty = Play(BotStyle.Hasty);

        // A day-2 round pays 700 × 1.4^(1/3) in full; the day's reward is counted once the record is on day 3.
        const ulong income = 783;
        const ulong dayReward = 876;
        foreach (var (run, matched) in new[] { careful, hasty })
        {
            Assert.Equal(100, run.Score);
            Assert.True(matched, "the molecule on the player's stand matches its model");
            Assert.Equal((income, $"${income:#,0}"), (run.Income, run.PanelText));
            Assert.Equal(run.MoneyBefore + income + dayReward, run.SavedMoney);
            Assert.Equal((Day + 1, 1), (run.SavedDay, run.SavedLevel));
        }
        Assert.True(hasty.Run.Presses > careful.Run.Presses, $"the hasty bot dragged {hasty.Run.Presses} times, the careful one {careful.Run.Presses}");
    }

    private static (RoundPlaythrough.Outcome Run, bool Matched) Play(BotStyle style)
    {
        Drug? molecule = null;
        var run = RoundPlaythrough.Play<PharmacologyLevel>(style, Day, open: () => (molecule = PlayersMolecule()) is not null);
        return (run, molecule!.IsSolved);
    }

    /// <summary>The molecule on the player's stand: the one whose atoms can be picked.</summary>
    private static Drug? PlayersMolecule()
    {
        foreach (var drug in SceneObject.FindObjectsOfType<Drug>())
            if (drug.atoms.Count > 0 && drug.atoms[0].Selectable is { Enabled: true }) return drug;
        return null;
    }
}
