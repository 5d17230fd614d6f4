/*
 * Assembles the orthopaedics room from shared props and four private builders, all writing to the
 * same mesh. Furnish fixes the bed position once and hands it to Traction, which adds its offsets
 * along room axes. Skeleton, Crutch and Wheelchair instead model around their own origin inside a
 * p.At frame that lasts until the method returns, so their numbers are local and the caller's
 * position and angle place the whole piece.
 */
using System.Numerics;
using WardDays.Content.Look;
using WardDays.Content.Map.Props;
using WardDays.Platform;

namespace WardDays.Content.Map.Rooms;

/// <summary>Orthopaedics: a bed with a leg in plaster hung in a traction frame, a skeleton on its stand, crutches against the wall, a light box with a bone, a wheelchair.</summary>
public static class OrthopaedicsInterior
{
    public static void Furnish(PaintedMesh p, RoomFrame frame)
    {
        var size = frame.Size;
        float hw = size.X / 2 - 0.25f, hd = size.Y / 2 - 0.25f;
        var bed = new Vector3(-0.7f, 0, hd - 1.05f);
        Care.Bed(p, bed, 180f, Color.FromHex("#F6D76B"));
        Traction(p, bed);
        // The skeleton's face is modelled on +z, so this yaw is what turns it to the camera.
        Skeleton(p, new Vector3(hw - 0.45f, 0, hd - 0.45f), frame.TowardsCamera);
        for (var i = 0; i < 3; i++) Crutch(p, new Vector3(-hw + 0.12f, 0, -0.9f + i * 0.22f));
        Machines.LightBox(p, new Vector3(0.9f, 0, -hd + 0.3f), 0f, ribs: false);
        Wheelchair(p, new Vector3(hw - 0.6f, 0, -0.6f), -120f);
        Tables.Cabinet(p, new Vector3(-hw + 0.25f, 0, 0.45f), 90f, 0.8f, 0.5f, Color.FromHex("#FFF3C4"));
        // Its underside is at 0.56 - 0.06 = 0.5, matching the 0.5 passed to the cabinet at the
        // same x and z.
        p.Rounded(Palette.Paper, new Vector3(-hw + 0.25f, 0.56f, 0.45f), new Vector3(0.3f, 0.12f, 0.2f), 0.05f);
    }

    /// <summary>A frame over the bed from which the plastered leg hangs.</summary>
    private static void Traction(PaintedMesh p, Vector3 bed)
    {
        // The foot end lies towards -z because the bed is turned 180 degrees. Traction is not
        // given that yaw, so turning the bed means reworking these offsets.
        var foot = bed + new Vector3(0, 0, -0.75f);
        foreach (var x in new[] { -0.5f, 0.5f })
        {
            p.Cylinder(MapPalette.Metal, bed + new Vector3(x, 0.68f, -0.92f), 0.02f, 1.36f, segments: 5);
            p.Cylinder(MapPalette.Metal, bed + new Vector3(x, 0.68f, 0.85f), 0.02f, 1.36f, segments: 5);
            // The rails run at 1.36, the height of the posts, and their 1.8 length reaches close
            // to both pairs, at -0.92 and 0.85.
            p.Box(MapPalette.Metal, bed + new Vector3(x, 1.36f, 0), new Vector3(0.03f, 0.03f, 1.8f));
        }
        p.Box(MapPalette.Metal, bed + new Vector3(0, 1.36f, -0.3f), new Vector3(1.02f, 0.03f, 0.03f));
        p.Capsule(Palette.Paper, foot + new Vector3(0.15f, 0.62f, 0.25f), 0.1f, 0.75f, new Vector3(65, 0, 0), 8);
        p.Cylinder(MapPalette.Rope, foot + new Vector3(0.15f, 1.03f, -0.05f), 0.01f, 0.6f, segments: 4);
    }

