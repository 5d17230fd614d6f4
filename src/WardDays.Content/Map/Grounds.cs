/*
 * Paints the surroundings of the hospital into one PaintedMesh, placing nearly everything relative
 * to the rectangles of the MapLayout. Build runs the steps from the lawn up to the helipad, and
 * they share nothing but the mesh and the layout. A MapRect is flat, so its Y is the world's z,
 * with smaller values towards the front. Flat layers are separated by a few thousandths in height,
 * because surfaces at the same height would flicker against each other. Scattered trees come from
 * a fixed seed, so the grounds are repeatable.
 */
using System.Numerics;
using WardDays.Content.Look;
using WardDays.Game.Vocabulary;

namespace WardDays.Content.Map;

/// <summary>
/// Everything outside the rooms: the lawn the hospital stands on, the plinth of the building, the forecourt with the
/// road and the ambulance bay, a belt of trees and hedges around the building, and the courtyard garden in the middle
/// of the ring with its paths, fountain and benches.
/// </summary>
public static class Grounds
{
    private const float LawnSize = 140f;

    public static void Build(PaintedMesh p, MapLayout layout)
    {
        Lawn(p);
        Plinth(p, layout.Building);
        Forecourt(p, layout);
        Belt(p, layout);
        Park(p, layout);
        Helipad(p, layout);
    }

    /// <summary>
    /// The slab is centred at -0.1 and 0.2 thick, which puts the grass surface at height 0, the
    /// level the other pieces are measured from.
    /// </summary>
    private static void Lawn(PaintedMesh p)
    {
        p.Box(MapPalette.GrassDark, new Vector3(0, -0.1f, 0), new Vector3(LawnSize, 0.2f, LawnSize));
        // Mowing stripes running diagonally on screen: along z, which the camera sees at 45°.
        const float stripe = 3f;
        // Each step covers two stripe widths: one light stripe is painted and the dark slab shows
        // through as the next.
        for (var x = -LawnSize / 2; x < LawnSize / 2; x += stripe * 2)
            p.Patch(MapPalette.Grass, new Vector3(x + stripe / 2, 0.001f, 0), new Vector2(stripe, LawnSize));
    }

    private static void Plinth(PaintedMesh p, MapRect building)
    {
        var size = building.Size;
        // The box rises from 0 to 0.01 below FloorTop, so room floors laid at FloorTop cover it,
        // and it shows 0.15 beyond the walls on each side.
        p.Box(MapPalette.Plinth, building.CenterAt(MapLayout.FloorTop / 2 - 0.005f), new Vector3(size.X + 0.3f, MapLayout.FloorTop - 0.01f, size.Y + 0.3f));
        p.Shadow(building.CenterAt(0.005f), size + new Vector2(0.3f), 0f, 0.9f);
    }

