/*
 * Dresses the laboratory with props built from plain coloured shapes, with no state kept between
 * calls. Each public method makes a named group in the room at the point it is given, then adds
 * parts at offsets local to that group. The bench props stand up from the group's origin, so their
 * point is where the base rests; the shelf's point lies on the wall, and its parts reach into the
 * room along negative z.
 */
using System.Numerics;
using WardDays.Content.Look;
using WardDays.Content.Rooms;
using WardDays.Platform;

namespace WardDays.Content.Treatments.Laboratory;

/// <summary>The laboratory's bench things: a rack of coloured test tubes, round flasks of bright liquids, a centrifuge and a wall shelf of bottles.</summary>
public static class LabGlassware
{
    /// <summary>
    /// A pale solid tint with no transparency set, so anything meant to show through it must stand
    /// outside it.
    /// </summary>
    private static readonly Color Glass = Color.FromHex("#E6F4FA");
    private static readonly Color White = Color.FromHex("#FBFBF8");

    public static void TubeRack(Transform room, Vector3 at)
    {
        var t = RoomProps.Group(room, "Tube rack", at);
        Shapes.Rounded(t, "Rack", White, new Vector3(0, 0.05f, 0), new Vector3(0.42f, 0.04f, 0.12f), 0.01f);
        Shapes.Rounded(t, "Rack foot", White, new Vector3(0, 0.012f, 0), new Vector3(0.42f, 0.024f, 0.14f), 0.008f);
        Color[] liquids = [Color.FromHex("#E84C4F"), Color.FromHex("#FFD45C"), Color.FromHex("#5CC3B8"), Color.FromHex("#B99AF0"), Color.FromHex("#FF8FB1")];
        for (var i = 0; i < liquids.Length; i++)
        {
            // Five tubes centred on the rack run from -0.16 to 0.16; a sixth would land at 0.24,
            // past the rack's end at 0.21.
            var x = -0.16f + i * 0.08f;
            Shapes.Cylinder(t, "Tube", Glass, new Vector3(x, 0.12f, 0), 0.022f, 0.2f);
            // Slightly wider than the tube (0.024 against 0.022), so the liquid covers the glass
            // instead of being hidden inside it.
            Shapes.Cylinder(t, "Liquid", liquids[i], new Vector3(x, 0.08f, 0), 0.024f, 0.1f);
            Shapes.Cylinder(t, "Stopper", liquids[i] * new Color(0.8f, 0.8f, 0.8f), new Vector3(x, 0.225f, 0), 0.024f, 0.025f);
        }
    }

    public static void Flask(Transform room, Vector3 at, Color liquid)
    {
        var t = RoomProps.Group(room, "Flask", at);
        Shapes.Sphere(t, "Bulb", liquid, new Vector3(0, 0.1f, 0), 0.1f);
        // Starts at 0.18, below the bulb's top at 0.2, so no gap shows at the join.
        Shapes.Cylinder(t, "Neck", Glass, new Vector3(0, 0.23f, 0), 0.028f, 0.1f);
        Shapes.Cylinder(t, "Lip", Glass, new Vector3(0, 0.285f, 0), 0.036f, 0.015f);
        Shapes.Sphere(t, "Bubble", White, new Vector3(0.03f, 0.15f, -0.075f), 0.018f);
        Shapes.Sphere(t, "Bubble", White, new Vector3(-0.035f, 0.11f, -0.08f), 0.012f);
    }

    public static void Centrifuge(Transform room, Vector3 at)
    {
        var t = RoomProps.Group(room, "Centrifuge", at);
        Shapes.Cylinder(t, "Body", White, new Vector3(0, 0.09f, 0), 0.17f, 0.18f);
        Shapes.Cylinder(t, "Lid", Color.FromHex("#4E9FD8"), new Vector3(0, 0.19f, 0), 0.15f, 0.02f);
        // Its face reaches z -0.175, just proud of the body's 0.17 radius.
        Shapes.Rounded(t, "Panel", Color.FromHex("#3A4250"), new Vector3(0, 0.09f, -0.165f), new Vector3(0.12f, 0.06f, 0.02f), 0.01f);
    }

    /// <summary>A shelf on the back wall with a row of brown and blue bottles.</summary>
    public static void Shelf(Transform room, Vector3 wallPoint, RoomStyle style)
    {
        var t = RoomProps.Group(room, "Shelf", wallPoint);
        Shapes.Rounded(t, "Board", White, new Vector3(0, 0, -0.13f), new Vector3(1.1f, 0.04f, 0.24f), 0.012f);
        Shapes.Box(t, "Bracket", style.TrimDark, new Vector3(-0.45f, -0.08f, -0.04f), new Vector3(0.03f, 0.14f, 0.06f));
        Shapes.Box(t, "Bracket", style.TrimDark, new Vector3(0.45f, -0.08f, -0.04f), new Vector3(0.03f, 0.14f, 0.06f));
        Color[] bottles = [Color.FromHex("#B5733F"), Color.FromHex("#4E9FD8"), Color.FromHex("#B5733F"), Color.FromHex("#8CF2B0"), Color.FromHex("#4E9FD8")];
        for (var i = 0; i < bottles.Length; i++)
        {
            var x = -0.4f + i * 0.2f;
            // The bottle's base is at 0.11 - 0.09 = 0.02, the board's top.
            Shapes.Cylinder(t, "Bottle", bottles[i], new Vector3(x, 0.11f, -0.13f), 0.05f, 0.18f);
            Shapes.Cylinder(t, "Cap", White, new Vector3(x, 0.215f, -0.13f), 0.028f, 0.035f);
        }
    }
}
