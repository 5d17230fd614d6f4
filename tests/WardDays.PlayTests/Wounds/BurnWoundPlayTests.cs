using WardDays.Content.Bots;
using WardDays.Game.GameFlow;
using WardDays.Game.Treatments.Wounds;
using WardDays.Game.Vocabulary;

namespace WardDays.PlayTests.Wounds;

/// <summary>A new player's first patient has a burn, with and without blisters, dressed carefully and in a hurry, from the title to the map.</summary>
public sealed class BurnWoundPlayTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_careful_doctor_dresses_the_burn_well_and_is_paid_for_it_a_hasty_one_scores_lower(bool blisters)
    {
        var careful = FirstPatientPlay.Run(BotStyle.Careful, Burn(blisters), GamePhase.PopBlisters);
        var hasty = FirstPatientPlay.Run(BotStyle.Hasty, Burn(blisters), GamePhase.PopBlisters);

        Assert.True(careful.Satisfaction >= 90, $"a careful burn ended at {careful.Satisfaction}");
        // In a hurry the bot holds the bandage still: a narrow band round the limb.
        Assert.True(hasty.Satisfaction < careful.Satisfaction - 5, $"a hasty burn ended at {hasty.Satisfaction}, a careful one at {careful.Satisfaction}");
        Assert.Equal((blisters, blisters), (careful.OptionSeen, hasty.OptionSeen));
        FirstPatientPlay.AssertPaidAndSaved(careful, hasty);
    }

    private static BurnedLevel Burn(bool blisters) =>
        new() { gender = Gender.Boy, hasBlisters = blisters, patientDialog = "I touched the hot oven door!", levelTasks = [new BurnWoundTreatmentTask()] };
}
