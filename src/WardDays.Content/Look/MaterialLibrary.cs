using WardDays.Platform;
using WardDays.Platform.Rendering;

namespace WardDays.Content.Look;

/// <summary>Shared materials by name: one asset per colour, so static geometry of one colour merges into one draw.</summary>
public static class MaterialLibrary
{
    /// <summary>The shared material registered under <paramref name="name"/>, made on first use with the given colour.</summary>
    public static Material Get(string name, Color color, bool transparent = false, bool unlit = false)
    {
        var resources = GameHost.Current.Resources;
        var key = $"Material/{name}";
        if (!resources.Contains(key)) resources.RegisterInstance(key, new Material(name, color) { Transparent = transparent, Unlit = unlit });
        return resources.LoadRequired<Material>(key);
    }

    public static Material Solid(Color color) => Get($"Solid {color.RByte:X2}{color.GByte:X2}{color.BByte:X2}", color);
}
