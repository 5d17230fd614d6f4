using System.Numerics;

namespace WardDays.Platform.Rendering;

/// <summary>
/// The space a camera sees: six planes (near, far and the four sides) with normals pointing inwards. A box lies
/// outside when it is wholly behind one of them; a box that merely straddles the corner of two planes may be kept,
/// which only costs a draw that draws nothing.
/// </summary>
public readonly struct Frustum
{
    private readonly Plane _near, _far, _left, _right, _bottom, _top;

    private Frustum(Plane near, Plane far, Plane left, Plane right, Plane bottom, Plane top)
    {
        _near = near;
        _far = far;
        _left = left;
        _right = right;
        _bottom = bottom;
        _top = top;
    }

    /// <summary>What <paramref name="camera"/> sees now, at its own aspect (its target texture's, or the screen's).</summary>
    public static Frustum Of(Camera camera)
    {
        var position = camera.Transform.Position;
        var rotation = camera.Transform.Rotation;
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var up = MathF.Tan(camera.FieldOfView * GameMath.Deg2Rad / 2f);
        var across = up * camera.Aspect;
        return new Frustum(
            Through(position + forward * camera.nearClip, forward),
            Through(position + forward * camera.farClip, -forward),
            Through(position, Vector3.Transform(new Vector3(1f, 0f, across), rotation)),
            Through(position, Vector3.Transform(new Vector3(-1f, 0f, across), rotation)),
            Through(position, Vector3.Transform(new Vector3(0f, 1f, up), rotation)),
            Through(position, Vector3.Transform(new Vector3(0f, -1f, up), rotation)));
    }

    /// <summary>Whether any of <paramref name="box"/> may be in view.</summary>
    public bool Intersects(in Bounds box) =>
        InFront(_near, box) && InFront(_far, box) && InFront(_left, box) && InFront(_right, box) && InFront(_bottom, box) && InFront(_top, box);

    private static Plane Through(Vector3 point, Vector3 inward)
    {
        var normal = Vector3.Normalize(inward);
        return new Plane(normal, -Vector3.Dot(normal, point));
    }

    private static bool InFront(in Plane plane, in Bounds box)
    {
        var n = plane.Normal;
        var reach = MathF.Abs(n.X) * box.Extents.X + MathF.Abs(n.Y) * box.Extents.Y + MathF.Abs(n.Z) * box.Extents.Z;
        return Vector3.Dot(n, box.Center) + plane.D + reach >= 0f;
    }
}
