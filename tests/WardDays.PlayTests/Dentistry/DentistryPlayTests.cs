using WardDays.Content.Bots;
using WardDays.Game.Treatments.Dentistry;
using WardDays.Game.Vocabulary;
using WardDays.PlayTests.Wounds;
using Xunit.Abstractions;

namespace WardDays.PlayTests.Dentistry;

/// <summary>
/// A new player's first patient sits in the dentist's chair, with and without fillings, treated carefully and in a
/// hurry, from the title to the map. Every repaired tooth counts the same however it was done, so both win with the
/// whole task; the hasty doctor only takes longer.
/// </summary>
public sealed class DentistryPlayTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Careful_and_hasty_doctors_both_clean_and_fill_every_tooth_the_hasty_one_takes_longer(bool fillings)
    {
        var careful = FirstPatientPlay.Run(BotStyle.Careful, Patient(fillings), GamePhase.DentalFilling);
        var hasty = FirstPatientPlay.Run(BotStyle.Hasty, Patient(fillings), GamePhase.DentalFilling);
        output.WriteLine($"fillings {fillings}: careful {careful.Satisfaction} in {careful.Seconds:0.0} s, paid {careful.Income}; hasty {hasty.Satisfaction} in {hasty.Seconds:0.0} s, paid {hasty.Income}");

        Assert.Equal((100, 100), (careful.Satisfaction, hasty.Satisfaction));
        Assert.True(hasty.Seconds > careful.Seconds + 2f, $"a hasty mouth took {hasty.Seconds:0.0} s, a careful one {careful.Seconds:0.0} s");
        Assert.Equal(careful.OptionSeen, hasty.OptionSeen);
        if (!fillings) Assert.False(careful.OptionSeen);
        FirstPatientPlay.AssertPaidAndSaved(careful, hasty, careRewarded: false);
    }

    private static DentistryLevel Patient(bool fillings) =>
        new() { gender = fillings ? Gender.Girl : Gender.Boy, hasDentalFilling = fillings, patientDialog = "My tooth hurts when I eat sweets!", levelTasks = [new DentistryTask()] };
}
