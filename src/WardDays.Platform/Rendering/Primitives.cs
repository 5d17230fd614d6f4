/*
 * Builds simple meshes as vertices and indexed triangles, and keeps the finished ones for reuse. A
 * shape method forms a text key from its parameters and hands Cached a delegate, which runs only
 * when that key is not stored yet. The delegate makes a MeshBuilder, lets AddQuad or one of the
 * Add methods here fill it, and calls Build. The public Add methods bypass the cache and append to
 * the caller's builder, so several shapes can go into one mesh. Triangles here are wound so that
 * the cross product of their first two edges points out of the surface.
 */
using System.Numerics;

namespace WardDays.Platform.Rendering;

/// <summary>
/// Low-poly procedural meshes, centred on the origin unless said otherwise. They are cached by their parameters, so
/// asking twice for the same shape gives the same shared mesh.
/// </summary>
public static class Primitives
{
    /// <summary>
    /// Entries are not removed, and callers receive the stored object itself. Changing a returned
    /// mesh, for example by binding bones to it, changes it for whoever asks for that key later.
    /// </summary>
    private static readonly Dictionary<string, Mesh> Cache = [];
    private static readonly Lock CacheLock = new();

    /// <summary>
    /// Shares its cache entry with Box(Vector3.One), since the key is the same.
    /// </summary>
    public static Mesh Cube() => Box(Vector3.One);

    public static Mesh Box(Vector3 size) => Cached($"box{size}", () =>
    {
        var b = new MeshBuilder();
        AddBox(b, Vector3.Zero, size);
        return b.Build("Box");
    });

    /// <summary>A box with rounded edges and corners (radius clamped to half the smallest side).</summary>
    public static Mesh RoundedBox(Vector3 size, float radius, int segments = 3) => Cached($"rbox{size}{radius}{segments}", () =>
    {
        var b = new MeshBuilder();
        AddRoundedBox(b, size, radius, segments);
        return b.Build("RoundedBox");
    });

    public static Mesh Sphere(float radius = 0.5f, int segments = 12, int rings = 8) => Cached($"sphere{radius}{segments}{rings}", () =>
    {
        var b = new MeshBuilder();
        AddSphere(b, Vector3.Zero, radius, segments, rings);
        return b.Build("Sphere");
    });

    /// <summary>A vertical cylinder from y = -height/2 to +height/2.</summary>
    public static Mesh Cylinder(float radius = 0.5f, float height = 1f, int segments = 14, bool caps = true) => Cached($"cyl{radius}{height}{segments}{caps}", () =>
    {
        var b = new MeshBuilder();
        AddCylinder(b, radius, radius, height, segments, caps);
        return b.Build("Cylinder");
    });

    /// <summary>A vertical cone (or frustum with a top radius) from y = -height/2 to +height/2.</summary>
    public static Mesh Cone(float bottomRadius = 0.5f, float topRadius = 0f, float height = 1f, int segments = 14) => Cached($"cone{bottomRadius}{topRadius}{height}{segments}", () =>
    {
        var b = new MeshBuilder();
        // With the default top radius of 0, AddDisc leaves out the top cap, so only the base is
        // closed.
        AddCylinder(b, bottomRadius, topRadius, height, segments, caps: true);
        return b.Build("Cone");
    });

    /// <summary>A vertical capsule of total <paramref name="height"/>.</summary>
    public static Mesh Capsule(float radius = 0.5f, float height = 2f, int segments = 12, int rings = 4) => Cached($"caps{radius}{height}{segments}{rings}", () =>
    {
        var b = new MeshBuilder();
        AddCapsule(b, radius, height, segments, rings);
        return b.Build("Capsule");
    });

    /// <summary>A horizontal plane facing up (+y), <paramref name="width"/> along x and <paramref name="depth"/> along z.</summary>
    public static Mesh Plane(float width = 1f, float depth = 1f) => Cached($"plane{width}{depth}", () =>
    {
        var b = new MeshBuilder();
        float x = width / 2, z = depth / 2;
        // Corner order decides the facing: the first edge runs along +z and the second along +x,
        // and their cross product is +y. Reversing the order would turn the plane face down.
        b.AddQuad(new(-x, 0, -z), new(-x, 0, z), new(x, 0, z), new(x, 0, -z));
        return b.Build("Plane");
    });

