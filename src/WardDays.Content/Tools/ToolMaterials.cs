using WardDays.Content.Look;
using WardDays.Platform;
using WardDays.Platform.Rendering;

namespace WardDays.Content.Tools;

/// <summary>The tools' shared materials: brushed steel, clean plastics and a few clear candy colours that read on the tray.</summary>
public static class ToolMaterials
{
    public static Material Steel => MaterialLibrary.Get("Tool steel", Color.FromHex("#B8C4D0"));
    public static Material SteelDark => MaterialLibrary.Get("Tool steel dark", Color.FromHex("#7F8C9C"));
    /// <summary>Steel seen from both sides, for open dishes whose inside faces the camera.</summary>
    public static Material SteelDish
    {
        get
        {
            var material = MaterialLibrary.Get("Tool steel dish", Color.FromHex("#C3CED9"));
            material.DoubleSided = true;
            return material;
        }
    }

    public static Material White => MaterialLibrary.Get("Tool white", Color.FromHex("#FBFBF8"));
    public static Material Cotton => MaterialLibrary.Get("Tool cotton", Color.FromHex("#F3F1EA"));
    public static Material Teal => MaterialLibrary.Get("Tool teal", Palette.Trim);
    public static Material TealDark => MaterialLibrary.Get("Tool teal dark", Palette.TrimDark);
    public static Material Rubber => MaterialLibrary.Get("Tool rubber", Color.FromHex("#39404C"));
    public static Material Blue => MaterialLibrary.Get("Tool blue", Color.FromHex("#3E8FC4"));
    public static Material Glove => MaterialLibrary.Get("Tool glove", Color.FromHex("#7DB8F0"));
    public static Material Orange => MaterialLibrary.Get("Tool orange", Color.FromHex("#FF9F43"));
    public static Material Yellow => MaterialLibrary.Get("Tool yellow", Color.FromHex("#FFD45C"));
    public static Material Pink => MaterialLibrary.Get("Tool pink", Color.FromHex("#FF7FA6"));
    public static Material Red => MaterialLibrary.Get("Tool red", Color.FromHex("#E84C4F"));
    public static Material Purple => MaterialLibrary.Get("Tool purple", Color.FromHex("#9B6FE0"));
    public static Material Green => MaterialLibrary.Get("Tool green", Color.FromHex("#3CC68A"));

    /// <summary>Clear plastic (syringe barrels, tubes): see-through so the medicine or blood inside shows.</summary>
    public static Material ClearPlastic => MaterialLibrary.Get("Tool clear plastic", Color.FromHex("#E8F6FF").WithAlpha(0.38f), transparent: true);

    /// <summary>The medicine in a syringe: a tint that reads through the barrel.</summary>
    public static Material Medicine => MaterialLibrary.Get("Tool medicine", Color.FromHex("#5FC9F8").WithAlpha(0.85f), transparent: true);

    public static Material Blood => MaterialLibrary.Get("Tool blood", Color.FromHex("#C8263A"));

    public static Material Cream => MaterialLibrary.Get("Tool cream", Color.FromHex("#FFF6DE"));

    public static Material DripBag => MaterialLibrary.Get("Tool drip bag", Color.FromHex("#F2FBFF").WithAlpha(0.55f), transparent: true);
}
