/*
 * Paints the machines that stand on the equipment places, one method for each look. Each method
 * takes only the mesh and paints around the origin, because the pack catalogue passes them as
 * stage painters and the pack builder puts the result under an object that already has its place
 * and turn. The same painter serves each place in a row, so a machine must stay narrower than the
 * row's spacing. Screens are thin boxes set just in front of their housing and painted inside a
 * Glowing scope, which is closed before unlit parts follow.
 */
using System.Numerics;
using WardDays.Content.Look;
using WardDays.Content.Map.Props;
using WardDays.Platform;

namespace WardDays.Content.Map.Upgrades;

/// <summary>
/// The stages of a machine place: a plain cart, then the cart with a monitor, then a bigger machine. Machines face +z;
/// the origin is on the floor in the middle of the place.
/// </summary>
public static class EquipmentStages
{
    public static void PlainCart(PaintedMesh p)
    {
        Machines.Cart(p, Vector3.Zero);
        // This box and the cylinder below both have their underside at y = 0.56, as does the cuff
        // unit in CuffCart; keep that level in step with the cart's top.
        p.Box(Palette.Door, new Vector3(-0.12f, 0.6f, 0), new Vector3(0.2f, 0.08f, 0.16f));
        p.Cylinder(MapPalette.Sheet, new Vector3(0.15f, 0.62f, 0.05f), 0.05f, 0.12f, segments: 6);
    }

    public static void MonitorCart(PaintedMesh p)
    {
        Machines.Cart(p, Vector3.Zero, 0f, MapPalette.Plastic);
        p.Rounded(MapPalette.Plastic, new Vector3(0, 0.78f, -0.05f), new Vector3(0.44f, 0.34f, 0.14f), 0.04f);
        using (p.Glowing())
        {
            // Layers step forward to stay visible: the housing's front is at z = 0.02, the
            // screen's at 0.0285 and the traces' at 0.032.
            p.Box(MapPalette.ScreenDark, new Vector3(0, 0.79f, 0.026f), new Vector3(0.36f, 0.25f, 0.005f));
            p.Box(Color.FromHex("#5BF59A"), new Vector3(0, 0.83f, 0.03f), new Vector3(0.28f, 0.025f, 0.004f));
            // Shorter than the green trace but shifted by -0.05, so both start at x = -0.14.
            p.Box(Color.FromHex("#FF8A8A"), new Vector3(-0.05f, 0.76f, 0.03f), new Vector3(0.18f, 0.02f, 0.004f));
        }
        p.Box(Palette.CrossRed, new Vector3(0.15f, 0.24f, 0.18f), new Vector3(0.16f, 0.1f, 0.06f));
    }

    /// <summary>An ultrasound machine: a console on wheels with a big screen, a keyboard and the probe.</summary>
    public static void Ultrasound(PaintedMesh p)
    {
        p.Shadow(new Vector3(0, 0.004f, 0), new Vector2(0.7f, 0.6f), 0f, 0.12f);
        foreach (var x in new[] { -0.25f, 0.25f })
        foreach (var z in new[] { -0.22f, 0.22f })
            p.Sphere(Palette.Tyre, new Vector3(x, 0.04f, z), 0.045f, 5, 3);
        // The parts stack from here: the body ends at 0.55, the console on it at 0.65, and the
        // keyboard and the screen's post start from that height.
        p.Rounded(MapPalette.Plastic, new Vector3(0, 0.3f, -0.02f), new Vector3(0.6f, 0.5f, 0.5f), 0.06f);
        p.Rounded(Color.FromHex("#6FB7E8"), new Vector3(0, 0.6f, 0.05f), new Vector3(0.62f, 0.1f, 0.5f), 0.04f);
        p.Box(Palette.Ink, new Vector3(0, 0.66f, 0.12f), new Vector3(0.4f, 0.02f, 0.2f));
        p.Cylinder(MapPalette.Metal, new Vector3(0, 0.85f, -0.15f), 0.03f, 0.4f, segments: 6);
        p.Rounded(Palette.Ink, new Vector3(0, 1.12f, -0.12f), new Vector3(0.5f, 0.36f, 0.06f), 0.03f);
        using (p.Glowing())
        {
            p.Box(Color.FromHex("#2E3E5C"), new Vector3(0, 1.12f, -0.087f), new Vector3(0.44f, 0.3f, 0.005f));
            // A wedge of 60 degrees in six steps of 10, turned 90 degrees about x to stand in the
            // screen's plane, and set in front of the display, whose face is at z = -0.0845.
            p.Arc(Color.FromHex("#C9E6F5"), new Vector3(0, 1.02f, -0.083f), 0.05f, 0.22f, 240f, 300f, 6, new Vector3(90, 0, 0));
        }
        // The probe reaches x = 0.375. The equipment bay sets its places 0.42 either side of the
        // middle, so it stays within its own half.
        p.Capsule(MapPalette.Sheet, new Vector3(0.34f, 0.66f, 0.1f), 0.035f, 0.16f, segments: 6);
    }

