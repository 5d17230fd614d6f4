using WardDays.Game.GameFlow;
using WardDays.Platform;
using WardDays.Platform.Rendering;

namespace WardDays.Content.Patients;

/// <summary>The shared face assets: one flipbook texture and one face material per gender (the face component copies it per patient).</summary>
public static class PatientFace
{
    public const string FlipbookAsset = "Texture/Patient face flipbook";

    public static Texture SharedFlipbook()
    {
        var resources = GameHost.Current.Resources;
        if (!resources.Contains(FlipbookAsset)) resources.RegisterInstance(FlipbookAsset, FaceFlipbook.Create());
        return resources.LoadRequired<Texture>(FlipbookAsset);
    }

    public static Material SharedMaterial(Gender gender)
    {
        var resources = GameHost.Current.Resources;
        var key = $"Material/Patient face {gender}";
        if (!resources.Contains(key)) resources.RegisterInstance(key, FaceFlipbook.CreateMaterial(SharedFlipbook()));
        return resources.LoadRequired<Material>(key);
    }
}
