using WardDays.Game.GameFlow;
using WardDays.Game.Tests.Treatments.Injections;
using WardDays.Game.Treatment;
using WardDays.Game.Vocabulary;

namespace WardDays.Game.Tests.Treatment;

/// <summary>A patient played again comes back as the player left them; the next patient is dressed anew.</summary>
public sealed class PatientLookTests
{
    [Fact]
    public void Retry_brings_back_the_same_looking_patient_and_the_next_visit_is_dressed_anew()
    {
        using var patient = new FirstPatient();
        var first = CharacterManager.instance!.CurrentCharacter!;
        var before = Dress(first);

        GameManager.RetryLevel();
        patient.Game.StepUntil(() => CharacterManager.instance?.CurrentCharacter is { } c && c != first && FirstPatient.Phase == GamePhase.DisinfectionInjectionSpotHip, 60 * 20, "the level to start again with a new patient");
        var again = CharacterManager.instance!.CurrentCharacter!;
        Assert.True(first.IsDestroyed, "the first patient is still there");

        Assert.Equal(before, Dress(again));
        Assert.Equal(before.Look, PatientLooks.ForThisVisit(again.gender));
        WardDays.Game.Economy.GameDataManager.PlayerInfo.level += 1;
        Assert.Null(PatientLooks.ForThisVisit(again.gender));
    }

    /// <summary>What the player sees of the patient's dress: the hair style that is on and the colours of hair, shirt, trousers and shoes.</summary>
    private static (PatientLook Look, string Style, string? Hair, string? Shirt, string? Pants, string? Shoes) Dress(Character c) =>
        (c.Look, Array.Find(c.hairStyles, s => s.ActiveSelf)!.Name, c.hairRenderer!.sharedMaterials[0]?.Name, c.shirtRenderer!.sharedMaterials[0]?.Name,
            c.pantsRenderer!.sharedMaterials[0]?.Name, c.shoesRenderer!.sharedMaterials[0]?.Name);
}
