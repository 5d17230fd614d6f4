/*
 * Answers ray, closest-point, containment and contact queries on world-space boxes and spheres,
 * keeping no state between calls. Raycast and Contact pick a routine by the kinds of the shapes.
 * Points, rays and spheres are tested against a box in the box's own frame, where a rotated box
 * becomes a range check per axis, while two boxes are compared by projecting both onto shared
 * axes. The contact routines report a depth even across a gap, so the sign of the depth, not the
 * returned bool, tells whether shapes touch.
 */
using System.Numerics;

namespace WardDays.Platform.Physics;

/// <summary>Exact tests between world-space shapes: rays, closest points and contacts (boxes may be rotated).</summary>
internal static class ShapeMath
{
    /// <summary>
    /// A local direction component smaller than this counts as parallel to that pair of faces,
    /// which keeps RaycastBox from dividing by nearly zero.
    /// </summary>
    private const float Parallel = 1e-9f;

    /// <summary>Where a ray (unit direction) first enters the shape within <paramref name="maxDistance"/>. A ray that
    /// starts inside a shape does not hit it, so picking from inside a volume sees what lies beyond.</summary>
    public static bool Raycast(in ColliderShape shape, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal) =>
        shape.Kind == ShapeKind.Sphere
            ? RaycastSphere(shape, origin, direction, maxDistance, out distance, out normal)
            : RaycastBox(shape, origin, direction, maxDistance, out distance, out normal);

    public static Vector3 ClosestPoint(in ColliderShape shape, Vector3 point)
    {
        if (shape.Kind == ShapeKind.Sphere)
        {
            var offset = point - shape.Center;
            var length = offset.Length();
            // An inside point comes back unchanged, so the division runs only when length exceeds
            // the radius, not for a point at the centre.
            return length <= shape.Radius ? point : shape.Center + offset / length * shape.Radius;
        }
        // Clamping in the box's frame moves only the coordinates beyond a face: with half extents
        // (1, 1, 1), local (3, 0.5, 0) becomes (1, 0.5, 0).
        var local = Vector3.Clamp(shape.ToLocal(point), -shape.HalfExtents, shape.HalfExtents);
        return shape.ToWorld(local);
    }

    public static bool Contains(in ColliderShape shape, Vector3 point)
    {
        // A point exactly on the surface counts as contained, for spheres and boxes alike.
        if (shape.Kind == ShapeKind.Sphere) return Vector3.DistanceSquared(point, shape.Center) <= shape.Radius * shape.Radius;
        var local = Vector3.Abs(shape.ToLocal(point));
        var h = shape.HalfExtents;
        return local.X <= h.X && local.Y <= h.Y && local.Z <= h.Z;
    }

    /// <summary>
    /// BoundsOverlap goes first so that Contact is skipped when it fails. The depth check is needed
    /// because Contact also returns true across a gap; bare touching, at depth 0, counts as
    /// overlap.
    /// </summary>
    public static bool Overlap(in ColliderShape a, in ColliderShape b) => a.BoundsOverlap(b) && Contact(a, b, out _, out var depth, out _) && depth >= 0f;

    public static bool OverlapSphere(in ColliderShape shape, Vector3 center, float radius)
    {
        // A center inside the shape is its own closest point, so the distance is about zero and a
        // small sphere wholly inside still overlaps.
        var closest = ClosestPoint(shape, center);
        return Vector3.DistanceSquared(closest, center) <= radius * radius;
    }

    /// <summary>
    /// How deep <paramref name="a"/> sits in <paramref name="b"/>: <paramref name="normal"/> is the unit direction that
    /// pushes a out of b, <paramref name="depth"/> how far it must go (negative: the gap between them), and
    /// <paramref name="point"/> a point of the contact. False only when the shapes are apart along some axis by more than
    /// can be measured cheaply; callers compare the depth.
    /// </summary>
    public static bool Contact(in ColliderShape a, in ColliderShape b, out Vector3 normal, out float depth, out Vector3 point)
    {
        if (a.Kind == ShapeKind.Sphere && b.Kind == ShapeKind.Sphere) return SphereSphere(a, b, out normal, out depth, out point);
        if (a.Kind == ShapeKind.Sphere) return SphereBox(a, b, out normal, out depth, out point);
        if (b.Kind == ShapeKind.Sphere)
        {
            // SphereBox wants the sphere first, so the arguments are swapped and the normal is
            // turned round to push a, the box, out of b. Depth and point hold either way.
            var hit = SphereBox(b, a, out normal, out depth, out point);
            normal = -normal;
            return hit;
        }
        return BoxBox(a, b, out normal, out depth, out point);
    }

