/*
 * Plays the same cut carefully and in a hurry through FirstPatientPlay.Run and compares the two
 * outcomes, once with a foreign body and once without.
 */
using WardDays.Content.Bots;
using WardDays.Game.GameFlow;
using WardDays.Game.Treatments.Wounds;
using WardDays.Game.Vocabulary;

namespace WardDays.PlayTests.Wounds;

/// <summary>A new player's first patient has a cut, with and without foreign bodies, treated carefully and in a hurry, from the title to the map.</summary>
public sealed class CutWoundPlayTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_careful_doctor_treats_the_cut_well_and_is_paid_for_it_a_hasty_one_scores_lower(bool foreignBody)
    {
        var careful = FirstPatientPlay.Run(BotStyle.Careful, Cut(foreignBody), GamePhase.ForeignBodyRemoval);
        var hasty = FirstPatientPlay.Run(BotStyle.Hasty, Cut(foreignBody), GamePhase.ForeignBodyRemoval);

        Assert.True(careful.Satisfaction >= 90, $"a careful cut wound ended at {careful.Satisfaction}");
        Assert.True(hasty.Satisfaction < careful.Satisfaction - 20, $"a hasty cut wound ended at {hasty.Satisfaction}, a careful one at {careful.Satisfaction}");
        // The removal phase must turn up in both runs when the cut holds a foreign body, and in
        // neither when it does not.
        Assert.Equal((foreignBody, foreignBody), (careful.OptionSeen, hasty.OptionSeen));
        FirstPatientPlay.AssertPaidAndSaved(careful, hasty);
    }

    /// <summary>
    /// Builds a new level and task on each call, so the second run cannot meet state that the first
    /// left in them.
    /// </summary>
    private static EmergencyLevel Cut(bool foreignBody) =>
        new() { gender = Gender.Girl, hasForeignBody = foreignBody, patientDialog = "I fell off my bike!", levelTasks = [new CutWoundTreatmentTask()] };
}
