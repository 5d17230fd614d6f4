using WardDays.Content.Patients;
using WardDays.Game.Treatment;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Rendering;
using WardDays.Platform.UI;

namespace WardDays.Content.UI;

/// <summary>
/// Makes the end panel's portrait look like the patient just treated: their hair, skin and shirt colours, and the
/// girls' long hair behind the head. Read each time the portrait comes into view, since every level has a new patient.
/// </summary>
public sealed class PatientLikeness : Component
{
    public Image[] hairImages = [];
    public Image[] skinImages = [];
    public Image? shirtImage;

    /// <summary>Shown only for a girl: the hair that falls behind her head.</summary>
    public SceneObject? longHair;

    protected override void OnEnable()
    {
        if (CharacterManager.instance?.CurrentCharacter is not { } patient) return;
        longHair?.SetActive(patient.gender == Gender.Girl);
        Tint(hairImages, SlotZero(patient.hairRenderer));
        if (shirtImage is not null && SlotZero(patient.shirtRenderer) is { } shirt) shirtImage.color = shirt;
        if (patient.GetComponent<PatientWardrobe>() is { skinRenderers: [var skin, ..] }) Tint(skinImages, SlotZero(skin));
    }

    private static Color? SlotZero(MeshRenderer? renderer) =>
        renderer is { sharedMaterials: [{ } material, ..] } ? material.Color : null;

    private static void Tint(Image[] images, Color? color)
    {
        if (color is not { } c) return;
        foreach (var image in images) image.color = c;
    }
}
