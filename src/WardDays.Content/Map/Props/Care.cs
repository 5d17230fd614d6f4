/*
 * Builds ward furniture from simple shapes drawn into the caller's PaintedMesh, with y = 0 as the
 * floor under each piece. Most methods open a placement with p.At and keep it open while they
 * draw, so the numbers that follow are offsets from the piece's own origin. Drip takes no yaw and
 * adds its position to each shape instead. Curtain hands its cloth to Folds, which opens no
 * placement and so relies on Curtain's still being open. Bedside borrows Tables.Cabinet and then
 * sets its own lamp on top.
 */
using System.Numerics;
using WardDays.Content.Look;
using WardDays.Platform;

namespace WardDays.Content.Map.Props;

/// <summary>Beds, trolleys, curtains, drips and monitors. A bed's head is at −z.</summary>
public static class Care
{
    /// <summary>
    /// Bed derives its frame, legs, boards and bedding from this and BedWidth, but the rails' z
    /// range and the pillow's size are fixed numbers, so check those too when changing either.
    /// </summary>
    public const float BedLength = 1.9f;
    public const float BedWidth = 0.95f;

    /// <summary>
    /// Stacks the bed from the floor up, each layer slightly sunk into the one below so no gap
    /// shows: the legs end at 0.25, inside a frame spanning 0.24 to 0.30, and the mattress starts
    /// at 0.295. A null blanket takes the palette's colour.
    /// </summary>
    public static void Bed(PaintedMesh p, Vector3 at, float yaw = 0f, Color? blanket = null, bool rails = true)
    {
        // The using declaration holds the placement until the method ends, so the early return for
        // beds without rails closes it too.
        using var _ = p.At(at, yaw);
        const float l = BedLength, w = BedWidth;
        // Raised 0.004 so the shadow doesn't lie in the same plane as the floor and flicker.
        p.Shadow(new Vector3(0, 0.004f, 0), new Vector2(w, l));
        foreach (var x in new[] { -w / 2 + 0.08f, w / 2 - 0.08f })
        foreach (var z in new[] { -l / 2 + 0.1f, l / 2 - 0.1f })
        {
            p.Box(MapPalette.MetalDark, new Vector3(x, 0.14f, z), new Vector3(0.05f, 0.22f, 0.05f));
            p.Sphere(Palette.Tyre, new Vector3(x, 0.04f, z), 0.045f, 6, 4);
        }
        p.Box(MapPalette.Metal, new Vector3(0, 0.27f, 0), new Vector3(w, 0.06f, l));
        p.Rounded(MapPalette.Sheet, new Vector3(0, 0.36f, 0), new Vector3(w - 0.06f, 0.13f, l - 0.06f), 0.04f);
        // Covers 62% of the length: 1.178 centred on z = 0.22 runs from about -0.37 to 0.81,
        // leaving the pillow end bare.
        p.Rounded(blanket ?? MapPalette.Blanket, new Vector3(0, 0.41f, 0.22f), new Vector3(w - 0.02f, 0.06f, l * 0.62f), 0.03f);
        // A folded-back strip of sheet across the blanket near its upper edge. Its top is at 0.455
        // against the blanket's 0.44, so it shows above it.
        p.Rounded(MapPalette.Sheet, new Vector3(0, 0.42f, -0.1f - l * 0.06f), new Vector3(w - 0.04f, 0.07f, 0.14f), 0.03f);
        p.Ellipsoid(MapPalette.Sheet, new Vector3(0, 0.48f, -l / 2 + 0.26f), new Vector3(0.3f, 0.07f, 0.16f), 8, 4);
        p.Rounded(MapPalette.Plastic, new Vector3(0, 0.45f, -l / 2 + 0.03f), new Vector3(w, 0.5f, 0.06f), 0.03f);
        p.Rounded(MapPalette.Plastic, new Vector3(0, 0.38f, l / 2 - 0.03f), new Vector3(w, 0.3f, 0.05f), 0.02f);
        if (!rails) return;
        // The rails sit just outside the frame and run from z = -0.65 to 0.05, so they guard the
        // head half only.
        foreach (var x in new[] { -w / 2 - 0.01f, w / 2 + 0.01f })
            p.Box(MapPalette.Metal, new Vector3(x, 0.5f, -0.3f), new Vector3(0.03f, 0.04f, 0.7f));
    }

