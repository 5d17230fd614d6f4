using WardDays.Content.Look;
using WardDays.Platform;
using WardDays.Platform.Rendering;

namespace WardDays.Content.Treatments.BurnWoundTreatment;

/// <summary>
/// The burn's colours, warm and cartoonish: a rosy patch of sore skin round a coral-red burn (a softer peach with the
/// alternative colours), pearly blisters, pale parchment-like flaps of dead skin, white cream and a white bandage.
/// </summary>
public static class BurnLook
{
    public static Material Sore => MaterialLibrary.Get("Burn sore skin", Color.FromHex("#F3A395"));
    public static Material Burn => MaterialLibrary.Get("Burn wound", Color.FromHex("#E2594C"));
    public static Material AlternativeBurn => MaterialLibrary.Get("Burn wound (alternative)", Color.FromHex("#F48C74"));
    public static Material Blister => MaterialLibrary.Get("Burn blister", Color.FromHex("#FFF4CF").WithAlpha(0.9f), transparent: true);
    public static Material BlisterShine => MaterialLibrary.Get("Burn blister shine", Color.FromHex("#FFFFFF"), unlit: true);
    /// <summary>A flap shows both its sides as it curls.</summary>
    public static Material DeadSkin => TwoSided(MaterialLibrary.Get("Burn dead skin", Color.FromHex("#EAD9AE")));
    public static Material DeadSkinDark => TwoSided(MaterialLibrary.Get("Burn dead skin (darker)", Color.FromHex("#D9C291")));

    /// <summary>The cream and bandage layers take their shape from their painted texture and their colour from here.</summary>
    public static Material Cream => MaterialLibrary.Get("Burn cream layer", Color.FromHex("#FFFBF2"), transparent: true);
    public static Material CreamBlob => MaterialLibrary.Get("Burn cream blob", Color.FromHex("#FFFDF8"));
    public static Material Bandage => TwoSided(MaterialLibrary.Get("Burn bandage", Color.FromHex("#FBFBF7"), transparent: true));

    private static Material TwoSided(Material material)
    {
        material.DoubleSided = true;
        return material;
    }

    public static readonly Color Splash = Color.FromHex("#FFF6D8");
}
