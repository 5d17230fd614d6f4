using System.Numerics;
using WardDays.Platform;
using WardDays.Platform.Rendering;

namespace WardDays.Content.Patients;

/// <summary>
/// Meshes that lie on a patient's skin around a treatment anchor, in the anchor's space (parent them to the anchor):
/// a square patch with uvs 0–1 across it — the wet alcohol mark, or the area a paint brush fills — and a ring of dots
/// marking where to inject. Each is dropped onto the body part's surface along the anchor's −y and floats a hair above
/// it, so it follows the curve of a buttock or a forearm instead of cutting through it.
/// </summary>
public static class SkinPatch
{
    public const float Lift = 0.0015f;

    /// <summary>A square of side 2 × <paramref name="radius"/> on the skin, <paramref name="steps"/> cells across.</summary>
    public static Mesh Patch(MeshRenderer skin, Transform anchor, float radius, int steps = 12)
    {
        var surface = new Surface(skin, anchor);
        var b = new MeshBuilder();
        for (var j = 0; j <= steps; j++)
        for (var i = 0; i <= steps; i++)
        {
            var u = i / (float)steps;
            var v = j / (float)steps;
            var (point, normal) = surface.Drop(new Vector2((u - 0.5f) * 2f * radius, (v - 0.5f) * 2f * radius));
            b.AddVertex(point + normal * Lift, normal, new Vector2(u, v));
        }
        for (var j = 0; j < steps; j++)
        for (var i = 0; i < steps; i++)
        {
            var a = j * (steps + 1) + i;
            // Seen from +y (outside the skin) +x is right and +z is up the screen: a, a + row, a + row + 1 runs clockwise.
            b.AddTriangle(a, a + steps + 1, a + steps + 2);
            b.AddTriangle(a, a + steps + 2, a + 1);
        }
        return b.Build("Skin patch");
    }

    /// <summary>A ring of <paramref name="dots"/> round dots of radius <paramref name="dotRadius"/> on the skin.</summary>
    public static Mesh DottedRing(MeshRenderer skin, Transform anchor, float radius, int dots = 16, float dotRadius = 0.0035f)
    {
        var surface = new Surface(skin, anchor);
        var b = new MeshBuilder();
        const int sides = 8;
        for (var d = 0; d < dots; d++)
        {
            var angle = d * MathF.Tau / dots;
            var centre2 = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
            var (centre, normal) = surface.Drop(centre2);
            var middle = b.AddVertex(centre + normal * Lift * 1.5f, normal, new Vector2(0.5f, 0.5f));
            var first = b.VertexCount;
            for (var s = 0; s < sides; s++)
            {
                var a = s * MathF.Tau / sides;
                var (p, n) = surface.Drop(centre2 + new Vector2(MathF.Cos(a), MathF.Sin(a)) * dotRadius);
                b.AddVertex(p + n * Lift * 1.5f, n, new Vector2(0.5f + MathF.Cos(a) / 2f, 0.5f + MathF.Sin(a) / 2f));
            }
            for (var s = 0; s < sides; s++) b.AddTriangle(middle, first + (s + 1) % sides, first + s);
        }
        return b.Build("Dotted ring");
    }

    /// <summary>
    /// Adds to <paramref name="b"/> a raised band on the skin from <paramref name="from"/> to <paramref name="to"/> (x, z in anchor space), its middle
    /// <paramref name="rise"/> over its edges, so a vein reads as a soft ridge under the skin.
    /// </summary>
    public static void AddStrip(MeshBuilder b, MeshRenderer skin, Transform anchor, Vector2 from, Vector2 to, float halfWidth, float rise, int steps = 10)
    {
        var surface = new Surface(skin, anchor);
        var along = to - from;
        var across = Vector2.Normalize(new Vector2(-along.Y, along.X)) * halfWidth;
        var first = b.VertexCount;
        for (var i = 0; i <= steps; i++)
        {
            var centre = from + along * (i / (float)steps);
            for (var side = -1; side <= 1; side++)
            {
                var (point, normal) = surface.Drop(centre + across * side);
                var lift = Lift * 2f + (side == 0 ? rise : 0f);
                b.AddVertex(point + normal * lift, normal, new Vector2((side + 1) / 2f, i / (float)steps));
            }
        }
        for (var i = 0; i < steps; i++)
        for (var side = 0; side < 2; side++)
        {
            // Side runs against x where the band runs along z: the patch's winding, mirrored.
            var a = first + i * 3 + side;
            b.AddTriangle(a, a + 4, a + 3);
            b.AddTriangle(a, a + 1, a + 4);
        }
    }

    /// <summary>How high the skin stands at (x, z) in anchor space, along the anchor's y.</summary>
    public static float Height(MeshRenderer skin, Transform anchor, Vector2 xz) => new Surface(skin, anchor).Drop(xz).Point.Y;

    /// <summary>The skin part's triangles in anchor space, and a ray dropped onto them along −y.</summary>
    public sealed class Surface
    {
        private readonly Vector3[] _corners;

        public Surface(MeshRenderer skin, Transform anchor)
        {
            var mesh = skin.Mesh ?? throw new ArgumentException($"{skin.Name} has no mesh to lie on.", nameof(skin));
            var toAnchor = skin.Transform.LocalToWorldMatrix * anchor.WorldToLocalMatrix;
            _corners = new Vector3[mesh.Indices.Length];
            for (var i = 0; i < mesh.Indices.Length; i++) _corners[i] = Vector3.Transform(mesh.Vertices[mesh.Indices[i]], toAnchor);
        }

        /// <summary>The nearest skin point under (x, z), and its normal; the plane y = 0 where the ray finds no skin.</summary>
        public (Vector3 Point, Vector3 Normal) Drop(Vector2 xz)
        {
            var origin = new Vector3(xz.X, 0.05f, xz.Y);
            var best = float.MaxValue;
            var normal = Vector3.UnitY;
            for (var i = 0; i + 2 < _corners.Length; i += 3)
            {
                var (a, b, c) = (_corners[i], _corners[i + 1], _corners[i + 2]);
                if (!Hit(origin, a, b, c, out var distance) || distance >= best) continue;
                var n = GameMath.NormalizeSafe(Vector3.Cross(b - a, c - a));
                if (n.Y <= 0f) continue;
                best = distance;
                normal = n;
            }
            return best == float.MaxValue ? (new Vector3(xz.X, 0, xz.Y), Vector3.UnitY) : (origin - Vector3.UnitY * best, normal);
        }

        /// <summary>Where the ray from <paramref name="origin"/> straight down (−y) meets triangle abc, if it does.</summary>
        private static bool Hit(Vector3 origin, Vector3 a, Vector3 b, Vector3 c, out float distance)
        {
            distance = 0f;
            var direction = -Vector3.UnitY;
            var ab = b - a;
            var ac = c - a;
            var p = Vector3.Cross(direction, ac);
            var det = Vector3.Dot(ab, p);
            if (MathF.Abs(det) < 1e-12f) return false;
            var inverse = 1f / det;
            var t = origin - a;
            var u = Vector3.Dot(t, p) * inverse;
            if (u < 0f || u > 1f) return false;
            var q = Vector3.Cross(t, ab);
            var v = Vector3.Dot(direction, q) * inverse;
            if (v < 0f || u + v > 1f) return false;
            distance = Vector3.Dot(ac, q) * inverse;
            return distance >= 0f;
        }
    }
}