    /// <summary>An anatomy skeleton on a stand, a friendly grin turned to the camera.</summary>
    private static void Skeleton(PaintedMesh p, Vector3 at, float faceYaw)
    {
        using var _ = p.At(at, faceYaw);
        var bone = Color.FromHex("#F7F1E1");
        p.ShadowDisc(new Vector3(0, 0.004f, 0), 0.3f);
        p.Cylinder(MapPalette.MetalDark, new Vector3(0, 0.03f, 0), 0.2f, 0.04f, segments: 8);
        p.Cylinder(MapPalette.Metal, new Vector3(0, 0.7f, -0.08f), 0.015f, 1.4f, segments: 4);
        foreach (var x in new[] { -0.07f, 0.07f }) p.Capsule(bone, new Vector3(x, 0.3f, 0), 0.03f, 0.55f, segments: 6);
        p.Ellipsoid(bone, new Vector3(0, 0.62f, 0), new Vector3(0.14f, 0.07f, 0.08f), 8, 4);
        p.Cylinder(bone, new Vector3(0, 0.8f, 0), 0.025f, 0.3f, segments: 5);
        // Ribs rise by 0.07 and shrink by 0.005 each, from an outer radius of 0.125 to 0.11. Both
        // radii drop together, so the ring keeps its 0.025 width.
        for (var i = 0; i < 4; i++) p.Band(bone, new Vector3(0, 0.8f + i * 0.07f, 0), 0.1f - i * 0.005f, 0.125f - i * 0.005f, 0.03f, 0f, 360f, 10);
        // Multiplying x by 60 tilts each arm about 10 degrees, and the sign of x mirrors the two
        // sides.
        foreach (var x in new[] { -0.17f, 0.17f }) p.Capsule(bone, new Vector3(x, 0.85f, 0), 0.025f, 0.4f, new Vector3(0, 0, x * 60), 5);
        p.Sphere(bone, new Vector3(0, 1.2f, 0), 0.12f, 10, 6);
        // Eyes and mouth are set at z = 0.1 so that they just break the surface of the 0.12 skull.
        // Further in, they would vanish inside it.
        p.Sphere(Palette.Ink, new Vector3(-0.04f, 1.22f, 0.1f), 0.03f, 5, 3);
        p.Sphere(Palette.Ink, new Vector3(0.04f, 1.22f, 0.1f), 0.03f, 5, 3);
        p.Box(Palette.Ink, new Vector3(0, 1.14f, 0.1f), new Vector3(0.08f, 0.015f, 0.02f));
    }

    private static void Crutch(PaintedMesh p, Vector3 at)
    {
        // The crutch is modelled upright from y = 0, and the frame then leans it 12 degrees about
        // z, pivoting at its foot.
        using var _ = p.At(at, new Vector3(0f, 0f, -12f));
        p.Cylinder(MapPalette.Steel, new Vector3(0, 0.5f, 0), 0.02f, 1f, segments: 5);
        p.Box(MapPalette.Steel, new Vector3(0, 1f, 0), new Vector3(0.03f, 0.03f, 0.16f));
        p.Box(Palette.Ink, new Vector3(0, 0.55f, 0.04f), new Vector3(0.03f, 0.03f, 0.1f));
    }

    private static void Wheelchair(PaintedMesh p, Vector3 at, float yaw)
    {
        using var _ = p.At(at, yaw);
        p.Shadow(new Vector3(0, 0.004f, 0), new Vector2(0.55f, 0.6f), 0f, 0.1f);
        foreach (var x in new[] { -0.27f, 0.27f })
        {
            // Turning the band 90 degrees about z lays its axle along x. The centre height equals
            // the outer radius, 0.25, so the tyre just touches the floor.
            p.Band(Palette.Tyre, new Vector3(x, 0.25f, -0.05f), 0.2f, 0.25f, 0.04f, 0f, 360f, 12, new Vector3(0, 0, 90));
            p.Sphere(Palette.Tyre, new Vector3(x * 0.8f, 0.05f, 0.25f), 0.05f, 5, 3);
        }
        p.Box(Palette.Door, new Vector3(0, 0.3f, 0), new Vector3(0.48f, 0.06f, 0.42f));
        p.Box(Palette.Door, new Vector3(0, 0.52f, -0.22f), new Vector3(0.48f, 0.42f, 0.05f));
        p.Box(MapPalette.Steel, new Vector3(0, 0.12f, 0.3f), new Vector3(0.3f, 0.03f, 0.12f));
    }
}
