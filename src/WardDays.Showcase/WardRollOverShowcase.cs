using System.Numerics;
using WardDays.Content.Look;
using WardDays.Content.Patients;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Scenes;

namespace WardDays.Showcase;

/// <summary>
/// Every hair style rolled over for the hip injection, as the room's camera sees the patient from the foot of the bed:
/// the boys' three styles in front, the girls' behind, to judge that the hair covers the back of every head.
/// </summary>
public static class WardRollOverShowcase
{
    public const string Name = "Showcase/WardRollOver";

    private const float ColumnSpacing = 0.62f, RowSpacing = 1.7f;

    public static void Build(Scene scene)
    {
        WardStage.Light(scene);
        WardStage.Floor(Palette.Paving, new Vector3(6f, 0.1f, 8f));
        WardStage.Camera(new Vector3(0, 2.7f, -2.2f), new Vector3(0, 0.2f, 1.3f), 36f, Palette.Sky);
        foreach (var (gender, styles, row) in new[] { (Gender.Boy, PatientHair.BoyStyles, 0), (Gender.Girl, PatientHair.GirlStyles, 1) })
            for (var column = 0; column < styles.Length; column++)
            {
                var patient = WardStage.Patient(gender, SeedWearing(gender, styles[column]), PatientPoses.RollOver, FaceTile.Idle);
                patient.Transform.Position = new Vector3((column - 1) * ColumnSpacing, 0, row * RowSpacing);
            }
    }

    /// <summary>The first dressing seed that gives <paramref name="gender"/> the hair style named <paramref name="style"/>.</summary>
    private static int SeedWearing(Gender gender, string style)
    {
        var template = PatientBuilder.Build(gender);
        var wardrobe = template.GetComponent<PatientWardrobe>()!;
        for (var seed = 1; ; seed++)
        {
            wardrobe.DressAtRandom(new RandomSource(seed));
            if (wardrobe.ActiveHairStyle?.Name == style) return seed;
        }
    }
}