    /// <summary>A plain wheeled stretcher.</summary>
    public static void Trolley(PaintedMesh p, Vector3 at, float yaw = 0f)
    {
        using var _ = p.At(at, yaw);
        p.Shadow(new Vector3(0, 0.004f, 0), new Vector2(0.7f, 1.8f));
        foreach (var z in new[] { -0.7f, 0.7f })
        {
            p.Box(MapPalette.Metal, new Vector3(0, 0.18f, z), new Vector3(0.5f, 0.3f, 0.04f));
            foreach (var x in new[] { -0.25f, 0.25f }) p.Sphere(Palette.Tyre, new Vector3(x, 0.04f, z), 0.045f, 6, 4);
        }
        // The deck spans 0.32 to 0.36 and so overlaps the end frames, which reach 0.33. The
        // mattress then rests exactly on its top.
        p.Box(MapPalette.Metal, new Vector3(0, 0.34f, 0), new Vector3(0.66f, 0.04f, 1.78f));
        p.Rounded(MapPalette.Sheet, new Vector3(0, 0.4f, 0), new Vector3(0.62f, 0.08f, 1.72f), 0.03f);
        p.Ellipsoid(MapPalette.Sheet, new Vector3(0, 0.47f, -0.65f), new Vector3(0.22f, 0.05f, 0.12f), 8, 4);
    }

    /// <summary>A ceiling curtain on an L-shaped rail around a bay: down the side at +x and across the foot at +z.</summary>
    public static void Curtain(PaintedMesh p, Vector3 at, float yaw, float length, float width, Color? colour = null, float open = 0.45f)
    {
        using var _ = p.At(at, yaw);
        var c = colour ?? MapPalette.Curtain;
        const float height = 1.0f;
        // The rail runs at ceiling height; a cut-away map has no ceiling, so it hangs from thin posts.
        p.Box(MapPalette.Metal, new Vector3(width / 2, height, 0), new Vector3(0.03f, 0.03f, length));
        p.Box(MapPalette.Metal, new Vector3(0, height, length / 2), new Vector3(width, 0.03f, 0.03f));
        // Posts stand at the two free ends of the L. The corner at +x, +z has none.
        p.Cylinder(MapPalette.Metal, new Vector3(width / 2, height / 2, -length / 2), 0.02f, height, segments: 5);
        p.Cylinder(MapPalette.Metal, new Vector3(-width / 2, height / 2, length / 2), 0.02f, height, segments: 5);
        // open is the share of the side rail left clear: a length of 2 with 0.45 open gives 1.1 of
        // cloth, from z = -1 to 0.1. The cloth gathers from the head end.
        var drawn = length * (1f - open);
        Folds(p, c, new Vector3(width / 2, 0, -length / 2 + drawn / 2), drawn, height - 0.05f, alongZ: true);
        // The foot rail gets a fixed bunch 0.36 wide pushed into the corner, whatever open says.
        Folds(p, c, new Vector3(width / 2 - 0.18f, 0, length / 2), 0.36f, height - 0.05f, alongZ: false);
    }

    /// <summary>A drip stand with a bag.</summary>
    public static void Drip(PaintedMesh p, Vector3 at)
    {
        p.ShadowDisc(at + new Vector3(0, 0.004f, 0), 0.2f);
        p.Cylinder(MapPalette.MetalDark, at + new Vector3(0, 0.02f, 0), 0.16f, 0.03f, segments: 6);
        // The pole is centred at half its height, so it runs from the floor to 1.2, just past the
        // crossbar that the bag hangs below.
        p.Cylinder(MapPalette.Metal, at + new Vector3(0, 0.6f, 0), 0.015f, 1.2f, segments: 5);
        p.Box(MapPalette.Metal, at + new Vector3(0, 1.18f, 0), new Vector3(0.26f, 0.02f, 0.02f));
        p.Rounded(Color.FromHex("#DDF2FF"), at + new Vector3(0.1f, 1.04f, 0), new Vector3(0.1f, 0.16f, 0.05f), 0.03f);
    }