    /// <summary>A vertical quad facing -z (towards a camera that looks along +z), uv (0,0) at the bottom-left.</summary>
    public static Mesh Quad(float width = 1f, float height = 1f) => Cached($"quad{width}{height}", () =>
    {
        var b = new MeshBuilder();
        float x = width / 2, y = height / 2;
        b.AddQuad(new(-x, -y, 0), new(-x, y, 0), new(x, y, 0), new(x, -y, 0));
        return b.Build("Quad");
    });

    /// <summary>A ring lying flat (facing +y) between two radii; used for outlines and markers on skin.</summary>
    public static Mesh Ring(float innerRadius, float outerRadius, int segments = 32) => Cached($"ring{innerRadius}{outerRadius}{segments}", () =>
    {
        var b = new MeshBuilder();
        for (var i = 0; i < segments; i++)
        {
            var a0 = i * MathF.Tau / segments;
            // The last segment's a1 is a full turn, so its quad meets the first one. With 32
            // segments each quad spans 11.25 degrees.
            var a1 = (i + 1) * MathF.Tau / segments;
            Vector3 P(float r, float a) => new(MathF.Cos(a) * r, 0, MathF.Sin(a) * r);
            // Starting so the first three corners differ keeps the normal sound when the inner radius is 0 (a disc).
            b.AddQuad(P(innerRadius, a1), P(outerRadius, a1), P(outerRadius, a0), P(innerRadius, a0));
        }
        return b.Build("Ring");
    });

    public static void AddBox(MeshBuilder b, Vector3 center, Vector3 size)
    {
        var h = size / 2;
        // Turns corner signs into positions: with size (2, 4, 6) around the origin, P(1, 1, -1) is
        // (1, 2, -3).
        Vector3 P(float x, float y, float z) => center + new Vector3(x * h.X, y * h.Y, z * h.Z);
        b.AddQuad(P(-1, -1, -1), P(-1, 1, -1), P(1, 1, -1), P(1, -1, -1)); // front (-z)
        b.AddQuad(P(1, -1, 1), P(1, 1, 1), P(-1, 1, 1), P(-1, -1, 1)); // back (+z)
        b.AddQuad(P(-1, -1, 1), P(-1, 1, 1), P(-1, 1, -1), P(-1, -1, -1)); // left (-x)
        b.AddQuad(P(1, -1, -1), P(1, 1, -1), P(1, 1, 1), P(1, -1, 1)); // right (+x)
        b.AddQuad(P(-1, 1, -1), P(-1, 1, 1), P(1, 1, 1), P(1, 1, -1)); // top (+y)
        b.AddQuad(P(-1, -1, 1), P(-1, -1, -1), P(1, -1, -1), P(1, -1, 1)); // bottom (-y)
    }

    public static void AddSphere(MeshBuilder b, Vector3 center, float radius, int segments, int rings) =>
        AddEllipsoid(b, center, new Vector3(radius), segments, rings);

    /// <summary>
    /// A sphere stretched to <paramref name="radii"/>, with the stretched surface's own normals (a flattened disc faces
    /// where it lies, not along its long side, as a scaled sphere's would).
    /// </summary>
    public static void AddEllipsoid(MeshBuilder b, Vector3 center, Vector3 radii, int segments, int rings)
    {
        // The builder may already hold other shapes, so the indices below count from here.
        var start = b.VertexCount;
        // An ellipsoid's normal is the unit sphere's direction divided by the radii. The floor of
        // 1e-6 avoids dividing by zero for a flat shape: with radii (1, 0, 1) the y factor becomes
        // 1,000,000, which pulls the normals towards ±y.
        var inverse = new Vector3(1f / MathF.Max(radii.X, 1e-6f), 1f / MathF.Max(radii.Y, 1e-6f), 1f / MathF.Max(radii.Z, 1e-6f));
        for (var ring = 0; ring <= rings; ring++)
        {
            var v = ring / (float)rings;
            var phi = v * MathF.PI;
            // One vertex more than there are segments: the first and last share a position, but
            // need u = 0 and u = 1 for the texture to wrap.
            for (var seg = 0; seg <= segments; seg++)
            {
                var u = seg / (float)segments;
                var theta = u * MathF.Tau;
                var n = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
                b.AddVertex(center + n * radii, Vector3.Normalize(n * inverse), new Vector2(u, 1 - v));
            }
        }
        var row = segments + 1;
        for (var ring = 0; ring < rings; ring++)
        for (var seg = 0; seg < segments; seg++)
        {
            var a = start + ring * row + seg;
            var c = a + row;
            // At a pole a whole row of vertices falls on one point, so one triangle of each cell
            // has no area and is skipped. The default 12 segments and 8 rings give 168 triangles.
            // With a single ring both tests fail and nothing is drawn, so pass at least 2.
            if (ring != 0) b.AddTriangle(a, a + 1, c);
            if (ring != rings - 1) b.AddTriangle(a + 1, c + 1, c);
        }
    }

