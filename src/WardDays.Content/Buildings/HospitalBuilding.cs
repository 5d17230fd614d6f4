/*
 * Assembles a static hospital and its grounds from primitive shapes, placed by fixed coordinates
 * in the local space of one root object. Build lays the ground, passes the root's transform to a
 * private helper for each part of the scene, then combines the finished hierarchy. The helpers
 * share nothing but that transform and none reads what another has built, so only the combining
 * step depends on order. Ground level is y = 0, the front faces −z towards the road, and surface
 * details stand slightly proud of what is behind them so that they stay visible.
 */
using System.Numerics;
using WardDays.Content.Look;
using WardDays.Platform;
using WardDays.Platform.Rendering;

namespace WardDays.Content.Buildings;

/// <summary>The hospital seen from outside: a bright main block with a teal trim, a side wing, a red-cross sign, a helipad, trees and an ambulance at the door.</summary>
public static class HospitalBuilding
{
    public static SceneObject Build(Transform parent)
    {
        var root = new SceneObject("Hospital", parent);
        var t = root.Transform;

        // These slabs overlap, so their tops differ: taking positions as centres, the lawn ends at
        // y = 0, the road at 0.03 and the plaza at 0.05. Surfaces at equal heights would flicker
        // through one another.
        Shapes.Box(t, "Lawn", Palette.Lawn, new Vector3(0, -0.05f, 0), new Vector3(80, 0.1f, 80));
        Shapes.Box(t, "Plaza", Palette.Paving, new Vector3(0, 0.02f, -5.2f), new Vector3(16, 0.06f, 4.6f));
        Shapes.Box(t, "Road", Palette.Asphalt, new Vector3(0, 0.01f, -10f), new Vector3(80, 0.04f, 4.4f));
        Shapes.Box(t, "Kerb", Palette.Kerb, new Vector3(0, 0.06f, -7.75f), new Vector3(80, 0.14f, 0.3f));
        // Nineteen dashes, centred every 4 units and 1.6 long, leave gaps of 2.4. Their underside
        // is at 0.03, exactly the top of the road.
        for (var x = -36f; x <= 36f; x += 4f) Shapes.Box(t, "Road line", Palette.Yellow, new Vector3(x, 0.04f, -10f), new Vector3(1.6f, 0.02f, 0.18f));

        MainBlock(t);
        SideWing(t, 7.6f);
        SideWing(t, -7.2f, floors: 1);
        Entrance(t);
        Sign(t);
        Helipad(t);

        foreach (var (x, z, size) in new[] { (-12f, -3f, 1.2f), (-14f, 2f, 1.5f), (12.5f, -3.5f, 1.1f), (14f, 1.5f, 1.4f), (-10f, 6f, 1.3f), (11f, 6.5f, 1.2f) })
            Tree(t, new Vector3(x, 0, z), size);
        Ambulance(t, new Vector3(-4.2f, 0, -5.6f));

        // Combining comes last because it works on the root's finished hierarchy; a shape added
        // later would not be part of it.
        StaticBatcher.Combine(root);
        return root;
    }

    private static void MainBlock(Transform t)
    {
        // The block spans x ±5, y 0 to 6 and z ±3. The windows, door, sign and helipad use these
        // faces as literal numbers, so resizing it means moving them too.
        Shapes.Rounded(t, "Main block", Palette.Wall, new Vector3(0, 3f, 0), new Vector3(10f, 6f, 6f), 0.25f);
        Shapes.Box(t, "Roof trim", Palette.Trim, new Vector3(0, 6.05f, 0), new Vector3(10.3f, 0.35f, 6.3f));
        Shapes.Box(t, "Roof", Palette.Roof, new Vector3(0, 6.25f, 0), new Vector3(9.6f, 0.1f, 5.6f));
        Shapes.Box(t, "Base band", Palette.WallShade, new Vector3(0, 0.25f, -3.02f), new Vector3(10.1f, 0.5f, 0.06f));
        for (var floor = 0; floor < 3; floor++)
        for (var column = 0; column < 5; column++)
        {
            // The middle of the ground floor is left free for the door, which Entrance puts at x =
            // 0.
            if (floor == 0 && column == 2) continue;
            // Columns 0 to 4 give x = −4, −2, 0, 2, 4, and floors 0 to 2 give y = 1.4, 3.15, 4.9.
            var x = -4f + column * 2f;
            var y = 1.4f + floor * 1.75f;
            Window(t, new Vector3(x, y, -3.03f));
        }
        // The side windows are on the −x wall only, so they are turned to be thin along x instead
        // of z.
        for (var floor = 0; floor < 3; floor++)
        for (var row = 0; row < 3; row++)
            Window(t, new Vector3(-5.03f, 1.4f + floor * 1.75f, -1.8f + row * 1.8f), sideways: true);
    }

