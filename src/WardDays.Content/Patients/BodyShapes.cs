using System.Numerics;
using WardDays.Platform.Rendering;

namespace WardDays.Content.Patients;

/// <summary>
/// The soft, toy-like shapes the patients are made of: lofted tubes of rounded ovals (torsos, clothes, limbs) with
/// smooth normals and no seam, so bodies read as one soft surface under the ward's light.
/// </summary>
public static class BodyShapes
{
    /// <summary>
    /// A tube through the rings (bottom to top), each a superellipse of the given half sizes. A ring of zero size
    /// closes the tube to a point; <paramref name="capBottom"/>/<paramref name="capTop"/> close it with a flat fan.
    /// </summary>
    public static Mesh Tube(IReadOnlyList<TubeRing> rings, int segments = 16, float roundness = 2.4f, bool capBottom = false, bool capTop = false, string name = "Tube")
    {
        var b = new MeshBuilder();
        AddTube(b, rings, segments, roundness, capBottom, capTop);
        var mesh = b.Build(name);
        mesh.RecalculateNormals();
        mesh.MarkChanged();
        return mesh;
    }

    public static void AddTube(MeshBuilder b, IReadOnlyList<TubeRing> rings, int segments, float roundness, bool capBottom, bool capTop)
    {
        var start = b.VertexCount;
        for (var r = 0; r < rings.Count; r++)
        {
            var ring = rings[r];
            for (var s = 0; s < segments; s++)
            {
                var point = RingPoint(ring, s / (float)segments, roundness);
                b.AddVertex(point, Vector3.Normalize(new Vector3(point.X, 0, point.Z - ring.CentreZ) + new Vector3(0, 1e-4f, 0)), new Vector2(s / (float)segments, r / (float)Math.Max(1, rings.Count - 1)));
            }
        }
        for (var r = 0; r + 1 < rings.Count; r++)
        for (var s = 0; s < segments; s++)
        {
            var next = (s + 1) % segments;
            var a = start + r * segments + s;
            var bb = start + (r + 1) * segments + s;
            var c = start + (r + 1) * segments + next;
            var d = start + r * segments + next;
            b.AddTriangle(a, bb, c);
            b.AddTriangle(a, c, d);
        }
        if (capBottom) AddCap(b, rings[0], start, segments, up: false);
        if (capTop) AddCap(b, rings[^1], start + (rings.Count - 1) * segments, segments, up: true);
    }

    /// <summary>
    /// Rings of a capsule that hangs from the origin down to y = −<paramref name="length"/>, tapering from
    /// <paramref name="topRadius"/> to <paramref name="bottomRadius"/>: rounded at both ends so joints stay closed when they bend.
    /// </summary>
    public static List<TubeRing> LimbRings(float length, float topRadius, float bottomRadius, float flatten = 1f, int capRings = 4)
    {
        var rings = new List<TubeRing>();
        for (var k = capRings; k >= 0; k--)
        {
            var phi = k / (float)capRings * MathF.PI / 2f;
            var radius = bottomRadius * MathF.Cos(phi);
            rings.Add(new TubeRing(-length - bottomRadius * MathF.Sin(phi), radius, radius * flatten));
        }
        for (var k = 0; k <= capRings; k++)
        {
            var phi = k / (float)capRings * MathF.PI / 2f;
            var radius = topRadius * MathF.Cos(phi);
            rings.Add(new TubeRing(topRadius * MathF.Sin(phi), radius, radius * flatten));
        }
        return rings;
    }

    /// <summary>A hanging limb mesh (see <see cref="LimbRings"/>).</summary>
    public static Mesh Limb(float length, float topRadius, float bottomRadius, float flatten = 1f, string name = "Limb") =>
        Tube(LimbRings(length, topRadius, bottomRadius, flatten), segments: 12, roundness: 2f, name: name);

    /// <summary>An ellipsoid with the given radii, centred on <paramref name="centre"/>.</summary>
    public static void AddEllipsoid(MeshBuilder b, Vector3 centre, Vector3 radii, int segments = 14, int rings = 10)
    {
        var previous = b.Transform;
        b.Transform = Matrix4x4.CreateScale(radii) * Matrix4x4.CreateTranslation(centre) * previous;
        Primitives.AddSphere(b, Vector3.Zero, 1f, segments, rings);
        b.Transform = previous;
    }

    /// <summary>A point of a ring at fraction <paramref name="u"/> of the way round, starting at +x and going towards +z.</summary>
    public static Vector3 RingPoint(TubeRing ring, float u, float roundness)
    {
        var angle = u * MathF.Tau;
        var cos = MathF.Cos(angle);
        var sin = MathF.Sin(angle);
        var exponent = 2f / roundness;
        var x = MathF.Sign(cos) * MathF.Pow(MathF.Abs(cos), exponent) * ring.HalfWidth;
        var z = MathF.Sign(sin) * MathF.Pow(MathF.Abs(sin), exponent) * ring.HalfDepth;
        return new Vector3(x, ring.Y, ring.CentreZ + z);
    }

    private static void AddCap(MeshBuilder b, TubeRing ring, int first, int segments, bool up)
    {
        var centre = b.AddVertex(new Vector3(0, ring.Y, ring.CentreZ), up ? Vector3.UnitY : -Vector3.UnitY, new Vector2(0.5f, up ? 1f : 0f));
        for (var s = 0; s < segments; s++)
        {
            var next = (s + 1) % segments;
            if (up) b.AddTriangle(centre, first + next, first + s);
            else b.AddTriangle(centre, first + s, first + next);
        }
    }
}
