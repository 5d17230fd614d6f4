/*
 * Builds machines, fittings and rugs from simple shapes, each method independent except that
 * LightBox puts its picture on a Board. Most open a placement with p.At and draw in local offsets
 * from a base at y = 0. WaterCooler and the rugs add the position to each shape instead, and of
 * these only Rug can be turned. Where a part should shine, p.Glowing is opened just before it, so
 * the order of the drawing calls decides what glows.
 */
using System.Numerics;
using WardDays.Content.Look;
using WardDays.Platform;

namespace WardDays.Content.Map.Props;

/// <summary>Medical machines and fittings shared by several rooms. They face +z unless said otherwise.</summary>
public static class Machines
{
    /// <summary>A wheeled cart with two trays.</summary>
    public static void Cart(PaintedMesh p, Vector3 at, float yaw = 0f, Color? colour = null, float width = 0.6f)
    {
        using var _ = p.At(at, yaw);
        var c = colour ?? MapPalette.Plastic;
        p.Shadow(new Vector3(0, 0.004f, 0), new Vector2(width, 0.45f), 0f, 0.1f);
        // The four posts stand 0.04 in from the ends, at ±0.26 for a width of 0.6. Only the
        // spacing along x follows width; the depth is fixed to suit trays 0.42 deep.
        foreach (var x in new[] { -width / 2 + 0.04f, width / 2 - 0.04f })
        foreach (var z in new[] { -0.18f, 0.18f })
        {
            p.Box(MapPalette.Metal, new Vector3(x, 0.3f, z), new Vector3(0.03f, 0.52f, 0.03f));
            p.Sphere(Palette.Tyre, new Vector3(x, 0.035f, z), 0.035f, 5, 3);
        }
        p.Box(c, new Vector3(0, 0.2f, 0), new Vector3(width, 0.04f, 0.42f));
        p.Box(c, new Vector3(0, 0.54f, 0), new Vector3(width, 0.04f, 0.42f));
        // The push handle sits beyond the −x end, outside width, so allow about 0.06 more there
        // when placing a cart.
        p.Box(MapPalette.Metal, new Vector3(-width / 2 - 0.04f, 0.6f, 0), new Vector3(0.03f, 0.03f, 0.3f));
    }

    /// <summary>
    /// The unit's top is at 0.5 with the worktop laid over it. The tap rises at the back, and its
    /// spout runs from z = -0.17 to -0.03 so that it ends over the basin, which starts at -0.12.
    /// </summary>
    public static void Sink(PaintedMesh p, Vector3 at, float yaw = 0f)
    {
        using var _ = p.At(at, yaw);
        p.Shadow(new Vector3(0, 0.004f, 0), new Vector2(0.6f, 0.45f), 0f, 0.1f);
        p.Box(MapPalette.Plastic, new Vector3(0, 0.25f, -0.02f), new Vector3(0.56f, 0.5f, 0.42f));
        p.Box(MapPalette.Sheet, new Vector3(0, 0.51f, 0), new Vector3(0.6f, 0.04f, 0.46f));
        p.Box(Color.FromHex("#CFE7F2"), new Vector3(0, 0.525f, 0.02f), new Vector3(0.4f, 0.01f, 0.28f));
        p.Cylinder(MapPalette.Metal, new Vector3(0, 0.6f, -0.16f), 0.02f, 0.16f, segments: 5);
        p.Box(MapPalette.Metal, new Vector3(0, 0.68f, -0.1f), new Vector3(0.03f, 0.03f, 0.14f));
    }

    /// <summary>A bright poster on a floor stand, for walls too low to hang it on (the picture faces +z).</summary>
    public static void Board(PaintedMesh p, Vector3 at, float yaw, Vector2 size, Color face, float lift = 0.45f)
    {
        using var _ = p.At(at, yaw);
        p.Shadow(new Vector3(0, 0.004f, -0.05f), new Vector2(size.X * 0.8f, 0.3f), 0f, 0.1f);
        // The posts run from the floor to the picture's top edge, 0.95 for a lift of 0.45 and a
        // height of 0.5. They stand behind the panel, touching its back at z = -0.02.
        foreach (var x in new[] { -size.X / 2 + 0.05f, size.X / 2 - 0.05f })
            p.Box(MapPalette.MetalDark, new Vector3(x, (lift + size.Y) / 2, -0.04f), new Vector3(0.04f, lift + size.Y, 0.04f));
        // 0.06 larger than the picture both ways, which leaves a border of 0.03 all round. The
        // picture is set slightly forward so that it shows in front of this backing.
        p.Box(MapPalette.Plastic, new Vector3(0, lift + size.Y / 2, 0), new Vector3(size.X + 0.06f, size.Y + 0.06f, 0.04f));
        p.Box(face, new Vector3(0, lift + size.Y / 2, 0.022f), new Vector3(size.X, size.Y, 0.005f));
    }

