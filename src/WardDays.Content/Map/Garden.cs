/*
 * Paints small garden pieces into a shared PaintedMesh from overlapping primitives, most starting
 * with a soft shadow just above the ground. Positions mark the foot of a piece, so part heights
 * are measured upwards from there. Pieces with many parts open a local frame with p.At and work
 * around its origin; the using declaration closes that frame on return, so the caller's frame is
 * back in force.
 */
using System.Numerics;
using WardDays.Content.Look;
using WardDays.Platform;

namespace WardDays.Content.Map;

/// <summary>Trees, hedges, flower beds and benches: the small pieces of the grounds around and inside the hospital.</summary>
public static class Garden
{
    public static void Tree(PaintedMesh p, Vector3 at, float size = 1f, bool round = true)
    {
        // Every offset and radius is multiplied by size, so the parts keep their overlaps at any
        // scale.
        p.ShadowDisc(at + new Vector3(0, 0.01f, 0), 1.1f * size);
        p.Cylinder(Palette.Trunk, at + new Vector3(0, 0.55f * size, 0), 0.13f * size, 1.1f * size, segments: 6);
        if (round)
        {
            // The crown's underside is at 0.7 × size and the trunk's top at 1.1 × size, so no gap
            // shows between them.
            p.Sphere(Palette.Leaves, at + new Vector3(0, 1.55f * size, 0), 0.85f * size, 9, 6);
            p.Sphere(Palette.LeavesLight, at + new Vector3(0.25f * size, 1.95f * size, -0.2f * size), 0.5f * size, 8, 5);
            return;
        }
        // The lower cone spans 0.6 to 2.1 and the upper 1.4 to 2.6, times size; the overlap gives
        // the conifer its tiers.
        p.Cone(MapPalette.Hedge, at + new Vector3(0, 1.35f * size, 0), 0.8f * size, 0f, 1.5f * size, segments: 8);
        p.Cone(Palette.Leaves, at + new Vector3(0, 2.0f * size, 0), 0.6f * size, 0f, 1.2f * size, segments: 8);
    }

    public static void Bush(PaintedMesh p, Vector3 at, float size = 1f, Color? flower = null)
    {
        p.ShadowDisc(at + new Vector3(0, 0.01f, 0), 0.6f * size);
        p.Ellipsoid(MapPalette.Hedge, at + new Vector3(0, 0.3f * size, 0), new Vector3(0.55f, 0.4f, 0.55f) * size, 8, 5);
        if (flower is not { } colour) return;
        foreach (var (x, z) in new[] { (0.25f, -0.2f), (-0.2f, -0.25f), (0.05f, 0.3f) })
            p.Sphere(colour, at + new Vector3(x * size, 0.55f * size, z * size), 0.09f * size, 6, 4);
    }

    /// <summary>A clipped hedge along x (turn the frame for other directions).</summary>
    public static void Hedge(PaintedMesh p, Vector3 center, float length, float height = 0.55f, float yaw = 0f)
    {
        // Subtracting center.Y cancels the hedge's own height, so the shadow lies at 0.01 even
        // under a raised hedge.
        p.Shadow(center + new Vector3(0, 0.01f - center.Y, 0), new Vector2(length, 0.7f), yaw, 0.2f);
        p.Rounded(MapPalette.Hedge, center + new Vector3(0, height / 2, 0), new Vector3(length, height, 0.6f), 0.12f, yaw);
    }

    /// <summary>A flower bed: a low kerb of stone around earth dotted with flowers.</summary>
    public static void FlowerBed(PaintedMesh p, Vector3 center, Vector2 size, Color flower, float yaw = 0f)
    {
        using var _ = p.At(center, yaw);
        p.Box(MapPalette.Stone, new Vector3(0, 0.08f, 0), new Vector3(size.X, 0.16f, size.Y));
        // The earth is inset 0.08 on each side and tops out at 0.18 against the kerb's 0.16, which
        // leaves the stone visible as a rim.
        p.Box(Color.FromHex("#8A6446"), new Vector3(0, 0.1f, 0), new Vector3(size.X - 0.16f, 0.16f, size.Y - 0.16f));
        // A bed of 2 × 1.4 gives 6.16, so 6 flowers; tiny beds still get 2.
        var count = Math.Max(2, (int)(size.X * size.Y * 2.2f));
        // The seed depends only on the count, so a bed looks the same on every run, and beds of
        // equal size share one arrangement.
        var random = new Random(17 + count);
        for (var i = 0; i < count; i++)
        {
            var x = ((float)random.NextDouble() - 0.5f) * (size.X - 0.35f);
            var z = ((float)random.NextDouble() - 0.5f) * (size.Y - 0.35f);
            p.Sphere(Palette.LeavesLight, new Vector3(x, 0.22f, z), 0.12f, 6, 3);
            p.Sphere(i % 3 == 0 ? MapPalette.FlowerYellow : flower, new Vector3(x, 0.32f, z), 0.07f, 5, 3);
        }
    }

    /// <summary>A slatted park bench facing +z.</summary>
    public static void Bench(PaintedMesh p, Vector3 at, float yaw = 0f, float length = 1.4f)
    {
        using var _ = p.At(at, yaw);
        p.Shadow(new Vector3(0, 0.01f, 0), new Vector2(length, 0.5f));
        foreach (var x in new[] { -length / 2 + 0.12f, length / 2 - 0.12f })
        {
            p.Box(Palette.Tyre, new Vector3(x, 0.2f, 0), new Vector3(0.07f, 0.4f, 0.45f));
            p.Box(Palette.Tyre, new Vector3(x, 0.5f, -0.2f), new Vector3(0.07f, 0.45f, 0.06f));
        }
        // The slats are 0.12 deep at a pitch of 0.15, leaving gaps of 0.03; the back slats below
        // sit on the -z side, behind the sitter.
        for (var i = 0; i < 3; i++) p.Box(MapPalette.WoodLight, new Vector3(0, 0.41f, 0.16f - i * 0.15f), new Vector3(length, 0.04f, 0.12f));
        for (var i = 0; i < 2; i++) p.Box(MapPalette.WoodLight, new Vector3(0, 0.6f + i * 0.15f, -0.23f), new Vector3(length, 0.11f, 0.04f));
    }

    /// <summary>A potted plant for corridors and rooms.</summary>
    public static void PottedPlant(PaintedMesh p, Vector3 at, float size = 1f)
    {
        p.ShadowDisc(at + new Vector3(0, 0.005f, 0), 0.32f * size);
        p.Cone(Color.FromHex("#E07B54"), at + new Vector3(0, 0.2f * size, 0), 0.17f * size, 0.22f * size, 0.4f * size, segments: 8);
        p.Sphere(Palette.Leaves, at + new Vector3(0, 0.62f * size, 0), 0.3f * size, 8, 5);
        p.Sphere(Palette.LeavesLight, at + new Vector3(0.08f * size, 0.82f * size, -0.06f * size), 0.18f * size, 7, 4);
    }
}
