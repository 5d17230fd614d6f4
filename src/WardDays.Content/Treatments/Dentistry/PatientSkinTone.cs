using WardDays.Content.Patients;
using WardDays.Game.Treatment;
using WardDays.Platform;
using WardDays.Platform.Rendering;

namespace WardDays.Content.Treatments.Dentistry;

/// <summary>The close-up face takes the skin colour of the patient in the chair each time it comes into view, so the mouth is theirs.</summary>
public sealed class PatientSkinTone : Component
{
    /// <summary>The face's skin, sculpted in shades of white.</summary>
    public MeshRenderer? skin;

    protected override void OnEnable()
    {
        if (skin?.Material is not { } material) return;
        var patient = CharacterManager.instance.IsAlive() ? CharacterManager.instance.CurrentCharacter : null;
        if (!patient.IsAlive() || patient.GetComponent<PatientWardrobe>() is not { skinRenderers: [{ SharedMaterial: { } patientSkin }, ..] }) return;
        material.Color = patientSkin.Color;
    }
}
