/*
 * Builds the room's furnishings out of simple shapes. Every prop starts with Group, which makes a
 * static node at the given point under the room, and then hangs its shapes on that node at local
 * offsets in metres-like room units. Fronts face local −z, so a more negative z is nearer the
 * viewer, and props that take a turn rotate the whole node, except Monitor, which turns only its
 * head. Monitor and Poster cut their pictures with RoomPictures.Quad, so the material passed to
 * them must carry a texture laid out as RoomPictures paints it.
 */
using System.Numerics;
using WardDays.Content.Look;
using WardDays.Platform;
using WardDays.Platform.Rendering;

namespace WardDays.Content.Rooms;

/// <summary>The furniture and equipment of a treatment room, each placed by its position on the floor (or wall).</summary>
public static class RoomProps
{
    private static readonly Color Steel = Color.FromHex("#A9B6C3");
    /// <summary>
    /// Slightly warm, with less blue than red and green, and distinct from the platform's
    /// Color.White.
    /// </summary>
    private static readonly Color White = Color.FromHex("#FBFBF8");
    private static readonly Color Dark = Color.FromHex("#3A4250");

    /// <summary>A monitor on a jointed wall arm, turned towards the bed, its screen showing the heartbeat.</summary>
    public static void Monitor(Transform room, Vector3 wallPoint, float turn, Material pictures)
    {
        // The wall plate is 0.03 deep and centred at −0.015, so its back lies exactly at the wall
        // point; the arm runs from −0.02 to −0.26, starting inside the plate and ending in the
        // joint.
        var t = Group(room, "Monitor", wallPoint);
        Shapes.Rounded(t, "Wall plate", White, new Vector3(0, 0, -0.015f), new Vector3(0.14f, 0.2f, 0.03f), 0.02f);
        Shapes.Cylinder(t, "Arm", Steel, new Vector3(0, 0, -0.14f), 0.022f, 0.24f, new Vector3(90, 0, 0));
        Shapes.Sphere(t, "Joint", Steel, new Vector3(0, 0, -0.27f), 0.035f);
        // The head is a node of its own so that the tilt of 8° and the turn move the screen's
        // parts together and leave the plate and arm square to the wall.
        var head = new SceneObject("Monitor head", t) { IsStatic = true }.Transform;
        head.LocalPosition = new Vector3(0, 0.02f, -0.32f);
        head.LocalEulerAngles = new Vector3(8, turn, 0);
        Shapes.Rounded(head, "Screen body", Dark, new Vector3(0, 0, 0), new Vector3(0.46f, 0.33f, 0.06f), 0.03f);
        Shapes.Rounded(head, "Screen rim", Color.FromHex("#5B6270"), new Vector3(0, -0.18f, -0.01f), new Vector3(0.2f, 0.04f, 0.04f), 0.015f);
        // The body's front is at z = −0.03, so the picture sits 0.002 before it; in the same plane
        // the two would flicker. The square tile is stretched to 0.4 by 0.27.
        Shapes.Add(head, "Screen", RoomPictures.Quad(RoomPicture.Monitor, 0.4f, 0.27f), pictures, new Vector3(0, 0.005f, -0.032f), isStatic: true);
    }

