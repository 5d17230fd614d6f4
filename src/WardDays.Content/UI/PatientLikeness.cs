using WardDays.Content.Patients;
using WardDays.Game.GameFlow;
using WardDays.Game.Treatment;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Rendering;
using WardDays.Platform.UI;

namespace WardDays.Content.UI;

/// <summary>
/// Makes the end panel's portrait look like the patient just treated (or, after a round without a patient, the
/// by-stander who danced): their hair, skin and shirt colours, and the girls' long hair behind the head. Read each time
/// the portrait comes into view, since every level has a new patient.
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
        if (CharacterManager.instance?.CurrentCharacter is { } patient) Look(patient.gender, patient.hairRenderer, patient.shirtRenderer, patient.GetComponent<PatientWardrobe>());
        // A round without a patient shows the by-stander who danced at its end.
        else if (RoomManager.instance?.currentInGameRoom?.Human?.GetComponent<PatientWardrobe>() is { } bystander)
            Look(bystander.gender, bystander.hairRenderer, bystander.shirtRenderer, bystander);
    }

    private void Look(Gender gender, MeshRenderer? hair, MeshRenderer? shirtRenderer, PatientWardrobe? wardrobe)
    {
        longHair?.SetActive(gender == Gender.Girl);
        Tint(hairImages, SlotZero(hair));
        if (shirtImage is not null && SlotZero(shirtRenderer) is { } shirt) shirtImage.color = shirt;
        if (wardrobe is { skinRenderers: [var skin, ..] }) Tint(skinImages, SlotZero(skin));
    }

    private static Color? SlotZero(MeshRenderer? renderer) =>
        renderer is { sharedMaterials: [{ } material, ..] } ? material.Color : null;

    private static void Tint(Image[] images, Color? color)
    {
        if (color is not { } c) return;
        foreach (var image in images) image.color = c;
    }
}
