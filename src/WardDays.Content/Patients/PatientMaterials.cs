using WardDays.Content.Look;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Rendering;

namespace WardDays.Content.Patients;

/// <summary>The patients' shared materials: warm skin tones, hair colours and cheerful clothes in the house palette.</summary>
public static class PatientMaterials
{
    public static Material[] Skin() => Set("Skin", "#FFDCC4", "#F2C09A", "#D99A6C", "#A8684A");

    public static Material[] Hair() => Set("Hair", "#4A2E22", "#8A4B2A", "#E3B25C", "#2E2630", "#C4622D");

    public static Material[] Shirts(Gender gender) => gender == Gender.Boy
        ? Set("Shirt", "#4FB3A9", "#5AA7E0", "#FFC94D", "#FF7A6B")
        : Set("Shirt", "#FF8FB1", "#B79CE8", "#7ED9B5", "#FFC94D");

    public static Material[] Pants(Gender gender) => gender == Gender.Boy
        ? Set("Pants", "#3E6FA8", "#C8A46A", "#6B7280", "#34406B")
        : Set("Pants", "#3E6FA8", "#8E5BA8", "#E0524F", "#34406B");

    public static Material[] Shoes(Gender gender) => gender == Gender.Boy
        ? Set("Shoes", "#E84C4F", "#3E8FC4", "#3CC68A", "#FF9F43")
        : Set("Shoes", "#E84C4F", "#9B6FE0", "#3CC68A", "#FF6FA8");

    /// <summary>Plain briefs, one soft colour each, pale enough to read as underwear under every pair of shorts and skirt.</summary>
    public static Material Briefs(Gender gender) => gender == Gender.Boy
        ? MaterialLibrary.Get("Patient briefs boy", Color.FromHex("#A9CBEF"))
        : MaterialLibrary.Get("Patient briefs girl", Color.FromHex("#F7C6D9"));

    public static Material Sole => MaterialLibrary.Get("Patient sole", Color.FromHex("#F7F4EE"));

    /// <summary>Hair ties, clips and bows: one accent that reads against every hair colour.</summary>
    public static Material HairAccent => MaterialLibrary.Get("Patient hair accent", Color.FromHex("#FF5C8A"));

    /// <summary>The wet shine of alcohol rubbed on skin: a pale, cool, see-through blot that fades out at its edge.</summary>
    public static Material AlcoholMark
    {
        get
        {
            var material = MaterialLibrary.Get("Patient alcohol mark", Color.FromHex("#D8F3FF").WithAlpha(0.6f), transparent: true);
            material.MainTexture ??= WetBlot();
            return material;
        }
    }

    /// <summary>The dotted outline of where to inject: the game's teal, so it reads on every skin tone.</summary>
    public static Material InjectionOutline => MaterialLibrary.Get("Patient injection outline", Color.FromHex("#1F9E93").WithAlpha(0.9f), transparent: true);

    public static Material Nail => MaterialLibrary.Get("Patient nail", Color.FromHex("#FFE3E0"));

    /// <summary>A soft round blot, a little uneven at its rim like a wiped-on liquid, with a brighter streak of shine.</summary>
    private static Texture WetBlot() => Texture.FromFunction(64, 64, (u, v) =>
    {
        var x = u * 2f - 1f;
        var y = v * 2f - 1f;
        var angle = MathF.Atan2(y, x);
        var rim = 0.86f + 0.06f * MathF.Sin(angle * 5f) + 0.03f * MathF.Sin(angle * 11f + 1f);
        var r = MathF.Sqrt(x * x + y * y) / rim;
        var alpha = Math.Clamp((1f - r) * 5f, 0f, 1f) * (0.55f + 0.45f * r);
        var shine = MathF.Exp(-MathF.Pow((x + y * 0.6f + 0.25f) * 4f, 2f)) * 0.35f;
        return new Color(1f, 1f, 1f, Math.Clamp(alpha + shine * alpha, 0f, 1f));
    });

    private static Material[] Set(string part, params string[] colours) =>
        [.. colours.Select(hex => MaterialLibrary.Get($"Patient {part.ToLowerInvariant()} {hex.TrimStart('#')}", Color.FromHex(hex)))];
}