    /// <summary>A low white cabinet with two coloured doors, a jar of cotton, a glove box and a first-aid box on top, and a shelf above.</summary>
    public static void Cabinet(Transform room, Vector3 floorPoint, RoomStyle style)
    {
        var t = Group(room, "Cabinet", floorPoint);
        Shapes.Rounded(t, "Body", White, new Vector3(0, 0.5f, 0), new Vector3(0.9f, 1.0f, 0.5f), 0.04f);
        foreach (var x in new[] { -0.215f, 0.215f })
        {
            Shapes.Rounded(t, "Door", style.CabinetDoor, new Vector3(x, 0.5f, -0.255f), new Vector3(0.41f, 0.86f, 0.02f), 0.03f);
            // The sign moves each handle towards the middle of the cabinet: the doors at ±0.215
            // get handles at ±0.065, beside the gap where they meet.
            Shapes.Rounded(t, "Handle", Steel, new Vector3(x - 0.15f * MathF.Sign(x), 0.62f, -0.275f), new Vector3(0.025f, 0.14f, 0.025f), 0.01f);
        }
        // The top spans y = 1.0 to 1.03, and the things on it are placed to rest at 1.03: the
        // glove box, 0.1 high, has its centre at 1.08. Changing the body's height means moving all
        // of them.
        Shapes.Rounded(t, "Top", style.Trim, new Vector3(0, 1.015f, 0), new Vector3(0.94f, 0.03f, 0.54f), 0.012f);
        Shapes.Cylinder(t, "Jar", Color.FromHex("#D8EEF7"), new Vector3(-0.28f, 1.11f, 0), 0.07f, 0.16f);
        Shapes.Sphere(t, "Cotton", White, new Vector3(-0.28f, 1.17f, 0), 0.06f);
        Shapes.Cylinder(t, "Jar lid", style.TrimDark, new Vector3(-0.28f, 1.2f, 0), 0.072f, 0.025f);
        Shapes.Rounded(t, "Glove box", Color.FromHex("#3E8FC4"), new Vector3(0.02f, 1.08f, 0.02f), new Vector3(0.22f, 0.1f, 0.14f), 0.015f);
        Shapes.Rounded(t, "First-aid box", Color.FromHex("#E84C4F"), new Vector3(0.3f, 1.1f, 0), new Vector3(0.22f, 0.14f, 0.16f), 0.025f);
        // Two bars form the cross. The box's front is at z = −0.08 and the bars reach −0.087, so
        // they stand just proud of it.
        Shapes.Box(t, "Cross", White, new Vector3(0.3f, 1.1f, -0.082f), new Vector3(0.09f, 0.03f, 0.01f));
        Shapes.Box(t, "Cross", White, new Vector3(0.3f, 1.1f, -0.082f), new Vector3(0.03f, 0.09f, 0.01f));

        Shapes.Rounded(t, "Shelf", White, new Vector3(0, 1.72f, 0.14f), new Vector3(0.8f, 0.04f, 0.24f), 0.015f);
        var colours = new[] { style.Trim, Color.FromHex("#FFD45C"), Color.FromHex("#FF8FB1"), Color.FromHex("#7CC7E8") };
        for (var i = 0; i < colours.Length; i++)
        {
            // Bottles stand at x = −0.28, −0.09, 0.1 and 0.29 on a shelf that ends at ±0.4; a
            // fifth colour would put one at 0.48, past the end. Their bases, 1.82 − 0.08 = 1.74,
            // meet the shelf's top.
            var x = -0.28f + i * 0.19f;
            Shapes.Cylinder(t, "Bottle", colours[i], new Vector3(x, 1.82f, 0.14f), 0.045f, 0.16f);
            Shapes.Cylinder(t, "Bottle cap", White, new Vector3(x, 1.915f, 0.14f), 0.025f, 0.03f);
        }
    }

    /// <summary>A reading lamp on the wall above the bed, its warm bulb lit.</summary>
    public static void WallLamp(Transform room, Vector3 wallPoint, RoomStyle style)
    {
        var t = Group(room, "Lamp", wallPoint);
        Shapes.Rounded(t, "Wall plate", White, new Vector3(0, 0, -0.015f), new Vector3(0.1f, 0.14f, 0.03f), 0.02f);
        Shapes.Cylinder(t, "Arm", Steel, new Vector3(0, 0, -0.16f), 0.016f, 0.3f, new Vector3(90, 0, 0));
        Shapes.Add(t, "Shade", Primitives.Cone(0.12f, 0.05f, 0.12f, 16), MaterialLibrary.Solid(style.Trim), new Vector3(0, -0.03f, -0.32f), isStatic: true);
        // The unlit material shows the bulb in its full colour whatever the room's lighting; no
        // light is added here. Its centre is level with the shade's lower rim, so the lower half
        // shows beneath.
        Shapes.Add(t, "Bulb", Primitives.Sphere(0.045f), MaterialLibrary.Get("Room bulb", Color.FromHex("#FFF1B8"), unlit: true), new Vector3(0, -0.09f, -0.32f), isStatic: true);
    }