    /// <summary>
    /// Takes the centre of the pane. The bar is 0.02 thicker than the glass, so it shows on the
    /// surface, and the sill sits 0.53 lower, just under the pane's half height of 0.475.
    /// </summary>
    private static void Window(Transform t, Vector3 position, bool sideways = false)
    {
        var glass = sideways ? new Vector3(0.08f, 0.95f, 1.1f) : new Vector3(1.15f, 0.95f, 0.08f);
        var sill = sideways ? new Vector3(0.16f, 0.12f, 1.3f) : new Vector3(1.35f, 0.12f, 0.16f);
        Shapes.Box(t, "Window", Palette.Glass, position, glass);
        Shapes.Box(t, "Window bar", Palette.GlassDark, position, sideways ? new Vector3(0.1f, 0.95f, 0.08f) : new Vector3(0.08f, 0.95f, 0.1f));
        Shapes.Box(t, "Sill", Palette.Trim, position - new Vector3(0, 0.53f, 0), sill);
    }

    /// <summary>
    /// Height follows from the floor count: two floors give 3.8, one gives 1.9. The sign of x tells
    /// which side of the main block the wing is on.
    /// </summary>
    private static void SideWing(Transform t, float x, int floors = 2)
    {
        var height = floors * 1.9f;
        var side = MathF.Sign(x);
        Shapes.Rounded(t, "Wing", Palette.WallShade, new Vector3(x, height / 2, 0.6f), new Vector3(5f, height, 5f), 0.2f);
        Shapes.Box(t, "Wing trim", Palette.TrimDark, new Vector3(x, height + 0.12f, 0.6f), new Vector3(5.2f, 0.25f, 5.2f));
        // Windows sit 1.1 either side of the wing's centre, the one nearer the main block first: x
        // = 7.6 gives 6.5 and 8.7, x = −7.2 gives −6.1 and −8.3.
        for (var floor = 0; floor < floors; floor++)
        for (var column = 0; column < 2; column++)
            Window(t, new Vector3(x - 1.1f * side + column * 2.2f * side, 1.1f + floor * 1.8f, -1.93f));
    }

    private static void Entrance(Transform t)
    {
        Shapes.Box(t, "Door", Palette.Door, new Vector3(0, 1.1f, -3.04f), new Vector3(2.2f, 2.2f, 0.08f));
        Shapes.Box(t, "Door split", Palette.GlassDark, new Vector3(0, 1.1f, -3.09f), new Vector3(0.06f, 2.2f, 0.04f));
        // The canopy's underside is at 2.44 and the posts reach 2.5, so they end inside it without
        // a gap.
        Shapes.Rounded(t, "Canopy", Palette.Trim, new Vector3(0, 2.55f, -3.9f), new Vector3(3.8f, 0.22f, 1.9f), 0.08f);
        Shapes.Cylinder(t, "Canopy post", Palette.Wall, new Vector3(-1.6f, 1.25f, -4.6f), 0.08f, 2.5f);
        Shapes.Cylinder(t, "Canopy post", Palette.Wall, new Vector3(1.6f, 1.25f, -4.6f), 0.08f, 2.5f);
        Shapes.Box(t, "Step", Palette.Kerb, new Vector3(0, 0.06f, -3.5f), new Vector3(3f, 0.12f, 1f));
    }

    private static void Sign(Transform t)
    {
        Shapes.Rounded(t, "Sign plate", Palette.Paper, new Vector3(0, 5.05f, -3.12f), new Vector3(1.7f, 1.7f, 0.16f), 0.2f);
        // Two bars with width and height swapped share one centre to form the cross, their faces
        // 0.05 in front of the plate.
        Shapes.Box(t, "Cross", Palette.CrossRed, new Vector3(0, 5.05f, -3.22f), new Vector3(1.15f, 0.36f, 0.06f));
        Shapes.Box(t, "Cross", Palette.CrossRed, new Vector3(0, 5.05f, -3.22f), new Vector3(0.36f, 1.15f, 0.06f));
    }

