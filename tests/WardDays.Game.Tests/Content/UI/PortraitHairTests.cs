/*
 * Checks that the patient portrait copies the hair of a dressed patient. The list of boy and girl
 * styles feeds a theory that dresses a wardrobe, has the likeness resemble it, and compares the
 * drawing shown and its colours with the wardrobe's hair materials. A second test goes through the
 * styles that both built patients carry and looks for a drawing of the same name.
 */
using System.Numerics;
using WardDays.Content.Patients;
using WardDays.Content.UI;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Testing;

namespace WardDays.Game.Tests.Content.UI;

/// <summary>The end panel's portrait draws the patient's own hair style, in its colours, and no other.</summary>
public sealed class PortraitHairTests
{
    public static TheoryData<Gender, string> Styles()
    {
        var styles = new TheoryData<Gender, string>();
        foreach (var style in PatientHair.BoyStyles) styles.Add(Gender.Boy, style);
        foreach (var style in PatientHair.GirlStyles) styles.Add(Gender.Girl, style);
        return styles;
    }

    [Theory]
    [MemberData(nameof(Styles))]
    public void The_portrait_shows_the_hair_style_the_patient_wears_and_only_it(Gender gender, string style)
    {
        using var game = new TestHost();
        var wardrobe = PatientBuilder.Build(gender).GetComponent<PatientWardrobe>()!;
        // Tries seeds 1, 2, 3 and so on until the random outfit has the wanted style. The loop has
        // no upper limit, so each listed style must be one that DressAtRandom can give to that
        // gender.
        for (var seed = 1; wardrobe.ActiveHairStyle?.Name != style; seed++) wardrobe.DressAtRandom(new RandomSource(seed));
        var likeness = PatientAvatarArt.Build(Ui.Canvas("Canvas").Transform, "Patient", Vector2.Zero).SceneObject.GetComponent<PatientLikeness>()!;

        likeness.Resemble(wardrobe);

        // A drawing counts as shown when either its front or its behind part is active, so a
        // half-hidden second style would fail the comparison.
        var shown = likeness.hairStyles.Where(drawn => drawn.front!.ActiveSelf || drawn.behind!.ActiveSelf).ToArray();
        Assert.Equal([style], shown.Select(drawn => drawn.style));
        var materials = wardrobe.hairRenderer!.sharedMaterials;
        Assert.All(shown[0].hairImages, image => Assert.Equal(materials[0]!.Color, image.color));
        Assert.All(shown[0].accentImages, image => Assert.Equal(materials[1]!.Color, image.color));
        // Assert.All passes on an empty list, so this line is what proves that girls' styles have
        // accent images and boys' have none.
        Assert.Equal(gender == Gender.Girl, shown[0].accentImages.Length > 0);
    }

    [Fact]
    public void Every_hair_style_a_patient_can_wear_has_its_drawing()
    {
        using var game = new TestHost();
        var likeness = PatientAvatarArt.Build(Ui.Canvas("Canvas").Transform, "Patient", Vector2.Zero).SceneObject.GetComponent<PatientLikeness>()!;
        foreach (var gender in new[] { Gender.Boy, Gender.Girl })
            foreach (var worn in PatientBuilder.Build(gender).GetComponent<PatientWardrobe>()!.hairStyles)
                Assert.Contains(likeness.hairStyles, drawn => drawn.style == worn.Name);
    }
}