    /// <summary>A leafy plant in a terracotta pot.</summary>
    public static void Plant(Transform room, Vector3 floorPoint)
    {
        var t = Group(room, "Plant", floorPoint);
        Shapes.Add(t, "Pot", Primitives.Cone(0.16f, 0.2f, 0.34f, 16), MaterialLibrary.Solid(Color.FromHex("#D9825B")), new Vector3(0, 0.17f, 0), isStatic: true);
        Shapes.Cylinder(t, "Soil", Color.FromHex("#6B4A35"), new Vector3(0, 0.335f, 0), 0.18f, 0.02f);
        // Each entry is a position, a radius and whether the ball takes the lighter green. The
        // balls are stretched 1.15 times in height, and the lowest reaches 0.45 − 0.161 = 0.289,
        // below the pot's rim at 0.34, so no stem is needed.
        foreach (var (x, y, z, r, light) in new[] { (0f, 0.62f, 0f, 0.22f, false), (-0.14f, 0.5f, -0.06f, 0.16f, true), (0.15f, 0.55f, 0.02f, 0.17f, true), (0.02f, 0.85f, -0.03f, 0.15f, false), (-0.05f, 0.45f, 0.12f, 0.14f, false) })
            Shapes.Sphere(t, "Leaves", light ? Palette.LeavesLight : Palette.Leaves, new Vector3(x, y, z), r, new Vector3(1f, 1.15f, 1f));
    }

    /// <summary>A water cooler: a white stand, a blue bottle upside down on top and two taps.</summary>
    public static void WaterCooler(Transform room, Vector3 floorPoint)
    {
        var t = Group(room, "Water cooler", floorPoint);
        Shapes.Rounded(t, "Stand", White, new Vector3(0, 0.5f, 0), new Vector3(0.34f, 1.0f, 0.34f), 0.05f);
        Shapes.Rounded(t, "Drip tray", Color.FromHex("#A9B6C3"), new Vector3(0, 0.68f, -0.15f), new Vector3(0.2f, 0.03f, 0.08f), 0.012f);
        // Turned 90° about x, the taps point forward: they run from z = −0.15 to −0.21, starting
        // inside the stand, whose front is at −0.17.
        Shapes.Cylinder(t, "Tap", Color.FromHex("#4FA8E8"), new Vector3(-0.05f, 0.8f, -0.18f), 0.02f, 0.06f, new Vector3(90, 0, 0));
        Shapes.Cylinder(t, "Tap", Color.FromHex("#E84C4F"), new Vector3(0.05f, 0.8f, -0.18f), 0.02f, 0.06f, new Vector3(90, 0, 0));
        Shapes.Add(t, "Bottle", Primitives.Capsule(0.14f, 0.5f, 14, 4), MaterialLibrary.Get("Room water", Color.FromHex("#7CC7F0").WithAlpha(0.7f), transparent: true), new Vector3(0, 1.25f, 0), isStatic: true);
    }