    /// <summary>A ventilator: a tall unit with a screen and breathing hoses on an arm.</summary>
    public static void Ventilator(PaintedMesh p)
    {
        p.Shadow(new Vector3(0, 0.004f, 0), new Vector2(0.6f, 0.55f), 0f, 0.12f);
        p.Cylinder(MapPalette.MetalDark, new Vector3(0, 0.04f, 0), 0.28f, 0.06f, segments: 6);
        p.Cylinder(MapPalette.Metal, new Vector3(0, 0.3f, 0), 0.04f, 0.5f, segments: 6);
        p.Rounded(MapPalette.Plastic, new Vector3(0, 0.82f, 0), new Vector3(0.46f, 0.56f, 0.34f), 0.06f);
        // Slightly wider than the body (0.48 against 0.46), so the trim shows as a band at its
        // foot.
        p.Rounded(Palette.Trim, new Vector3(0, 0.58f, 0.02f), new Vector3(0.48f, 0.08f, 0.36f), 0.03f);
        using (p.Glowing()) p.Box(Color.FromHex("#5BF59A"), new Vector3(0, 0.92f, 0.172f), new Vector3(0.34f, 0.22f, 0.005f));
        // The sign flips both the offset and the roll, which makes the second hose the mirror
        // image of the first.
        foreach (var side in new[] { -1f, 1f })
            p.Band(Color.FromHex("#9ED8F0"), new Vector3(side * 0.3f, 0.9f, 0.05f), 0.18f, 0.22f, 0.04f, 0f, 180f, 8, new Vector3(0, 0, 90 * side));
    }

    /// <summary>A wall-side check-in point: a blood-pressure cuff on a cart.</summary>
    public static void CuffCart(PaintedMesh p)
    {
        Machines.Cart(p, Vector3.Zero, 0f, MapPalette.Plastic, 0.5f);
        p.Rounded(Palette.Door, new Vector3(0, 0.62f, 0), new Vector3(0.22f, 0.12f, 0.18f), 0.03f);
        // Stops at 270 degrees, which leaves the cuff an open ring.
        p.Band(MapPalette.ScreenDark, new Vector3(0.12f, 0.66f, 0.05f), 0.06f, 0.075f, 0.02f, 0f, 270f, 8, new Vector3(90, 0, 0));
    }

    /// <summary>A check-in kiosk with a touch screen and a printer slot.</summary>
    public static void Kiosk(PaintedMesh p)
    {
        p.Shadow(new Vector3(0, 0.004f, 0), new Vector2(0.55f, 0.45f), 0f, 0.1f);
        p.Rounded(Palette.Trim, new Vector3(0, 0.45f, 0), new Vector3(0.5f, 0.9f, 0.36f), 0.06f);
        p.Rounded(MapPalette.Plastic, new Vector3(0, 1.05f, 0.02f), new Vector3(0.5f, 0.42f, 0.14f), 0.04f, 0f);
        using (p.Glowing())
        {
            // The head's front is at z = 0.09, so the screen starts at 0.0905 and the
            // paper-coloured bar reaches 0.099; moving the head means moving both.
            p.Box(MapPalette.Screen, new Vector3(0, 1.07f, 0.093f), new Vector3(0.38f, 0.3f, 0.005f));
            p.Box(Palette.Paper, new Vector3(0, 1.07f, 0.097f), new Vector3(0.2f, 0.05f, 0.004f));
        }
        p.Box(Palette.Ink, new Vector3(0, 0.7f, 0.185f), new Vector3(0.22f, 0.03f, 0.02f));
        // The slip's top at 0.69 overlaps the slot's lower edge at 0.685, so it hangs out of the
        // slot without a gap.
        p.Box(Palette.Paper, new Vector3(0, 0.66f, 0.19f), new Vector3(0.14f, 0.06f, 0.01f));
    }
}