    /// <summary>A patient monitor on a wheeled pole, screen towards −z.</summary>
    public static void VitalsMonitor(PaintedMesh p, Vector3 at, float yaw = 0f)
    {
        using var _ = p.At(at, yaw);
        p.ShadowDisc(new Vector3(0, 0.004f, 0), 0.22f);
        p.Cylinder(MapPalette.MetalDark, new Vector3(0, 0.03f, 0), 0.18f, 0.04f, segments: 6);
        p.Cylinder(MapPalette.Metal, new Vector3(0, 0.45f, 0), 0.02f, 0.85f, segments: 5);
        p.Rounded(MapPalette.Plastic, new Vector3(0, 0.95f, 0), new Vector3(0.36f, 0.28f, 0.1f), 0.03f);
        // The glow is scoped to the screen and its two traces. They are stepped towards −z, case
        // face at -0.05, screen to -0.0535 and traces to -0.056, so each shows in front of the
        // last.
        using (p.Glowing())
        {
            p.Box(MapPalette.ScreenDark, new Vector3(0, 0.96f, -0.051f), new Vector3(0.3f, 0.2f, 0.005f));
            p.Box(Color.FromHex("#5BF59A"), new Vector3(-0.02f, 0.99f, -0.054f), new Vector3(0.22f, 0.02f, 0.004f));
            p.Box(Color.FromHex("#FFD45C"), new Vector3(-0.04f, 0.93f, -0.054f), new Vector3(0.16f, 0.015f, 0.004f));
        }
    }

    /// <summary>A bedside cabinet with a lamp.</summary>
    public static void Bedside(PaintedMesh p, Vector3 at, float yaw = 0f)
    {
        // Cabinet opens its own placement from the same at and yaw, so it is called before this
        // method opens one. The height 0.46 is what the lamp stem stands on, so the y values below
        // must move with it.
        Tables.Cabinet(p, at, yaw, 0.3f, 0.46f);
        using var _ = p.At(at, yaw);
        p.Cylinder(MapPalette.Metal, new Vector3(0.05f, 0.52f, -0.05f), 0.02f, 0.12f, segments: 5);
        p.Cone(Palette.Yellow, new Vector3(0.05f, 0.62f, -0.05f), 0.09f, 0.04f, 0.1f, segments: 8);
        p.Cylinder(Color.FromHex("#7FD3F0"), new Vector3(-0.07f, 0.52f, 0.07f), 0.035f, 0.1f, segments: 6);
    }

    /// <summary>
    /// Draws cloth as a row of flat panels centred on centre, whose y is the floor. The panels
    /// start 0.05 up, so a height of 0.95 ends at the rail at 1.0.
    /// </summary>
    private static void Folds(PaintedMesh p, Color colour, Vector3 centre, float length, float height, bool alongZ)
    {
        // Rounding down keeps panels at least 0.16 wide once the length reaches 0.32: 1.1 gives 6
        // panels of about 0.183. The minimum of two means even a fully opened curtain leaves a
        // thin bundle.
        var folds = Math.Max(2, (int)(length / 0.16f));
        var step = length / folds;
        for (var i = 0; i < folds; i++)
        {
            var offset = -length / 2 + (i + 0.5f) * step;
            // Odd and even panels alternate in depth and shade, which makes flat boxes read as
            // pleats.
            var depth = i % 2 == 0 ? 0.05f : -0.02f;
            var shade = i % 2 == 0 ? colour : colour * 0.9f;
            var position = alongZ ? centre + new Vector3(depth, height / 2 + 0.05f, offset) : centre + new Vector3(offset, height / 2 + 0.05f, depth);
            // The extra 0.01 makes neighbours overlap along the rail, so no slit shows between
            // them when seen from the front.
            p.Box(shade, position, alongZ ? new Vector3(0.03f, height, step + 0.01f) : new Vector3(step + 0.01f, height, 0.03f));
        }
    }
}