    public static void AddCylinder(MeshBuilder b, float bottomRadius, float topRadius, float height, int segments, bool caps)
    {
        var h = height / 2;
        // Tilts the side normals to stay perpendicular to the slanted wall. For bottom radius 0.5,
        // top 0 and height 1 the slope is 0.5, giving a normal of about (0.89, 0.45, 0) at angle
        // 0. Height must not be 0.
        var slope = (bottomRadius - topRadius) / height;
        var start = b.VertexCount;
        for (var seg = 0; seg <= segments; seg++)
        {
            var u = seg / (float)segments;
            var a = u * MathF.Tau;
            var dir = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            var normal = Vector3.Normalize(dir + new Vector3(0, slope, 0));
            // Bottom and top vertices alternate, so column seg starts at start + seg * 2; the
            // triangle loop relies on this order.
            b.AddVertex(dir * bottomRadius + new Vector3(0, -h, 0), normal, new Vector2(u, 0));
            b.AddVertex(dir * topRadius + new Vector3(0, h, 0), normal, new Vector2(u, 1));
        }
        for (var seg = 0; seg < segments; seg++)
        {
            var i = start + seg * 2;
            b.AddTriangle(i, i + 1, i + 3);
            b.AddTriangle(i, i + 3, i + 2);
        }
        if (!caps) return;
        // Caps get vertices of their own because their normals point straight up or down, unlike
        // the wall's.
        AddDisc(b, new Vector3(0, h, 0), topRadius, segments, up: true);
        AddDisc(b, new Vector3(0, -h, 0), bottomRadius, segments, up: false);
    }

    public static void AddCapsule(MeshBuilder b, float radius, float height, int segments, int rings)
    {
        // Half the length of the straight part. A height below twice the radius gives 0, leaving a
        // full sphere that is taller than the height asked for.
        var half = MathF.Max(0f, height / 2 - radius);
        var start = b.VertexCount;
        // With 4 rings, rows 0–4 form the upper dome and rows 5–9 the lower. Rows 4 and 5 both lie
        // at the equator angle, one shifted up and one down, so the strip between them is the
        // straight wall.
        var totalRings = rings * 2 + 1;
        for (var ring = 0; ring <= totalRings; ring++)
        {
            var top = ring <= rings;
            var phi = top ? ring / (float)rings * MathF.PI / 2 : MathF.PI / 2 + (ring - rings - 1) / (float)rings * MathF.PI / 2;
            var offset = top ? half : -half;
            for (var seg = 0; seg <= segments; seg++)
            {
                var u = seg / (float)segments;
                var theta = u * MathF.Tau;
                var n = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
                // The texture's v counts rows from 0 at the top to 1 at the bottom, the reverse of
                // AddEllipsoid.
                b.AddVertex(n * radius + new Vector3(0, offset, 0), n, new Vector2(u, ring / (float)totalRings));
            }
        }
        var row = segments + 1;
        for (var ring = 0; ring < totalRings; ring++)
        for (var seg = 0; seg < segments; seg++)
        {
            var a = start + ring * row + seg;
            var c = a + row;
            b.AddTriangle(a, a + 1, c);
            b.AddTriangle(a + 1, c + 1, c);
        }
    }