    /// <summary>A glowing light box showing an X-ray picture, on a stand (faces +z).</summary>
    public static void LightBox(PaintedMesh p, Vector3 at, float yaw, bool ribs)
    {
        Board(p, at, yaw, new Vector2(0.7f, 0.5f), MapPalette.ScreenDark, 0.5f);
        // Board has closed its own placement by now. This one starts at the picture's centre, 0.75
        // being the lift of 0.5 plus half the height of 0.5, so it must change with the values
        // passed to Board.
        using var _ = p.At(at + new Vector3(0, 0.75f, 0), yaw);
        using var glow = p.Glowing();
        // Smaller than the dark board by 0.1 both ways, leaving a dark edge of 0.05. It reaches z
        // = 0.028, where the bones begin, so they show against it.
        p.Box(Color.FromHex("#BFE9FF"), new Vector3(0, 0, 0.026f), new Vector3(0.6f, 0.4f, 0.004f));
        if (ribs)
        {
            p.Box(MapPalette.Sheet, new Vector3(0, 0, 0.03f), new Vector3(0.04f, 0.34f, 0.004f));
            // Four pairs of ribs at heights 0.12, 0.045, -0.03 and -0.105. Each is centred 0.1
            // from the middle so its inner end meets the spine's edge at 0.02, and side mirrors
            // the slant.
            for (var i = 0; i < 4; i++)
            foreach (var side in new[] { -1f, 1f })
                p.Box(MapPalette.Sheet, new Vector3(side * 0.1f, 0.12f - i * 0.075f, 0.03f), new Vector3(0.16f, 0.025f, 0.004f), side * -12f);
            return;
        }
        // Without ribs the picture is a single long bone: a shaft 0.3 tall with a knob centred on
        // each end.
        p.Box(MapPalette.Sheet, new Vector3(0, 0, 0.03f), new Vector3(0.05f, 0.3f, 0.004f));
        p.Sphere(MapPalette.Sheet, new Vector3(0, 0.15f, 0.03f), 0.05f, 6, 4);
        p.Sphere(MapPalette.Sheet, new Vector3(0, -0.15f, 0.03f), 0.05f, 6, 4);
    }

    /// <summary>
    /// Has no shadow and its base is at y = 0, so at should be the top of whatever it stands on,
    /// not the floor.
    /// </summary>
    public static void CoffeeMachine(PaintedMesh p, Vector3 at, float yaw = 0f)
    {
        using var _ = p.At(at, yaw);
        p.Rounded(Palette.Ink, new Vector3(0, 0.16f, 0), new Vector3(0.26f, 0.32f, 0.24f), 0.03f);
        p.Box(MapPalette.Metal, new Vector3(0, 0.05f, 0.09f), new Vector3(0.18f, 0.02f, 0.1f));
        p.Cylinder(MapPalette.Sheet, new Vector3(0, 0.1f, 0.09f), 0.035f, 0.07f, segments: 6);
        // Opened last so that only the small light glows; shapes drawn after this line would glow
        // as well.
        using var glow = p.Glowing();
        p.Box(Palette.Accent, new Vector3(0.07f, 0.26f, 0.121f), new Vector3(0.05f, 0.03f, 0.004f));
    }

    /// <summary>
    /// There is no yaw, so the tap always faces +z. The bottle starts at 0.6, exactly on top of the
    /// body.
    /// </summary>
    public static void WaterCooler(PaintedMesh p, Vector3 at)
    {
        p.ShadowDisc(at + new Vector3(0, 0.004f, 0), 0.22f);
        p.Box(MapPalette.Plastic, at + new Vector3(0, 0.3f, 0), new Vector3(0.3f, 0.6f, 0.3f));
        p.Cylinder(Color.FromHex("#8ED3F5"), at + new Vector3(0, 0.78f, 0), 0.13f, 0.36f, segments: 10);
        p.Box(Palette.Door, at + new Vector3(0, 0.45f, 0.15f), new Vector3(0.08f, 0.05f, 0.03f));
    }

    public static void Fridge(PaintedMesh p, Vector3 at, float yaw = 0f)
    {
        using var _ = p.At(at, yaw);
        p.Shadow(new Vector3(0, 0.004f, 0), new Vector2(0.5f, 0.5f), 0f, 0.1f);
        p.Rounded(MapPalette.Plastic, new Vector3(0, 0.55f, 0), new Vector3(0.5f, 1.1f, 0.48f), 0.04f);
        // A thin strip across the front suggests two doors. One handle sits above it and one
        // below, both on the +x side.
        p.Box(MapPalette.Metal, new Vector3(0, 0.75f, 0.245f), new Vector3(0.48f, 0.01f, 0.01f));
        p.Box(MapPalette.MetalDark, new Vector3(0.18f, 0.9f, 0.25f), new Vector3(0.03f, 0.16f, 0.02f));
        p.Box(MapPalette.MetalDark, new Vector3(0.18f, 0.5f, 0.25f), new Vector3(0.03f, 0.2f, 0.02f));
    }

    /// <summary>
    /// size is the outer size, border included. The inner patch loses 0.16 both ways, so 2 by 1.2
    /// leaves 1.84 by 1.04 with 0.08 of border on each side; both sides must exceed 0.16. It lies
    /// 0.002 higher so that it covers the border's middle.
    /// </summary>
    public static void Rug(PaintedMesh p, Vector3 at, Vector2 size, Color colour, Color border, float yaw = 0f)
    {
        p.Patch(border, at + new Vector3(0, 0.003f, 0), size, yaw);
        p.Patch(colour, at + new Vector3(0, 0.005f, 0), size - new Vector2(0.16f), yaw);
    }

    /// <summary>
    /// radius includes the border, which is 0.1 wide, so it must be larger than that: 0.8 gives an
    /// inner disc of 0.7.
    /// </summary>
    public static void RoundRug(PaintedMesh p, Vector3 at, float radius, Color colour, Color border)
    {
        p.Disc(border, at + new Vector3(0, 0.003f, 0), radius, 20);
        p.Disc(colour, at + new Vector3(0, 0.005f, 0), radius - 0.1f, 20);
    }
}
