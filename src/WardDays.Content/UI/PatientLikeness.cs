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
/// by-stander who danced): their own hair style (a boy's crop or a girl's bob when the style is not known) in their hair
/// and accent colours, and their skin and shirt colours. Read each time the portrait comes into view, since every
/// level has a new patient.
/// </summary>
public sealed class PatientLikeness : Component
{
    public PortraitHairStyle[] hairStyles = [];
    public Image[] skinImages = [];
    public Image? shirtImage;

    protected override void OnEnable()
    {
        if (CharacterManager.instance?.CurrentCharacter is { } patient) Look(patient.gender, patient.hairRenderer, patient.shirtRenderer, patient.GetComponent<PatientWardrobe>());
        // A round without a patient shows the by-stander who danced at its end.
        else if (RoomManager.instance?.currentInGameRoom?.Human?.GetComponent<PatientWardrobe>() is { } bystander) Resemble(bystander);
    }

    /// <summary>Draws whoever wears <paramref name="wardrobe"/>.</summary>
    public void Resemble(PatientWardrobe wardrobe) => Look(wardrobe.gender, wardrobe.hairRenderer, wardrobe.shirtRenderer, wardrobe);

    private void Look(Gender gender, MeshRenderer? hair, MeshRenderer? shirtRenderer, PatientWardrobe? wardrobe)
    {
        var style = StyleOf(gender, hair);
        foreach (var drawn in hairStyles) drawn.Show(drawn == style);
        if (style is not null)
        {
            Tint(style.hairImages, Slot(hair, 0));
            Tint(style.accentImages, Slot(hair, 1));
        }
        if (shirtImage is not null && Slot(shirtRenderer, 0) is { } shirt) shirtImage.color = shirt;
        if (wardrobe is { skinRenderers: [var skin, ..] }) Tint(skinImages, Slot(skin, 0));
    }

    /// <summary>The drawing of the style <paramref name="hair"/> is (each style is a part of its own name on the head).</summary>
    private PortraitHairStyle? StyleOf(Gender gender, MeshRenderer? hair)
    {
        var fallback = gender == Gender.Boy ? PatientHair.BoyStyles[0] : PatientHair.GirlStyles[0];
        PortraitHairStyle? found = null;
        foreach (var drawn in hairStyles)
        {
            if (drawn.style == hair?.SceneObject.Name) return drawn;
            if (drawn.style == fallback) found = drawn;
        }
        return found;
    }

    private static Color? Slot(MeshRenderer? renderer, int slot) =>
        renderer is not null && renderer.sharedMaterials.Length > slot && renderer.sharedMaterials[slot] is { } material ? material.Color : null;

    private static void Tint(Image[] images, Color? color)
    {
        if (color is not { } c) return;
        foreach (var image in images) image.color = c;
    }
}