    public static void AddRoundedBox(MeshBuilder b, Vector3 size, float radius, int segments)
    {
        var half = size / 2;
        radius = MathF.Max(0f, MathF.Min(radius, MathF.Min(half.X, MathF.Min(half.Y, half.Z))));
        // Half extents of the core box; the surface lies exactly one radius away from it.
        var inner = half - new Vector3(radius);
        segments = Math.Max(1, segments);
        // In each row V × U equals Normal, which makes the triangles below face outwards. Keep
        // that when changing an axis.
        var faces = new (Vector3 Normal, Vector3 U, Vector3 V)[]
        {
            (-Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY),
            (Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY),
            (-Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY),
            (Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
            (Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
            (-Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ),
        };
        foreach (var (normal, u, v) in faces)
        {
            // Grid lines sit on the flat part's edges and bend around the rounding, so the corners stay round.
            var us = EdgeSteps(Vector3.Dot(Vector3.Abs(u), inner), radius, segments);
            var vs = EdgeSteps(Vector3.Dot(Vector3.Abs(v), inner), radius, segments);
            // The dot product with an absolute axis picks that axis's half extent, whatever its
            // sign.
            var normalHalf = Vector3.Dot(Vector3.Abs(normal), half);
            var start = b.VertexCount;
            for (var j = 0; j < vs.Length; j++)
            for (var i = 0; i < us.Length; i++)
            {
                var point = normal * normalHalf + u * us[i] + v * vs[j];
                // Takes the nearest point of the core box and pushes out from it by the radius.
                // For a cube of side 2 with radius 0.25, the grid point (0.875, 0.75, -1) has core
                // (0.75, 0.75, -0.75) and lands near (0.86, 0.75, -0.97). Neighbouring faces
                // compute the same points along their common edge, so no gap opens.
                var core = Vector3.Clamp(point, -inner, inner);
                var away = point - core;
                // With radius 0 the point is its own core and there is no direction to normalise;
                // the face normal then gives a plain box.
                var n = away.LengthSquared() < 1e-12f ? normal : Vector3.Normalize(away);
                b.AddVertex(core + n * radius, n, new Vector2(i / (float)(us.Length - 1), j / (float)(vs.Length - 1)));
            }
            var row = us.Length;
            for (var j = 0; j < vs.Length - 1; j++)
            for (var i = 0; i < us.Length - 1; i++)
            {
                var a = start + j * row + i;
                b.AddTriangle(a, a + row, a + row + 1);
                b.AddTriangle(a, a + row + 1, a + 1);
            }
        }
    }

    /// <summary>
    /// Returns grid positions in ascending order, mirrored around 0. Inner 0.75, radius 0.25 and 3
    /// segments give about -1, -0.97, -0.875, -0.75, 0.75, 0.875, 0.97, 1; the wide middle step is
    /// the flat part. Segments must be at least 1, which the caller ensures.
    /// </summary>
    private static float[] EdgeSteps(float inner, float radius, int segments)
    {
        var steps = new List<float>(segments * 2 + 2);
        for (var k = segments; k >= 0; k--) steps.Add(-(inner + radius * MathF.Sin(k / (float)segments * MathF.PI / 2)));
        for (var k = 0; k <= segments; k++) steps.Add(inner + radius * MathF.Sin(k / (float)segments * MathF.PI / 2));
        return [.. steps];
    }

    private static void AddDisc(MeshBuilder b, Vector3 center, float radius, int segments, bool up)
    {
        if (radius <= 0f) return;
        var normal = up ? Vector3.UnitY : -Vector3.UnitY;
        var middle = b.AddVertex(center, normal, new Vector2(0.5f, 0.5f));
        var first = b.VertexCount;
        for (var seg = 0; seg <= segments; seg++)
        {
            var a = seg / (float)segments * MathF.Tau;
            var dir = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            b.AddVertex(center + dir * radius, normal, new Vector2(0.5f + dir.X * 0.5f, 0.5f + dir.Z * 0.5f));
        }
        for (var seg = 0; seg < segments; seg++)
        {
            // The rim runs from +x towards +z, so an upward disc takes its rim vertices in reverse
            // to face +y.
            if (up) b.AddTriangle(middle, first + seg + 1, first + seg);
            else b.AddTriangle(middle, first + seg, first + seg + 1);
        }
    }

    private static Mesh Cached(string key, Func<Mesh> build)
    {
        // The lock is held while building, so threads asking for the same key at once get one
        // mesh, and requests for other shapes wait meanwhile. If build throws, nothing is stored
        // and the next request tries again.
        lock (CacheLock)
        {
            if (Cache.TryGetValue(key, out var mesh)) return mesh;
            mesh = build();
            Cache[key] = mesh;
            return mesh;
        }
    }
}
