using System.Numerics;
using WardDays.Platform;

namespace WardDays.Content.Map;

/// <summary>
/// The gold coin with a raised dollar sign on both faces: the heart of a money bubble, and the coin that flies to the
/// money counter. It stands in the x-y plane facing ±z, centred on its pivot, with a diameter of 2 × <see cref="Radius"/>.
/// </summary>
public static class CoinArt
{
    public const float Radius = 0.5f;
    private const float Thickness = 0.14f;

    /// <summary>An inactive coin template to copy for the flying coins.</summary>
    public static SceneObject CreateTemplate()
    {
        var template = SceneObject.CreateTemplate("Coin");
        var p = new PaintedMesh();
        Paint(p, Vector3.Zero, 1f);
        p.Render(template.Transform, "Coin Face").Transform.LocalPosition = Vector3.Zero;
        template.SetActive(false);
        return template;
    }

    /// <summary>Paints a coin of <paramref name="scale"/> × the standard size at <paramref name="at"/>; small ones may leave the sign out.</summary>
    public static void Paint(PaintedMesh p, Vector3 at, float scale, bool withSign = true)
    {
        using var _ = p.At(at, Vector3.Zero, scale);
        var segments = withSign ? 18 : 10;
        p.Cylinder(MapPalette.GoldDark, Vector3.Zero, Radius, Thickness, new Vector3(90, 0, 0), segments);
        p.Cylinder(MapPalette.Gold, Vector3.Zero, Radius * 0.84f, Thickness + 0.03f, new Vector3(90, 0, 0), segments);
        if (!withSign) return;
        foreach (var side in new[] { 1f, -1f })
        {
            // The back face shows the sign the right way round too.
            using var face = p.At(new Vector3(0, 0, side * (Thickness / 2 + 0.015f)), new Vector3(0, side > 0 ? 0f : 180f, 0));
            Dollar(p, 0.5f);
            p.Rounded(MapPalette.GoldLight, new Vector3(-0.2f, 0.22f, 0.01f), new Vector3(0.1f, 0.06f, 0.02f), 0.02f);
        }
    }

    /// <summary>A dollar sign of the given height, facing +z: an S of two half rings and a bar through it.</summary>
    public static void Dollar(PaintedMesh p, float height)
    {
        var r = height / 4;
        var band = r * 0.62f;
        var colour = MapPalette.CoinMark;
        // The rings stand in the x-y plane; a flat band's angle a lands at −a there.
        p.Band(colour, new Vector3(0, r, 0), r - band / 2, r + band / 2, 0.04f, -270f, -25f, 8, new Vector3(90, 0, 0));
        p.Band(colour, new Vector3(0, -r, 0), r - band / 2, r + band / 2, 0.04f, -90f, 155f, 8, new Vector3(90, 0, 0));
        p.Box(colour, new Vector3(0, height * 0.56f, 0), new Vector3(band * 0.75f, height * 0.22f, 0.04f));
        p.Box(colour, new Vector3(0, -height * 0.56f, 0), new Vector3(band * 0.75f, height * 0.22f, 0.04f));
    }
}