    private static void Forecourt(PaintedMesh p, MapLayout layout)
    {
        var court = layout.Entrance;
        var y = 0.02f;
        p.Patch(Palette.Paving, court.CenterAt(y), court.Size);
        for (var x = court.Min.X + 0.5f; x < court.Max.X; x += 1f)
            p.Patch(Palette.Kerb, new Vector3(x, y + 0.002f, court.Center.Y), new Vector2(0.05f, court.Size.Y));
        // The road runs east-west along the whole front, with a lay-by for the ambulance.
        var roadZ = court.Min.Y - 2.6f;
        // The strips meet edge to edge: this kerb ends 0.3 in front of the court, the 4.6 wide
        // road runs from there to 4.9, and the far kerb from 4.9 to 5.2. Changing one width means
        // moving its neighbours.
        p.Box(Palette.Kerb, new Vector3(0, 0.06f, court.Min.Y - 0.15f), new Vector3(LawnSize, 0.12f, 0.3f));
        p.Patch(Palette.Asphalt, new Vector3(0, y, roadZ), new Vector2(LawnSize, 4.6f));
        // Dashes of 1.6 repeat every 4 units, leaving gaps of 2.4.
        for (var x = -LawnSize / 2; x < LawnSize / 2; x += 4f)
            p.Patch(Palette.Yellow, new Vector3(x, y + 0.003f, roadZ), new Vector2(1.6f, 0.16f));
        p.Box(Palette.Kerb, new Vector3(0, 0.06f, roadZ - 2.45f), new Vector3(LawnSize, 0.12f, 0.3f));

        // The main door: glass leaves slid open, a welcome mat and a low step, nothing overhead to hide the hall from the camera.
        var reception = layout[RoomTitle.Reception];
        // The reception's first doorway has to be the front entrance, facing -z: the step and mat
        // are laid towards -z from it, and a reception without doorways would throw here.
        var entrance = reception.Doorways[0];
        var door = reception.DoorwayCentre(entrance);
        // For a door 1.5 wide each leaf is centred 1 from the middle, leaving the opening free
        // apart from 0.025 at each edge.
        foreach (var side in new[] { -1f, 1f })
            p.Box(Palette.Glass, door + new Vector3(side * (entrance.Width / 2 + 0.25f), 0.5f, -0.05f), new Vector3(0.55f, 0.9f, 0.05f));
        p.Box(Palette.Trim, door + new Vector3(0, 0.98f, -0.05f), new Vector3(entrance.Width + 1.2f, 0.1f, 0.14f));
        // The step is centred half its thickness below the door point, so its top is level with
        // that point and the mat lies 0.005 above it.
        p.Box(Palette.Kerb, door + new Vector3(0, -0.1f, -0.6f), new Vector3(entrance.Width + 0.6f, 0.2f, 1.2f));
        p.Patch(Palette.Trim, door + new Vector3(0, 0.005f, -0.6f), new Vector2(entrance.Width - 0.2f, 0.9f));
        Sign(p, new Vector3(court.Min.X + 1.2f, 0, court.Min.Y + 1.6f));
        Ambulance(p, new Vector3(court.Max.X - 2.8f, 0f, court.Min.Y + 1.5f));
        foreach (var x in new[] { court.Min.X + 0.6f, court.Max.X - 0.6f })
            Garden.Bush(p, new Vector3(x, 0, court.Max.Y - 0.9f), 0.9f, MapPalette.Flower);
    }

    private static void Sign(PaintedMesh p, Vector3 at)
    {
        p.ShadowDisc(at + new Vector3(0, 0.02f, 0), 0.5f);
        // The shadow and post are painted before the tilted frame opens; inside it the post would
        // lean with the plate.
        p.Cylinder(Palette.Wall, at + new Vector3(0, 0.9f, 0), 0.08f, 1.8f, segments: 6);
        // The plate is turned to the map camera, which looks from the south-west.
        using var _ = p.At(at + new Vector3(0, 1.9f, 0), new Vector3(20f, 45f, 0f));
        p.Rounded(Palette.Paper, Vector3.Zero, new Vector3(1.1f, 1.1f, 0.14f), 0.14f);
        // The bars stand 0.03 proud of the plate's -z face, the one turned to the camera. They
        // share a depth, which is invisible because they have the same colour.
        p.Box(Palette.CrossRed, new Vector3(0, 0, -0.08f), new Vector3(0.75f, 0.24f, 0.04f));
        p.Box(Palette.CrossRed, new Vector3(0, 0, -0.08f), new Vector3(0.24f, 0.75f, 0.04f));
    }

    private static void Ambulance(PaintedMesh p, Vector3 at)
    {
        using var _ = p.At(at);
        p.Shadow(new Vector3(0.3f, 0.02f, 0), new Vector2(3.6f, 1.5f), 0f, 0.25f);
        // The vehicle points along +x, with the cab overlapping the body by 0.1. The body's sides
        // are at 0.65 and its roof at 1.6, so the stripes, roof cross and light bar below are
        // placed to rest on those surfaces and must move with them.
        p.Rounded(Palette.Paper, new Vector3(0, 0.95f, 0), new Vector3(2.6f, 1.3f, 1.3f), 0.18f);
        p.Rounded(Palette.Paper, new Vector3(1.7f, 0.75f, 0), new Vector3(1f, 0.9f, 1.25f), 0.16f);
        p.Box(Palette.GlassDark, new Vector3(2.2f, 0.95f, 0), new Vector3(0.06f, 0.4f, 1.05f));
        p.Box(Palette.CrossRed, new Vector3(0, 0.85f, -0.66f), new Vector3(2.5f, 0.2f, 0.02f));
        p.Box(Palette.CrossRed, new Vector3(0, 0.85f, 0.66f), new Vector3(2.5f, 0.2f, 0.02f));
        p.Box(Palette.CrossRed, new Vector3(-0.3f, 1.61f, 0), new Vector3(0.5f, 0.02f, 0.16f));
        p.Box(Palette.CrossRed, new Vector3(-0.3f, 1.61f, 0), new Vector3(0.16f, 0.02f, 0.5f));
        p.Box(Palette.CrossRed, new Vector3(0.7f, 1.66f, 0), new Vector3(0.36f, 0.12f, 0.3f));
        // Turning the cylinders 90 degrees about x lays their axes across the vehicle; a centre
        // height equal to the radius makes the wheels touch the ground.
        foreach (var x in new[] { -0.8f, 1.6f })
        foreach (var z in new[] { -0.62f, 0.62f })
            p.Cylinder(Palette.Tyre, new Vector3(x, 0.3f, z), 0.3f, 0.2f, new Vector3(90, 0, 0), 8);
    }

