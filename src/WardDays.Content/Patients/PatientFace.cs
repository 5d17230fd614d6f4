using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Rendering;

namespace WardDays.Content.Patients;

/// <summary>
/// The shared face assets: one flipbook texture and one face material per gender — the girl's eyes have lashes — which
/// the face component copies per patient.
/// </summary>
public static class PatientFace
{
    public static Texture SharedFlipbook(Gender gender)
    {
        var resources = GameHost.Current.Resources;
        var key = $"Texture/Patient face flipbook {gender}";
        if (!resources.Contains(key)) resources.RegisterInstance(key, FaceFlipbook.Create(lashes: gender == Gender.Girl));
        return resources.LoadRequired<Texture>(key);
    }

    public static Material SharedMaterial(Gender gender)
    {
        var resources = GameHost.Current.Resources;
        var key = $"Material/Patient face {gender}";
        if (!resources.Contains(key)) resources.RegisterInstance(key, FaceFlipbook.CreateMaterial(SharedFlipbook(gender)));
        return resources.LoadRequired<Material>(key);
    }
}
