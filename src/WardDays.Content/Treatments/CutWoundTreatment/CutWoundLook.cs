using WardDays.Content.Look;
using WardDays.Platform;
using WardDays.Platform.Rendering;

namespace WardDays.Content.Treatments.CutWoundTreatment;

/// <summary>
/// The colours of the cut, kept clean and cartoonish: a bright red opening and glossy red blood, or with the
/// alternative colours a softer coral opening and a raspberry-pink blood; white dots with a teal ring to stitch and a
/// navy thread; and the foreign bodies, a pale wooden splinter, a grey pebble and a pale blue shard of glass.
/// </summary>
public static class CutWoundLook
{
    public static Material Wound => MaterialLibrary.Get("Cut wound", Color.FromHex("#D8343E"));
    public static Material AlternativeWound => MaterialLibrary.Get("Cut wound (alternative)", Color.FromHex("#F06E72"));

    /// <summary>The blood layers take their shape from their painted texture and their colour from here; each spot copies its own.</summary>
    public static Material Blood => MaterialLibrary.Get("Cut wound blood", Color.FromHex("#C8202E"), transparent: true);
    public static Material AlternativeBlood => MaterialLibrary.Get("Cut wound blood (alternative)", Color.FromHex("#E8486A"), transparent: true);

    public static Material Dot => MaterialLibrary.Get("Stitch dot", Color.FromHex("#FFFDF7"), unlit: true);
    public static Material DotRing => MaterialLibrary.Get("Stitch dot ring", Color.FromHex("#1F9E93"), unlit: true);
    public static Material Thread => MaterialLibrary.Get("Stitch thread", Color.FromHex("#28356B"), unlit: true);

    public static Material Splinter => MaterialLibrary.Get("Foreign body splinter", Color.FromHex("#C99A5B"));
    public static Material Pebble => MaterialLibrary.Get("Foreign body pebble", Color.FromHex("#8E96A3"));
    public static Material Glass => MaterialLibrary.Get("Foreign body glass", Color.FromHex("#9ED8F0"));

    public static readonly Color Star = Palette.Yellow;
    public static readonly Color StarWarm = Color.FromHex("#FFF2B0");
}