    private static bool RaycastSphere(in ColliderShape s, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var m = origin - s.Center;
        var c = m.LengthSquared() - s.Radius * s.Radius;
        // Zero or less means the ray starts inside the sphere or on its surface, which is no hit.
        if (c <= 0f) return false;
        var b = Vector3.Dot(m, direction);
        // The origin is outside here, so a positive b means the ray is heading away from the
        // sphere.
        if (b > 0f) return false;
        // With a unit direction, hits solve t² + 2bt + c = 0 and the smaller root is the entry.
        // Starting 5 from the centre of a sphere of radius 1 and aiming at it: b = -5, c = 24,
        // discriminant 1, distance 4.
        var discriminant = b * b - c;
        if (discriminant < 0f) return false;
        distance = -b - MathF.Sqrt(discriminant);
        if (distance > maxDistance) return false;
        normal = GameMath.NormalizeSafe(origin + direction * distance - s.Center);
        return true;
    }

    private static bool RaycastBox(in ColliderShape box, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var o = box.ToLocal(origin);
        // The direction is projected on the axes instead of passed through ToLocal, which is for
        // points and takes the box's position into account.
        var d = new Vector3(Vector3.Dot(direction, box.AxisX), Vector3.Dot(direction, box.AxisY), Vector3.Dot(direction, box.AxisZ));
        var h = box.HalfExtents;
        if (MathF.Abs(o.X) <= h.X && MathF.Abs(o.Y) <= h.Y && MathF.Abs(o.Z) <= h.Z) return false;
        // The ray is inside the box only while it is between all three pairs of faces, so enter
        // keeps the latest entry and exit the earliest exit; once enter passes exit the ray has
        // missed.
        var enter = float.NegativeInfinity;
        var exit = float.PositiveInfinity;
        var enterAxis = -1;
        var enterSign = 0f;
        for (var axis = 0; axis < 3; axis++)
        {
            var oi = Component(o, axis);
            var di = Component(d, axis);
            var hi = Component(h, axis);
            if (MathF.Abs(di) < Parallel)
            {
                // A parallel ray never crosses these two faces: it misses if it starts outside
                // them, otherwise they set no limit.
                if (oi < -hi || oi > hi) return false;
                continue;
            }
            var t1 = (-hi - oi) / di;
            var t2 = (hi - oi) / di;
            // t1 belongs to the face at -hi, whose outward normal is negative. With hi = 1, oi =
            // 4, di = -1, t1 is 5 and t2 is 3, so they swap and the ray enters at 3 through the
            // positive face.
            var sign = -1f;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
                sign = 1f;
            }
            if (t1 > enter)
            {
                enter = t1;
                enterAxis = axis;
                enterSign = sign;
            }
            exit = MathF.Min(exit, t2);
            if (enter > exit) return false;
        }
        // The origin is known to be outside, so a negative enter means the box lies behind it.
        if (enterAxis < 0 || enter < 0f || enter > maxDistance) return false;
        distance = enter;
        normal = box.Axis(enterAxis) * enterSign;
        return true;
    }

    private static bool SphereSphere(in ColliderShape a, in ColliderShape b, out Vector3 normal, out float depth, out Vector3 point)
    {
        var offset = a.Center - b.Center;
        var distance = offset.Length();
        // Coinciding centres give no direction to push along, so straight up is used.
        normal = distance > GameMath.Epsilon ? offset / distance : Vector3.UnitY;
        depth = a.Radius + b.Radius - distance;
        // The point is midway through the overlap: radii of 1 with centres 1.5 apart give depth
        // 0.5 and a point 0.75 from b's centre.
        point = b.Center + normal * (b.Radius - depth * 0.5f);
        return true;
    }

    /// <summary>Sphere a against box b; the normal pushes the sphere out.</summary>
    private static bool SphereBox(in ColliderShape sphere, in ColliderShape box, out Vector3 normal, out float depth, out Vector3 point)
    {
        var local = box.ToLocal(sphere.Center);
        var h = box.HalfExtents;
        var inside = MathF.Abs(local.X) <= h.X && MathF.Abs(local.Y) <= h.Y && MathF.Abs(local.Z) <= h.Z;
        if (!inside)
        {
            var closest = box.ToWorld(Vector3.Clamp(local, -h, h));
            var offset = sphere.Center - closest;
            var distance = offset.Length();
            // A centre practically on the surface leaves an offset too short to normalise, so the
            // box's Y axis is used.
            normal = distance > GameMath.Epsilon ? offset / distance : box.AxisY;
            depth = sphere.Radius - distance;
            point = closest;
            return true;
        }
        // The centre is inside: leave through the nearest face.
        var best = float.PositiveInfinity;
        normal = box.AxisY;
        for (var axis = 0; axis < 3; axis++)
        {
            var c = Component(local, axis);
            var gap = Component(h, axis) - MathF.Abs(c);
            // On equal gaps the earlier axis stays chosen.
            if (gap >= best) continue;
            best = gap;
            normal = box.Axis(axis) * (c < 0f ? -1f : 1f);
        }
        // The centre must first reach the face and then clear it by a radius: 0.2 below the face
        // with radius 0.5 gives 0.7.
        depth = sphere.Radius + best;
        point = sphere.Center + normal * best;
        return true;
    }

    /// <summary>Separating axes of two oriented boxes: the face axes of each and their nine cross products.</summary>
    private static bool BoxBox(in ColliderShape a, in ColliderShape b, out Vector3 normal, out float depth, out Vector3 point)
    {
        var between = a.Center - b.Center;
        depth = float.PositiveInfinity;
        normal = Vector3.UnitY;
        for (var i = 0; i < 15; i++)
        {
            var axis = SeparatingAxis(a, b, i);
            var lengthSquared = axis.LengthSquared();
            // Parallel edges have a cross product near zero, which gives no direction to test.
            if (lengthSquared < 1e-8f) continue;
            axis /= MathF.Sqrt(lengthSquared);
            // Half extents of 1 along the axis and centres 1.5 apart overlap by 0.5; a negative
            // result is a gap.
            var overlap = Reach(a, axis) + Reach(b, axis) - MathF.Abs(Vector3.Dot(between, axis));
            // Face axes win ties with edge axes, so a box resting on another gets the face normal.
            if (overlap < depth - (i < 6 ? 0f : 1e-4f))
            {
                depth = overlap;
                // The axis with the least overlap is the shortest way out, flipped where needed to
                // point from b towards a.
                normal = Vector3.Dot(between, axis) < 0f ? -axis : axis;
            }
            // One clear gap proves the boxes apart, so the other axes are skipped; depth is
            // negative by then but need not be the widest gap.
            if (overlap < -0.05f) break;
        }
        // Starts at a's farthest corner into b and goes back half the depth. Where the normal is
        // exactly square to a box axis, Sign gives 0, so a flat contact uses the middle of the
        // face.
        point = Support(a, -normal) + normal * (depth * 0.5f);
        return true;
    }

    /// <summary>
    /// Indices 0 to 2 are a's faces, 3 to 5 b's, and 6 to 14 the edge pairs: 11 crosses a's axis 1
    /// with b's axis 2.
    /// </summary>
    private static Vector3 SeparatingAxis(in ColliderShape a, in ColliderShape b, int index) =>
        index < 3 ? a.Axis(index) : index < 6 ? b.Axis(index - 3) : Vector3.Cross(a.Axis((index - 6) / 3), b.Axis((index - 6) % 3));

    /// <summary>
    /// Half the length of the box's shadow on a unit axis: a box with half extents of 1, turned 45
    /// degrees about z, reaches about 1.41 along x.
    /// </summary>
    private static float Reach(in ColliderShape box, Vector3 axis) =>
        MathF.Abs(Vector3.Dot(box.AxisX, axis)) * box.HalfExtents.X +
        MathF.Abs(Vector3.Dot(box.AxisY, axis)) * box.HalfExtents.Y +
        MathF.Abs(Vector3.Dot(box.AxisZ, axis)) * box.HalfExtents.Z;

    /// <summary>The box's farthest corner in a direction.</summary>
    private static Vector3 Support(in ColliderShape box, Vector3 direction) =>
        box.Center +
        box.AxisX * (MathF.Sign(Vector3.Dot(box.AxisX, direction)) * box.HalfExtents.X) +
        box.AxisY * (MathF.Sign(Vector3.Dot(box.AxisY, direction)) * box.HalfExtents.Y) +
        box.AxisZ * (MathF.Sign(Vector3.Dot(box.AxisZ, direction)) * box.HalfExtents.Z);

    private static float Component(Vector3 v, int axis) => axis switch
    {
        0 => v.X,
        1 => v.Y,
        _ => v.Z,
    };
}
