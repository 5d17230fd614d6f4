/*
 * Builds chairs, sofas and a couch from rounded boxes and cylinders. Each method falls back to a
 * default colour when none is given, then draws from the floor up, inside a p.At placement except
 * for Stool, which adds its position to each shape. Sofa and WaitingRow work out their width from
 * the number of places and step the cushions along x with the same pitch, so the two numbers must
 * stay in line. Armchair is simply a Sofa with one place.
 */
using System.Numerics;
using WardDays.Content.Look;
using WardDays.Platform;

namespace WardDays.Content.Map.Props;

/// <summary>Things to sit and lie on, each modelled around its own origin on the floor, facing +z.</summary>
public static class Seats
{
    /// <summary>A swivel office chair; its back is at −z.</summary>
    public static void OfficeChair(PaintedMesh p, Vector3 at, float yaw = 0f, Color? colour = null)
    {
        using var _ = p.At(at, yaw);
        var c = colour ?? Palette.Ink;
        p.ShadowDisc(new Vector3(0, 0.004f, 0), 0.3f);
        p.Cylinder(MapPalette.MetalDark, new Vector3(0, 0.03f, 0), 0.22f, 0.05f, segments: 6);
        // Spans 0.04 to 0.26, so it is sunk into both the foot and the seat and joins them without
        // a gap.
        p.Cylinder(MapPalette.MetalDark, new Vector3(0, 0.15f, 0), 0.035f, 0.22f, segments: 6);
        p.Rounded(c, new Vector3(0, 0.28f, 0), new Vector3(0.38f, 0.07f, 0.36f), 0.03f);
        p.Rounded(c, new Vector3(0, 0.5f, -0.17f), new Vector3(0.36f, 0.36f, 0.06f), 0.03f);
    }

    /// <summary>
    /// Round, so it takes no yaw.
    /// </summary>
    public static void Stool(PaintedMesh p, Vector3 at, Color? colour = null)
    {
        p.ShadowDisc(at + new Vector3(0, 0.004f, 0), 0.2f);
        p.Cylinder(MapPalette.MetalDark, at + new Vector3(0, 0.14f, 0), 0.03f, 0.28f, segments: 6);
        p.Cylinder(colour ?? MapPalette.Cushion, at + new Vector3(0, 0.3f, 0), 0.16f, 0.06f, segments: 10);
    }

    /// <summary>A soft sofa for <paramref name="places"/> people.</summary>
    public static void Sofa(PaintedMesh p, Vector3 at, float yaw = 0f, int places = 3, Color? colour = null)
    {
        using var _ = p.At(at, yaw);
        var c = colour ?? MapPalette.Sofa;
        // The body is a darker tone of the same colour, so the cushions stand out from it.
        var shade = c * 0.88f;
        // Each place takes 0.55, plus 0.15 for each arm: three places give 1.95.
        var width = places * 0.55f + 0.3f;
        p.Shadow(new Vector3(0, 0.004f, 0), new Vector2(width, 0.75f));
        p.Rounded(shade, new Vector3(0, 0.14f, 0), new Vector3(width, 0.22f, 0.7f), 0.05f);
        p.Rounded(shade, new Vector3(0, 0.42f, -0.27f), new Vector3(width, 0.5f, 0.18f), 0.07f);
        foreach (var x in new[] { -width / 2 + 0.08f, width / 2 - 0.08f })
            p.Rounded(shade, new Vector3(x, 0.32f, 0.02f), new Vector3(0.16f, 0.3f, 0.66f), 0.06f);
        // The first cushion is centred 0.15 for the arm plus half a place, 0.275, from the edge,
        // so three places land at -0.55, 0 and 0.55. A cushion is 0.52 wide in a pitch of 0.55,
        // which leaves a narrow seam.
        for (var i = 0; i < places; i++)
            p.Rounded(c, new Vector3(-width / 2 + 0.15f + 0.275f + i * 0.55f, 0.29f, 0.06f), new Vector3(0.52f, 0.1f, 0.5f), 0.04f);
    }

    /// <summary>
    /// One place gives a width of 0.85 and a single cushion exactly in the middle.
    /// </summary>
    public static void Armchair(PaintedMesh p, Vector3 at, float yaw = 0f, Color? colour = null) => Sofa(p, at, yaw, 1, colour);

    /// <summary>A row of waiting seats on a rail.</summary>
    public static void WaitingRow(PaintedMesh p, Vector3 at, float yaw = 0f, int seats = 3, Color? colour = null)
    {
        using var _ = p.At(at, yaw);
        var seat = colour ?? MapPalette.Cushion;
        var width = seats * 0.5f;
        p.Shadow(new Vector3(0, 0.005f, 0), new Vector2(width, 0.45f), 0f, 0.12f);
        p.Box(MapPalette.MetalDark, new Vector3(0, 0.22f, -0.05f), new Vector3(width, 0.05f, 0.08f));
        // There are two feet however long the row is, each 0.1 in from its end.
        foreach (var x in new[] { -width / 2 + 0.1f, width / 2 - 0.1f }) p.Box(MapPalette.MetalDark, new Vector3(x, 0.11f, -0.05f), new Vector3(0.05f, 0.22f, 0.3f));
        for (var i = 0; i < seats; i++)
        {
            // The pitch of 0.5 is the same as in width, so three seats sit at -0.5, 0 and 0.5,
            // with 0.06 between neighbours.
            var x = -width / 2 + 0.25f + i * 0.5f;
            p.Rounded(seat, new Vector3(x, 0.28f, 0), new Vector3(0.44f, 0.07f, 0.4f), 0.03f);
            p.Rounded(seat, new Vector3(x, 0.5f, -0.19f), new Vector3(0.44f, 0.38f, 0.06f), 0.03f);
        }
    }

    /// <summary>A chaise with a raised head end at −x, for the psychologist's patients.</summary>
    public static void Couch(PaintedMesh p, Vector3 at, float yaw = 0f, Color? colour = null)
    {
        using var _ = p.At(at, yaw);
        var c = colour ?? Color.FromHex("#8C5BB5");
        p.Shadow(new Vector3(0, 0.004f, 0), new Vector2(1.9f, 0.7f));
        foreach (var x in new[] { -0.8f, 0.8f })
        foreach (var z in new[] { -0.25f, 0.25f })
            p.Cylinder(MapPalette.WoodDark, new Vector3(x, 0.06f, z), 0.04f, 0.12f, segments: 6);
        p.Rounded(c * 0.9f, new Vector3(0, 0.2f, 0), new Vector3(1.85f, 0.16f, 0.66f), 0.05f);
        p.Rounded(c, new Vector3(0.1f, 0.31f, 0), new Vector3(1.6f, 0.1f, 0.6f), 0.05f);
        // The head block runs from x = -0.95 to -0.61 and overlaps the mattress, which starts at
        // -0.7, so the two join. Its top at 0.59 carries the pillow.
        p.Rounded(c, new Vector3(-0.78f, 0.42f, 0), new Vector3(0.34f, 0.34f, 0.62f), 0.1f);
        p.Ellipsoid(MapPalette.Sheet, new Vector3(-0.7f, 0.62f, 0), new Vector3(0.14f, 0.08f, 0.2f), 8, 4);
    }
}