    private static void Belt(PaintedMesh p, MapLayout layout)
    {
        var b = layout.Building;
        // Hedges hug the outside walls except along the front, where the forecourt meets the door.
        Garden.Hedge(p, new Vector3(b.Center.X + 6f, 0, b.Min.Y - 0.75f), b.Size.X - 14f);
        Garden.Hedge(p, new Vector3(b.Center.X, 0, b.Max.Y + 0.75f), b.Size.X - 4f);
        Garden.Hedge(p, new Vector3(b.Min.X - 0.75f, 0, b.Center.Y + 3f), b.Size.Y - 12f, yaw: 90f);
        Garden.Hedge(p, new Vector3(b.Max.X + 0.75f, 0, b.Center.Y), b.Size.Y - 4f, yaw: 90f);

        // The fixed seed repeats the same belt on every run. Draws happen in sequence, so an added
        // draw or a changed skip rule alters the trees after it.
        var random = new Random(7);
        var trees = 0;
        for (var ring = 0; ring < 2; ring++)
        {
            var inset = 3.2f + ring * 3.6f;
            var outline = b.Inflate(inset);
            // The outer ring takes longer steps, 0.034 against 0.024, and starts 0.013 further on,
            // so its trees are sparser and do not line up with the inner ones.
            for (var t = 0f; t < 1f; t += 0.024f + ring * 0.01f)
            {
                var point = AlongOutline(outline, t + ring * 0.013f);
                var jitter = new Vector3(((float)random.NextDouble() - 0.5f) * 1.6f, 0, ((float)random.NextDouble() - 0.5f) * 1.6f);
                var spot = point + jitter;
                // Keeps trees off the forecourt with a margin of 2.5, and off the road and
                // everything in front of it.
                if (layout.Entrance.Inflate(2.5f).Contains(spot) || spot.Z < layout.Entrance.Min.Y - 0.5f) continue;
                // The counter advances only for planted trees and carries on into the second ring,
                // so every fourth planted tree is a conifer.
                Garden.Tree(p, spot, 0.9f + (float)random.NextDouble() * 0.45f, round: trees++ % 4 != 3);
            }
        }
        foreach (var (x, z, colour) in new[] { (b.Min.X - 2f, b.Max.Y + 2f, MapPalette.Flower), (b.Max.X + 2f, b.Min.Y - 2f, MapPalette.FlowerViolet), (b.Max.X + 2.2f, b.Max.Y + 2.2f, MapPalette.FlowerYellow) })
            Garden.FlowerBed(p, new Vector3(x, 0, z), new Vector2(2.2f, 2.2f), colour, 45f);
    }

    /// <summary>
    /// Walks the outline from its minimum corner along the front, the +x side, the back and the -x
    /// side, where t = 1 is one full lap. Equal steps of t are equal distances, so long sides get
    /// more points. For a 20 × 10 rectangle, t = 0.5 gives d = 30, which uses up the front and one
    /// side and lands on the maximum corner.
    /// </summary>
    private static Vector3 AlongOutline(MapRect r, float t)
    {
        // Only the fraction counts, so 1.25 acts as 0.25 and -0.1 as 0.9.
        t -= MathF.Floor(t);
        var w = r.Size.X;
        var h = r.Size.Y;
        var d = t * 2 * (w + h);
        if (d < w) return new Vector3(r.Min.X + d, 0, r.Min.Y);
        d -= w;
        if (d < h) return new Vector3(r.Max.X, 0, r.Min.Y + d);
        d -= h;
        if (d < w) return new Vector3(r.Max.X - d, 0, r.Max.Y);
        d -= w;
        return new Vector3(r.Min.X, 0, r.Max.Y - d);
    }

