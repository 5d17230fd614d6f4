/*
 * Builds one small sign out of coloured primitives, added to the mesh the caller passes in. Draw
 * picks a branch by room title; the branch lays its shapes round the origin of the transform then
 * in force on the mesh, and Cross, Disc and HalfDisc supply some of the flat shapes. Where one
 * shape must show in front of another, a small step along +z does the layering, so those offsets
 * matter as much as x and y. No state is kept between calls, and tilted shapes sit in a using
 * block that ends the tilt again.
 */
using System.Numerics;
using WardDays.Content.Look;
using WardDays.Game.Vocabulary;
using WardDays.Platform;

namespace WardDays.Content.Map;

/// <summary>
/// A pictogram for every room, standing in the x-y plane and facing +z, within a circle of radius 0.5: the sign on a
/// lock cover that tells the player which room is coming.
/// </summary>
public static class RoomIcons
{
    /// <summary>
    /// Thickness along z of the flat pieces that do not set their own. Centred at z 0, such a piece
    /// has its front at 0.02, so moving a second one forward by 0.01 is enough to show it on top.
    /// </summary>
    private const float Depth = 0.04f;

    /// <summary>
    /// Radiology, Orthopedic, Dentistry and Xray use fixed palette colours and ignore the accent;
    /// the other signs take at least part of their colour from it.
    /// </summary>
    public static void Draw(PaintedMesh p, RoomTitle title, Color accent)
    {
        switch (title)
        {
            case RoomTitle.Reception:
                // The dome tops out at -0.12 + 0.3 = 0.18 and the knob's lower edge is at 0.22 -
                // 0.06 = 0.16, so the knob sinks 0.02 into the dome and no gap shows.
                HalfDisc(p, accent, new Vector3(0, -0.12f, 0), 0.3f);
                p.Box(accent, new Vector3(0, -0.17f, 0), new Vector3(0.75f, 0.08f, Depth));
                p.Sphere(accent, new Vector3(0, 0.22f, 0), 0.06f, 8, 4);
                break;
            case RoomTitle.Staff:
                p.Box(accent, new Vector3(-0.05f, -0.08f, 0), new Vector3(0.42f, 0.4f, Depth));
                // A full ring serves as the handle: it spans x 0.07 to 0.33 while the cup ends at
                // 0.16, so its left part merges into the cup of the same colour.
                p.Band(accent, new Vector3(0.2f, -0.06f, 0), 0.07f, 0.13f, Depth, 0f, 360f, 10, new Vector3(90, 0, 0));
                foreach (var x in new[] { -0.15f, 0.05f }) p.Box(accent, new Vector3(x, 0.25f, 0), new Vector3(0.05f, 0.18f, Depth), 0f);
                p.Box(accent, new Vector3(-0.05f, -0.32f, 0), new Vector3(0.6f, 0.05f, Depth));
                break;
            case RoomTitle.Emergency:
                Cross(p, accent, 0.7f, 0.24f);
                break;
            case RoomTitle.Optometry:
                p.Ellipsoid(Palette.Paper, Vector3.Zero, new Vector3(0.42f, 0.24f, 0.03f), 14, 6);
                p.Band(accent, Vector3.Zero, 0.4f, 0.44f, Depth, 0f, 360f, 16, new Vector3(90, 0, 0));
                // The fronts step forward: this disc ends at z 0.05 and the ink disc after it at
                // 0.06, which keeps the smaller one visible.
                Disc(p, accent, new Vector3(0, 0, 0.03f), 0.17f);
                Disc(p, Palette.Ink, new Vector3(0, 0, 0.04f), 0.08f);
                break;
            case RoomTitle.Pharmacy:
                // Both halves are laid out upright, one above the other, and this transform tilts
                // them together.
                using (p.At(Vector3.Zero, new Vector3(0, 0, -45)))
                {
                    p.Capsule(accent, new Vector3(0, 0.14f, 0), 0.15f, 0.56f, segments: 10);
                    p.Capsule(Palette.Paper, new Vector3(0, -0.14f, 0), 0.15f, 0.56f, segments: 10);
                }
                break;
            case RoomTitle.Mri:
                p.Band(accent, Vector3.Zero, 0.2f, 0.4f, 0.1f, 0f, 360f, 18, new Vector3(90, 0, 0));
                p.Box(Palette.Ink, new Vector3(0, -0.02f, 0.03f), new Vector3(0.7f, 0.08f, Depth));
                break;
            case RoomTitle.Psychology:
                foreach (var x in new[] { -0.14f, 0.14f }) Disc(p, accent, new Vector3(x, 0.1f, 0), 0.18f);
                // The 0.001 keeps this front face off the plane of the discs and of the turned
                // square below, which are both centred at z 0.
                p.Box(accent, new Vector3(0, -0.05f, 0.001f), new Vector3(0.36f, 0.36f, Depth), 0f);
                using (p.At(new Vector3(0, -0.04f, 0), new Vector3(0, 0, 45))) p.Box(accent, Vector3.Zero, new Vector3(0.36f, 0.36f, Depth));
                break;
            case RoomTitle.Laboratory:
                // The neck spans y 0.13 to 0.37 and the cone -0.37 to 0.13, so they meet exactly;
                // moving or resizing one means adjusting the other.
                p.Box(accent, new Vector3(0, 0.25f, 0), new Vector3(0.14f, 0.24f, Depth));
                p.Cone(accent, new Vector3(0, -0.12f, 0), 0.32f, 0.08f, 0.5f, segments: 12);
                p.Box(Color.FromHex("#8CF2B0"), new Vector3(0, -0.25f, 0.2f), new Vector3(0.4f, 0.14f, Depth));
                break;
            case RoomTitle.Burned:
                p.Sphere(accent, new Vector3(0, -0.12f, 0), 0.24f, 10, 6);
                p.Cone(accent, new Vector3(0, 0.18f, 0), 0.22f, 0f, 0.5f, segments: 10);
                // Reaches z 0.15 + 0.12 = 0.27, past the larger sphere's 0.24, so the yellow core
                // pokes out in front instead of being buried.
                p.Sphere(Palette.Yellow, new Vector3(0, -0.15f, 0.15f), 0.12f, 8, 5);
                break;
            case RoomTitle.Radiology:
                Disc(p, Palette.Yellow, Vector3.Zero, 0.45f);
                Disc(p, MapPalette.HazardDark, new Vector3(0, 0, 0.01f), 0.07f);
                for (var i = 0; i < 3; i++)
                {
                    // Each blade is 60 degrees wide and centred on 90, 210 or 330, giving sweeps
                    // of 60–120, 180–240 and 300–360 with equal gaps between. The blades begin at
                    // radius 0.11, leaving a 0.04 ring of yellow round the hub of 0.07.
                    var start = 90f + i * 120f - 30f;
                    p.Arc(MapPalette.HazardDark, new Vector3(0, 0, 0.01f), 0.11f, 0.38f, start, start + 60f, 6, new Vector3(90, 0, 0));
                }
                break;
            case RoomTitle.Surgery:
                using (p.At(Vector3.Zero, new Vector3(0, 0, 40)))
                {
                    // In the tilted frame the blade runs from y -0.02 to 0.38. The tip starts at
                    // 0.37 with a radius of half the blade's width, and the handle ends at 0.01,
                    // so the three parts overlap slightly and read as one tool.
                    p.Box(MapPalette.Steel, new Vector3(0, 0.18f, 0), new Vector3(0.12f, 0.4f, Depth));
                    p.Cone(MapPalette.Steel, new Vector3(0, 0.42f, 0), 0.06f, 0f, 0.1f, segments: 6);
                    p.Rounded(accent, new Vector3(0, -0.2f, 0), new Vector3(0.16f, 0.42f, 0.06f), 0.05f);
                }
                break;
            case RoomTitle.Orthopedic:
                using (p.At(Vector3.Zero, new Vector3(0, 0, 45)))
                {
                    p.Capsule(Palette.Paper, Vector3.Zero, 0.08f, 0.6f, segments: 8);
                    // Two knobs at each end of the shaft: their centres are 0.14 apart with a
                    // radius of 0.09, so each pair overlaps into one lobed end.
                    foreach (var y in new[] { -0.3f, 0.3f })
                    foreach (var x in new[] { -0.07f, 0.07f })
                        p.Sphere(Palette.Paper, new Vector3(x, y, 0), 0.09f, 8, 5);
                }
                break;
            case RoomTitle.Dentistry:
                p.Rounded(Palette.Paper, new Vector3(0, 0.1f, 0), new Vector3(0.5f, 0.34f, 0.1f), 0.12f, segments: 2);
                foreach (var x in new[] { -0.13f, 0.13f }) p.Capsule(Palette.Paper, new Vector3(x, -0.15f, 0), 0.09f, 0.34f, segments: 8);
                break;
            case RoomTitle.PatientRoom:
                p.Box(accent, new Vector3(0, -0.1f, 0), new Vector3(0.7f, 0.12f, Depth));
                p.Box(accent, new Vector3(-0.33f, 0.02f, 0), new Vector3(0.06f, 0.4f, Depth));
                p.Box(accent, new Vector3(-0.33f, -0.22f, 0), new Vector3(0.06f, 0.14f, Depth));
                p.Box(accent, new Vector3(0.33f, -0.22f, 0), new Vector3(0.06f, 0.14f, Depth));
                p.Rounded(Palette.Paper, new Vector3(-0.18f, 0.03f, 0.01f), new Vector3(0.18f, 0.1f, 0.06f), 0.04f);
                p.Rounded(accent, new Vector3(0.1f, 0.02f, 0), new Vector3(0.4f, 0.1f, 0.05f), 0.04f);
                break;
            case RoomTitle.Wc:
                // The head's lower edge is at 0.16 and the body's top at 0.13; that 0.03 gap keeps
                // the two apart as a figure. The legs do the opposite and run 0.03 up into the
                // body.
                Disc(p, accent, new Vector3(0, 0.26f, 0), 0.1f);
                p.Rounded(accent, new Vector3(0, -0.08f, 0), new Vector3(0.3f, 0.42f, 0.05f), 0.1f);
                foreach (var x in new[] { -0.07f, 0.07f }) p.Box(accent, new Vector3(x, -0.34f, 0), new Vector3(0.08f, 0.16f, Depth));
                break;
            case RoomTitle.Xray:
                p.Rounded(MapPalette.ScreenDark, Vector3.Zero, new Vector3(0.7f, 0.7f, 0.03f), 0.1f);
                p.Box(Palette.Paper, new Vector3(0, 0, 0.02f), new Vector3(0.05f, 0.5f, Depth));
                // Four pairs of ribs at heights 0.16, 0.06, -0.04 and -0.14. Multiplying both the
                // x offset and the tilt by side makes the left rib a mirror image of the right
                // one.
                for (var i = 0; i < 4; i++)
                foreach (var side in new[] { -1f, 1f })
                    using (p.At(new Vector3(side * 0.13f, 0.16f - i * 0.1f, 0.02f), new Vector3(0, 0, side * -15f)))
                        p.Box(Palette.Paper, Vector3.Zero, new Vector3(0.2f, 0.035f, Depth));
                break;
            default:
                // A title without a case fails here instead of leaving a blank sign.
                throw new ArgumentOutOfRangeException(nameof(title), title, "No icon for this room.");
        }
    }

    /// <summary>
    /// The two bars overlap in the middle with their fronts in one plane, which does not show
    /// because they share a colour.
    /// </summary>
    private static void Cross(PaintedMesh p, Color colour, float length, float width)
    {
        p.Box(colour, Vector3.Zero, new Vector3(length, width, Depth));
        p.Box(colour, Vector3.Zero, new Vector3(width, length, Depth));
    }

    /// <summary>A flat disc facing +z.</summary>
    private static void Disc(PaintedMesh p, Color colour, Vector3 centre, float radius) =>
        p.Cylinder(colour, centre, radius, Depth, new Vector3(90, 0, 0), 16);

    /// <summary>
    /// With this tilt the sweep from 180 to 360 degrees comes out as the upper half. The inner
    /// radius is only 2% of the outer, 0.006 for a radius of 0.3, so the ring looks filled.
    /// </summary>
    private static void HalfDisc(PaintedMesh p, Color colour, Vector3 centre, float radius) =>
        p.Band(colour, centre, radius * 0.02f, radius, Depth, 180f, 360f, 10, new Vector3(90, 0, 0));
}