    /// <summary>
    /// The pad rests on the roof's top at y = 6.3 and ends at 6.4; the ring and the H lie just
    /// above that, or the pad would hide them.
    /// </summary>
    private static void Helipad(Transform t)
    {
        Shapes.Cylinder(t, "Helipad", Palette.Asphalt, new Vector3(1.5f, 6.35f, 0.5f), 1.9f, 0.1f);
        Shapes.Add(t, "Helipad ring", Primitives.Ring(1.45f, 1.65f), MaterialLibrary.Solid(Palette.Yellow), new Vector3(1.5f, 6.41f, 0.5f), isStatic: true);
        Shapes.Box(t, "H", Palette.Paper, new Vector3(1.1f, 6.41f, 0.5f), new Vector3(0.16f, 0.02f, 1.1f));
        Shapes.Box(t, "H", Palette.Paper, new Vector3(1.9f, 6.41f, 0.5f), new Vector3(0.16f, 0.02f, 1.1f));
        Shapes.Box(t, "H", Palette.Paper, new Vector3(1.5f, 6.41f, 0.5f), new Vector3(0.8f, 0.02f, 0.16f));
        Shapes.Box(t, "Roof unit", Palette.Roof, new Vector3(-3f, 6.6f, 1.2f), new Vector3(1.6f, 0.7f, 1.2f));
        Shapes.Box(t, "Roof unit", Palette.WallShade, new Vector3(-3f, 6.98f, 1.2f), new Vector3(1.3f, 0.06f, 0.9f));
    }

    /// <summary>
    /// The position is the foot of the trunk, and each offset and radius scales with size. At size
    /// 1.5 the trunk is 2.1 high and the main crown is centred at 2.85, low enough to swallow the
    /// trunk's top.
    /// </summary>
    private static void Tree(Transform t, Vector3 position, float size)
    {
        Shapes.Cylinder(t, "Trunk", Palette.Trunk, position + new Vector3(0, 0.7f * size, 0), 0.16f * size, 1.4f * size);
        Shapes.Sphere(t, "Crown", Palette.Leaves, position + new Vector3(0, 1.9f * size, 0), 0.9f * size);
        Shapes.Sphere(t, "Crown", Palette.LeavesLight, position + new Vector3(0.35f * size, 2.35f * size, -0.2f * size), 0.55f * size);
    }

    /// <summary>
    /// The position is the ground point below the body's centre, and the cab points towards +x. The
    /// stripe and cross are on the −z side only, the one turned to the road.
    /// </summary>
    private static void Ambulance(Transform t, Vector3 position)
    {
        var body = position + new Vector3(0, 0.95f, 0);
        Shapes.Rounded(t, "Ambulance", Palette.Paper, body, new Vector3(2.6f, 1.3f, 1.3f), 0.2f);
        Shapes.Rounded(t, "Cab", Palette.Paper, position + new Vector3(1.7f, 0.75f, 0), new Vector3(1f, 0.9f, 1.25f), 0.18f);
        Shapes.Box(t, "Windscreen", Palette.GlassDark, position + new Vector3(2.2f, 0.95f, 0), new Vector3(0.06f, 0.4f, 1.05f));
        Shapes.Box(t, "Stripe", Palette.CrossRed, body + new Vector3(0, -0.1f, -0.66f), new Vector3(2.5f, 0.22f, 0.02f));
        Shapes.Box(t, "Cross", Palette.CrossRed, body + new Vector3(-0.3f, 0.3f, -0.66f), new Vector3(0.5f, 0.16f, 0.02f));
        Shapes.Box(t, "Cross", Palette.CrossRed, body + new Vector3(-0.3f, 0.3f, -0.66f), new Vector3(0.16f, 0.5f, 0.02f));
        Shapes.Box(t, "Beacon", Palette.CrossRed, body + new Vector3(0.6f, 0.72f, 0), new Vector3(0.4f, 0.14f, 0.3f));
        // A wheel's centre is as high as its radius, 0.32, so it touches the ground; the turn of
        // 90 degrees about x lays its axle along z.
        foreach (var x in new[] { -0.8f, 1.6f })
        foreach (var z in new[] { -0.62f, 0.62f })
            Shapes.Cylinder(t, "Wheel", Palette.Tyre, position + new Vector3(x, 0.32f, z), 0.32f, 0.22f, new Vector3(90, 0, 0));
    }
}
