/*
 * Collider caches one of these and builds it anew when its transform version, size settings or
 * centre change. PhysicsWorld tests ray casts and sphere overlaps against Min and Max first, and
 * only then asks ShapeMath for the exact answer. Both factories fill the axes, so ToLocal and
 * ToWorld work for either kind.
 */
using System.Numerics;

namespace WardDays.Platform.Physics;

/// <summary>
/// A collider's volume in world space: an oriented box (centre, three unit axes, half extents) or a sphere, with the
/// axis-aligned box around it for the broad phase.
/// </summary>
internal struct ColliderShape
{
    public ShapeKind Kind;
    public Vector3 Center;
    public Quaternion Rotation;
    public Vector3 AxisX;
    public Vector3 AxisY;
    public Vector3 AxisZ;
    public Vector3 HalfExtents;
    /// <summary>
    /// Stays 0 for a box, as HalfExtents stays zero for a sphere.
    /// </summary>
    public float Radius;
    public Vector3 Min;
    public Vector3 Max;

    /// <summary>
    /// Half extents may come in negative from a mirrored scale; Abs keeps Min from passing Max.
    /// </summary>
    public static ColliderShape Box(Vector3 center, Quaternion rotation, Vector3 halfExtents)
    {
        var shape = new ColliderShape
        {
            Kind = ShapeKind.Box,
            Center = center,
            Rotation = rotation,
            AxisX = Vector3.Transform(Vector3.UnitX, rotation),
            AxisY = Vector3.Transform(Vector3.UnitY, rotation),
            AxisZ = Vector3.Transform(Vector3.UnitZ, rotation),
            HalfExtents = Vector3.Abs(halfExtents),
        };
        // Sums each axis's share per world direction: half extents (2, 1, 1) turned 90 degrees
        // about Z reach (1, 2, 1).
        var reach = Vector3.Abs(shape.AxisX) * shape.HalfExtents.X + Vector3.Abs(shape.AxisY) * shape.HalfExtents.Y + Vector3.Abs(shape.AxisZ) * shape.HalfExtents.Z;
        shape.Min = center - reach;
        shape.Max = center + reach;
        return shape;
    }

    public static ColliderShape Sphere(Vector3 center, float radius)
    {
        radius = MathF.Abs(radius);
        return new ColliderShape
        {
            Kind = ShapeKind.Sphere,
            Center = center,
            Rotation = Quaternion.Identity,
            AxisX = Vector3.UnitX,
            AxisY = Vector3.UnitY,
            AxisZ = Vector3.UnitZ,
            Radius = radius,
            Min = center - new Vector3(radius),
            Max = center + new Vector3(radius),
        };
    }

    /// <summary>
    /// Boxes that only share a face count as overlapping.
    /// </summary>
    public readonly bool BoundsOverlap(in ColliderShape other) =>
        Min.X <= other.Max.X && Max.X >= other.Min.X &&
        Min.Y <= other.Max.Y && Max.Y >= other.Min.Y &&
        Min.Z <= other.Max.Z && Max.Z >= other.Min.Z;

    /// <summary>A point in the box's own frame (axes as x, y, z, origin at the centre).</summary>
    public readonly Vector3 ToLocal(Vector3 world)
    {
        var d = world - Center;
        // Dot products undo the rotation because the axes are unit length and perpendicular.
        return new Vector3(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));
    }

    public readonly Vector3 ToWorld(Vector3 local) => Center + AxisX * local.X + AxisY * local.Y + AxisZ * local.Z;

    public readonly Vector3 Axis(int index) => index switch
    {
        0 => AxisX,
        1 => AxisY,
        _ => AxisZ,
    };
}
