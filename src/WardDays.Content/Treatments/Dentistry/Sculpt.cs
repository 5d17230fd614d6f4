using System.Numerics;
using WardDays.Content.Look;
using WardDays.Platform;
using WardDays.Platform.Rendering;

namespace WardDays.Content.Treatments.Dentistry;

/// <summary>
/// Builds one mesh of the close-up out of coloured pieces, the colour riding in the vertices, so a face, a gum or a
/// germ is one draw: rounded boxes and ellipsoids, tubes swept along a curve (gums, lips) and surfaces given by a grid
/// of points (the skin round the mouth). Every quad is wound to face the way its normal points.
/// </summary>
public sealed class Sculpt
{
    private readonly MeshBuilder _builder = new();
    private readonly List<Vector3> _positions = [];
    private readonly List<Vector3> _normals = [];

    /// <summary>The material every sculpted mesh is drawn with: white, so the vertices' colours show as they are.</summary>
    public static Material Painted => MaterialLibrary.Get("Dentistry/Painted", Color.White);

    /// <summary>An ellipsoid of <paramref name="radii"/>, turned by <paramref name="euler"/>; a flattened one (an eye, a hole) faces where it lies.</summary>
    public Sculpt Ellipsoid(Color color, Vector3 center, Vector3 radii, int segments = 16, int rings = 10, Vector3? euler = null)
    {
        Begin(color, Turn(euler) * Matrix4x4.CreateTranslation(center));
        Primitives.AddEllipsoid(_builder, Vector3.Zero, radii, segments, rings);
        return this;
    }

    public Sculpt Sphere(Color color, Vector3 center, float radius, int segments = 14, int rings = 8) =>
        Ellipsoid(color, center, new Vector3(radius), segments, rings);

    public Sculpt Rounded(Color color, Vector3 center, Vector3 size, float radius, Vector3? euler = null, int segments = 3)
    {
        Begin(color, Turn(euler) * Matrix4x4.CreateTranslation(center));
        Primitives.AddRoundedBox(_builder, size, radius, segments);
        return this;
    }

    /// <summary>
    /// A tube through <paramref name="points"/> whose round cross-section is <paramref name="radii"/> across (in the
    /// curve's sideways direction, which lies in the plane whose normal is <paramref name="sideNormal"/>) and
    /// <paramref name="depths"/> towards that normal; closed into a ring when <paramref name="closed"/>.
    /// </summary>
    public Sculpt Tube(Color color, IReadOnlyList<Vector3> points, IReadOnlyList<float> radii, IReadOnlyList<float> depths, Vector3 sideNormal, bool closed, int around = 12)
    {
        Begin(color, Matrix4x4.Identity);
        var count = points.Count;
        var rows = closed ? count + 1 : count;
        var start = _positions.Count;
        for (var r = 0; r < rows; r++)
        {
            var i = r % count;
            var previous = points[closed ? (i - 1 + count) % count : Math.Max(0, i - 1)];
            var next = points[closed ? (i + 1) % count : Math.Min(count - 1, i + 1)];
            var along = GameMath.NormalizeSafe(next - previous);
            var side = GameMath.NormalizeSafe(Vector3.Cross(sideNormal, along));
            var up = GameMath.NormalizeSafe(Vector3.Cross(along, side));
            for (var k = 0; k <= around; k++)
            {
                var a = k / (float)around * MathF.Tau;
                var direction = side * MathF.Cos(a) * radii[i] + up * MathF.Sin(a) * depths[i];
                var normal = GameMath.NormalizeSafe(side * MathF.Cos(a) / MathF.Max(radii[i], 1e-4f) + up * MathF.Sin(a) / MathF.Max(depths[i], 1e-4f));
                Vertex(points[i] + direction, normal, new Vector2(k / (float)around, r / (float)(rows - 1)));
            }
        }
        Stitch(start, rows, around + 1, wrap: false);
        return this;
    }

    /// <summary>
    /// A surface through a grid of points, <paramref name="columns"/> to a row; its front faces <paramref name="towards"/>.
    /// A grid that goes <paramref name="round"/> has its last column where its first is, and is as smooth there as anywhere.
    /// </summary>
    public Sculpt Surface(Color color, IReadOnlyList<Vector3> grid, int columns, Vector3 towards, IReadOnlyList<Color>? colors = null, bool round = false)
    {
        Begin(color, Matrix4x4.Identity);
        var rows = grid.Count / columns;
        var start = _positions.Count;
        for (var r = 0; r < rows; r++)
        for (var c = 0; c < columns; c++)
        {
            var at = grid[r * columns + c];
            var next = c + 1 < columns ? c + 1 : round ? 1 : columns - 1;
            var previous = c > 0 ? c - 1 : round ? columns - 2 : 0;
            var dc = grid[r * columns + next] - grid[r * columns + previous];
            var dr = grid[Math.Min(rows - 1, r + 1) * columns + c] - grid[Math.Max(0, r - 1) * columns + c];
            var normal = GameMath.NormalizeSafe(Vector3.Cross(dc, dr));
            if (Vector3.Dot(normal, towards) < 0f) normal = -normal;
            if (colors is not null) _builder.VertexColor = colors[r * columns + c] with { A = 1f };
            Vertex(at, normal, new Vector2(c / (float)(columns - 1), r / (float)(rows - 1)));
        }
        Stitch(start, rows, columns, wrap: false);
        return this;
    }

    public Mesh Build(string name) => _builder.Build(name);

    /// <summary>The mesh on a new object under <paramref name="parent"/>, drawn with the painted material.</summary>
    public MeshRenderer Render(Transform parent, string name, Vector3 position = default)
    {
        var renderer = new SceneObject(name, parent).AddComponent<MeshRenderer>();
        renderer.Transform.LocalPosition = position;
        renderer.Mesh = Build(name);
        renderer.SharedMaterial = Painted;
        return renderer;
    }

    private static Matrix4x4 Turn(Vector3? euler) => euler is { } e ? Matrix4x4.CreateFromQuaternion(GameMath.Euler(e)) : Matrix4x4.Identity;

    private void Begin(Color color, Matrix4x4 transform)
    {
        _builder.VertexColor = color with { A = 1f };
        _builder.Transform = transform;
    }

    /// <summary>A vertex of a tube or a surface, remembered so its triangles can be turned the right way.</summary>
    private void Vertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        _positions.Add(position);
        _normals.Add(normal);
        _builder.AddVertex(position, normal, uv);
    }

    /// <summary>Two triangles per cell of a grid of vertices, each turned to face the way its corners' normals point.</summary>
    private void Stitch(int start, int rows, int columns, bool wrap)
    {
        // The builder numbers its vertices from the first piece; the remembered ones from the first tube or surface.
        var offset = _builder.VertexCount - _positions.Count;
        for (var r = 0; r < rows - 1; r++)
        for (var c = 0; c < (wrap ? columns : columns - 1); c++)
        {
            var a = start + r * columns + c;
            var b = start + r * columns + (c + 1) % columns;
            var d = a + columns;
            var e = b + columns;
            Facing(a, b, e, offset);
            Facing(a, e, d, offset);
        }
    }

    private void Facing(int x, int y, int z, int offset)
    {
        var face = Vector3.Cross(_positions[y] - _positions[x], _positions[z] - _positions[x]);
        var wanted = _normals[x] + _normals[y] + _normals[z];
        if (Vector3.Dot(face, wanted) < 0f) (y, z) = (z, y);
        _builder.AddTriangle(x + offset, y + offset, z + offset);
    }
}
