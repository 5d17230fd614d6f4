/*
 * Builds the laboratory's furniture by adding simple shapes to the mesh it is handed. Furnish
 * works in room coordinates with the origin at the centre, lays the benches first and then sets
 * equipment on them through the small private builders. Bench, Microscope and TubeRack open a
 * local frame with p.At and model around their own origin, while Flask and Centrifuge add plain
 * offsets. Nothing links an instrument to its bench except matching coordinates, so the two must
 * be moved together.
 */
using System.Numerics;
using WardDays.Content.Look;
using WardDays.Content.Map.Props;
using WardDays.Platform;

namespace WardDays.Content.Map.Rooms;

/// <summary>The laboratory: white benches with blue tops along the walls and an island in the middle, microscopes, racks of coloured test tubes, flasks, a centrifuge and a fume hood.</summary>
public static class LaboratoryInterior
{
    private static readonly Color BenchTop = Color.FromHex("#4E9FD8");

    public static void Furnish(PaintedMesh p, RoomFrame frame)
    {
        var size = frame.Size;
        // Half the room's width and depth, less a 0.25 margin, so hd and -hw mark the inset lines
        // along the back and left walls.
        float hw = size.X / 2 - 0.25f, hd = size.Y / 2 - 0.25f;
        Bench(p, new Vector3(0, 0, hd - 0.3f), 180f, hw * 2 - 0.2f);
        Bench(p, new Vector3(-hw + 0.3f, 0, -0.2f), 90f, 2.6f);
        Bench(p, new Vector3(0.4f, 0, 0.05f), 0f, 2.2f, island: true);

        // A height of 0.56 is the upper face of a bench: its slab is centred at 0.54 and is 0.04
        // thick. Changing either number in Bench leaves everything placed here floating or sunk.
        Microscope(p, new Vector3(-1.2f, 0.56f, hd - 0.3f), 180f);
        Microscope(p, new Vector3(0.9f, 0.56f, 0.05f), 0f);
        Microscope(p, new Vector3(-0.1f, 0.56f, 0.05f), 180f);
        TubeRack(p, new Vector3(0.3f, 0.56f, hd - 0.3f));
        TubeRack(p, new Vector3(-hw + 0.3f, 0.56f, -0.8f), 90f);
        Flask(p, new Vector3(1.3f, 0.56f, hd - 0.28f), Color.FromHex("#8CF2B0"));
        Flask(p, new Vector3(-hw + 0.3f, 0.56f, 0.5f), Color.FromHex("#F7A7C8"));
        Flask(p, new Vector3(1.35f, 0.56f, 0.1f), Color.FromHex("#FFD45C"));
        Centrifuge(p, new Vector3(-hw + 0.3f, 0.56f, 0.1f));

        // The fume hood: a glass-fronted cabinet in the back corner.
        using (p.At(new Vector3(hw - 0.45f, 0, hd - 0.45f), 180f))
        {
            p.Shadow(new Vector3(0, 0.004f, 0), new Vector2(0.8f, 0.6f));
            p.Box(MapPalette.Plastic, new Vector3(0, 0.3f, 0), new Vector3(0.8f, 0.6f, 0.6f));
            p.Box(MapPalette.Plastic, new Vector3(0, 1.05f, 0.1f), new Vector3(0.8f, 0.3f, 0.4f));
            p.Box(Color.FromHex("#BDE6F5"), new Vector3(0, 0.8f, -0.2f), new Vector3(0.74f, 0.36f, 0.02f));
        }
        // Each stool shares its x with a microscope, -1.2 at the back bench and 0.9 at the island.
        Seats.Stool(p, new Vector3(-1.2f, 0, hd - 0.95f), BenchTop);
        Seats.Stool(p, new Vector3(0.9f, 0, 0.6f), BenchTop);
    }

    private static void Bench(PaintedMesh p, Vector3 at, float yaw, float length, bool island = false)
    {
        using var _ = p.At(at, yaw);
        var depth = island ? 0.8f : 0.55f;
        p.Shadow(new Vector3(0, 0.004f, 0), new Vector2(length, depth));
        p.Box(MapPalette.Plastic, new Vector3(0, 0.26f, 0), new Vector3(length, 0.52f, depth - 0.06f));
        p.Box(BenchTop, new Vector3(0, 0.54f, 0), new Vector3(length + 0.04f, 0.04f, depth));
        // Handles start 0.3 in from one end and repeat every 0.6, so a 2.6 bench gets four, at
        // -1.0, -0.4, 0.2 and 0.8. They go on the +z side only, which is why the yaw must turn +z
        // into the room.
        for (var x = -length / 2 + 0.3f; x < length / 2 - 0.1f; x += 0.6f)
            p.Box(MapPalette.MetalDark, new Vector3(x, 0.42f, depth / 2 - 0.02f), new Vector3(0.18f, 0.025f, 0.02f));
    }

    private static void Microscope(PaintedMesh p, Vector3 at, float yaw)
    {
        using var _ = p.At(at, yaw);
        p.Box(Palette.Paper, new Vector3(0, 0.02f, 0), new Vector3(0.18f, 0.04f, 0.22f));
        p.Box(Palette.Paper, new Vector3(0, 0.16f, 0.07f), new Vector3(0.06f, 0.26f, 0.06f));
        p.Box(Palette.Ink, new Vector3(0, 0.1f, -0.02f), new Vector3(0.14f, 0.02f, 0.12f));
        p.Cylinder(Palette.Ink, new Vector3(0, 0.24f, 0.0f), 0.035f, 0.2f, new Vector3(-30, 0, 0), 8);
        p.Cylinder(Palette.Ink, new Vector3(0, 0.35f, 0.06f), 0.025f, 0.08f, new Vector3(-30, 0, 0), 6);
    }

    private static void TubeRack(PaintedMesh p, Vector3 at, float yaw = 0f)
    {
        using var _ = p.At(at, yaw);
        p.Box(MapPalette.Plastic, new Vector3(0, 0.05f, 0), new Vector3(0.4f, 0.04f, 0.12f));
        Color[] tubes = [Color.FromHex("#E84C4F"), Color.FromHex("#FFD45C"), Color.FromHex("#5CC3B8"), Color.FromHex("#B99AF0"), Color.FromHex("#E84C4F")];
        // Five tubes at a 0.08 pitch run from -0.16 to 0.16, centred on a rack 0.4 wide. A sixth
        // would land at 0.24, past its end.
        for (var i = 0; i < tubes.Length; i++)
            p.Cylinder(tubes[i], new Vector3(-0.16f + i * 0.08f, 0.1f, 0), 0.022f, 0.16f, segments: 6);
    }

    private static void Flask(PaintedMesh p, Vector3 at, Color liquid)
    {
        p.Cone(liquid, at + new Vector3(0, 0.07f, 0), 0.1f, 0.04f, 0.14f, segments: 8);
        // The neck spans 0.14 to 0.24, starting exactly where the 0.14 tall cone ends.
        p.Cylinder(Color.FromHex("#E6F4FA"), at + new Vector3(0, 0.19f, 0), 0.03f, 0.1f, segments: 6);
    }

    private static void Centrifuge(PaintedMesh p, Vector3 at)
    {
        p.Cylinder(MapPalette.Plastic, at + new Vector3(0, 0.09f, 0), 0.17f, 0.18f, segments: 12);
        p.Cylinder(BenchTop, at + new Vector3(0, 0.19f, 0), 0.15f, 0.02f, segments: 12);
    }
}