    /// <summary>A small sink unit against a side wall: cupboard, steel basin and a tall tap.</summary>
    public static void Sink(Transform room, Vector3 floorPoint, float turn, RoomStyle style)
    {
        var t = Group(room, "Sink", floorPoint);
        // Turns the unit about its floor point, so the offsets below are written as if it faced
        // −z.
        t.LocalEulerAngles = new Vector3(0, turn, 0);
        Shapes.Rounded(t, "Cupboard", White, new Vector3(0, 0.42f, 0), new Vector3(0.6f, 0.84f, 0.5f), 0.04f);
        Shapes.Rounded(t, "Door", style.CabinetDoor, new Vector3(0, 0.4f, -0.255f), new Vector3(0.5f, 0.66f, 0.02f), 0.03f);
        Shapes.Rounded(t, "Worktop", style.Trim, new Vector3(0, 0.86f, 0), new Vector3(0.64f, 0.04f, 0.54f), 0.015f);
        // The basin's top, 0.885, is just above the worktop's at 0.88, so it shows as a thin steel
        // inlay and no hole has to be cut.
        Shapes.Rounded(t, "Basin", Color.FromHex("#C3CED9"), new Vector3(0, 0.875f, -0.02f), new Vector3(0.4f, 0.02f, 0.3f), 0.01f);
        Shapes.Cylinder(t, "Tap", Steel, new Vector3(0, 0.98f, 0.16f), 0.018f, 0.22f);
        Shapes.Cylinder(t, "Spout", Steel, new Vector3(0, 1.08f, 0.1f), 0.015f, 0.14f, new Vector3(90, 0, 0));
        // The mirror's back is at z = 0.25, level with the cupboard's, so the floor point belongs
        // 0.25 in front of the wall.
        Shapes.Rounded(t, "Mirror", Color.FromHex("#DDF3FF"), new Vector3(0, 1.55f, 0.24f), new Vector3(0.5f, 0.6f, 0.02f), 0.06f);
    }

    /// <summary>A round wall clock.</summary>
    public static void Clock(Transform room, Vector3 wallPoint, float turn, RoomStyle style)
    {
        var t = Group(room, "Clock", wallPoint);
        t.LocalEulerAngles = new Vector3(0, turn, 0);
        // The quarter turn about x points the flat side at the viewer. The rim is centred on the
        // wall point, so half of its 0.04 depth lies behind it.
        Shapes.Cylinder(t, "Rim", style.Trim, Vector3.Zero, 0.2f, 0.04f, new Vector3(90, 0, 0));
        Shapes.Cylinder(t, "Face", White, new Vector3(0, 0, -0.021f), 0.17f, 0.004f, new Vector3(90, 0, 0));
        // Face, hour hand and minute hand step forward, with fronts at −0.023, −0.0285 and
        // −0.0295, so that none flickers through another. The hour hand lies along +x and the
        // minute hand points up, which reads as about three o'clock.
        Shapes.Box(t, "Hour hand", Palette.Ink, new Vector3(0.04f, 0.02f, -0.026f), new Vector3(0.1f, 0.018f, 0.005f));
        Shapes.Box(t, "Minute hand", Palette.Ink, new Vector3(0, 0.065f, -0.027f), new Vector3(0.014f, 0.13f, 0.005f));
    }

    /// <summary>A framed poster facing into the room.</summary>
    public static void Poster(Transform room, Vector3 wallPoint, float turn, RoomPicture picture, Material pictures, RoomStyle style)
    {
        var t = Group(room, $"Poster {picture}", wallPoint);
        t.LocalEulerAngles = new Vector3(0, turn, 0);
        Shapes.Rounded(t, "Frame", style.TrimDark, new Vector3(0, 0, 0), new Vector3(0.58f, 0.58f, 0.025f), 0.02f);
        // The frame's front is at −0.0125, so the picture lies 0.0015 before it, with 0.03 of
        // frame showing on each side. A square quad keeps the square tile undistorted.
        Shapes.Add(t, "Picture", RoomPictures.Quad(picture, 0.52f, 0.52f), pictures, new Vector3(0, 0, -0.014f), isStatic: true);
    }

    /// <summary>
    /// The position is local to the room, so a prop follows wherever the room's root is placed. The
    /// returned transform is unturned; callers set its rotation themselves.
    /// </summary>
    public static Transform Group(Transform room, string name, Vector3 position)
    {
        var group = new SceneObject(name, room) { IsStatic = true }.Transform;
        group.LocalPosition = position;
        return group;
    }
}
