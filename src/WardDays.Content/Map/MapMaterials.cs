using WardDays.Content.Look;
using WardDays.Platform;
using WardDays.Platform.Rendering;

namespace WardDays.Content.Map;

/// <summary>
/// The few materials the whole map is drawn with. Colour lives in the vertices of painted meshes, so the map's static
/// geometry merges into one batch per material however many colours it uses.
/// </summary>
public static class MapMaterials
{
    /// <summary>Lit, white: shows the vertex colours of a painted mesh.</summary>
    public static Material Painted => MaterialLibrary.Get("Map/Painted", Color.White);

    /// <summary>Unlit vertex colours: screens, lamps and the light of the X-ray box, which glow whatever the sun does.</summary>
    public static Material Glowing => MaterialLibrary.Get("Map/Glowing", Color.White, unlit: true);

    /// <summary>Soft contact shadows under furniture and trees; they make things sit on the floor instead of floating.</summary>
    public static Material Shadow => MaterialLibrary.Get("Map/Shadow", new Color(0.1f, 0.12f, 0.2f, 0.2f), transparent: true, unlit: true);
}