    /// <summary>The park behind the building: a pond with a fountain, paths to it, benches, beds and trees.</summary>
    private static void Park(PaintedMesh p, MapLayout layout)
    {
        var park = layout.Park;
        var y = 0.01f;
        var centre = park.CenterAt(y);
        p.Patch(MapPalette.Path, centre, new Vector2(park.Size.X, 1.2f));
        // This path runs from the pond's centre to 3 beyond the park's front edge, towards the
        // building; the pond painted next covers its inner end.
        p.Patch(MapPalette.Path, new Vector3(centre.X, y, (park.Min.Y + centre.Z) / 2 - 1.5f), new Vector2(1.2f, park.Size.Y / 2 + 3f));
        p.Cylinder(MapPalette.Stone, centre + new Vector3(0, 0.12f, 0), 2.6f, 0.24f, segments: 18);
        // Each water disc tops the one beneath by 0.01, so the stone remains visible only as a rim
        // and the deep water as an inner circle.
        p.Cylinder(MapPalette.Water, centre + new Vector3(0, 0.22f, 0), 2.35f, 0.06f, segments: 18);
        p.Cylinder(MapPalette.WaterDeep, centre + new Vector3(0, 0.23f, 0), 1.4f, 0.06f, segments: 14);
        p.Cylinder(MapPalette.Stone, centre + new Vector3(0, 0.55f, 0), 0.3f, 0.7f, segments: 10);
        p.Cylinder(MapPalette.Stone, centre + new Vector3(0, 0.9f, 0), 0.75f, 0.1f, segments: 14);
        p.Sphere(MapPalette.Water, centre + new Vector3(0, 1.05f, 0), 0.22f, 8, 5);
        // Benches on either side of the cross path face each other over it, and at 3.6 from the
        // centre they clear the pond's 2.6 radius. These offsets are fixed, so they do not shrink
        // with a smaller park.
        foreach (var (dx, dz, yaw) in new[] { (3.6f, 1.2f, 180f), (-3.6f, 1.2f, 180f), (3.6f, -1.2f, 0f), (-3.6f, -1.2f, 0f) })
            Garden.Bench(p, centre + new Vector3(dx, 0, dz), yaw);
        foreach (var (dx, dz) in new[] { (-7f, 3f), (7.5f, 2.6f), (-9.5f, -2.5f), (10f, -2.8f), (0.5f, 4.4f) })
            Garden.Tree(p, centre + new Vector3(dx, 0, dz), 1.2f);
        Garden.FlowerBed(p, centre + new Vector3(-4.6f, 0, -3f), new Vector2(2f, 1.4f), MapPalette.Flower);
        Garden.FlowerBed(p, centre + new Vector3(4.6f, 0, -3f), new Vector2(2f, 1.4f), MapPalette.FlowerViolet);
    }

    /// <summary>A helipad on the lawn beside the building, where the far rooms' patients fly in.</summary>
    private static void Helipad(PaintedMesh p, MapLayout layout)
    {
        var at = new Vector3(layout.Building.Max.X + 6.5f, 0.02f, layout.Building.Min.Y + 6f);
        // The disc ends 0.08 above the base point; the ring floats 0.005 over that and the
        // letter's bars rest on it, so a thicker disc would bury both.
        p.Cylinder(Palette.Asphalt, at + new Vector3(0, 0.04f, 0), 2.6f, 0.08f, segments: 20);
        p.Arc(Palette.Yellow, at + new Vector3(0, 0.085f, 0), 2.05f, 2.3f, 0f, 360f, 24);
        p.Box(Palette.Paper, at + new Vector3(-0.5f, 0.09f, 0), new Vector3(0.22f, 0.02f, 1.5f));
        p.Box(Palette.Paper, at + new Vector3(0.5f, 0.09f, 0), new Vector3(0.22f, 0.02f, 1.5f));
        p.Box(Palette.Paper, at + new Vector3(0, 0.09f, 0), new Vector3(1f, 0.02f, 0.22f));
    }
}
