using System.Numerics;
using System.Runtime.InteropServices;

namespace WardDays.Platform.Rendering;

/// <summary>
/// Accumulates vertices and triangles. Triangles wind clockwise when seen from their front, so the normal of
/// (a, b, c) is Cross(b - a, c - a).
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _vertices = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Vector2> _uvs = [];
    private readonly List<Color> _colors = [];
    private readonly List<int> _indices = [];
    private readonly List<SubMesh> _subMeshes = [];
    private int _subMeshStart;
    private bool _hasColors;

    /// <summary>Applied to everything added from now on.</summary>
    public Matrix4x4 Transform { get; set; } = Matrix4x4.Identity;

    /// <summary>Vertex colour for what is added from now on (white by default).</summary>
    public Color VertexColor { get; set; } = Color.White;

    public int VertexCount => _vertices.Count;

    /// <summary>The box around every vertex added so far, measured without building a mesh.</summary>
    public Bounds Bounds => Bounds.Enclosing(CollectionsMarshal.AsSpan(_vertices));

    /// <summary>Makes room for <paramref name="vertices"/> more vertices and <paramref name="indices"/> more indices, so a builder whose size is known never grows its lists.</summary>
    public void Reserve(int vertices, int indices)
    {
        _vertices.EnsureCapacity(_vertices.Count + vertices);
        _normals.EnsureCapacity(_normals.Count + vertices);
        _uvs.EnsureCapacity(_uvs.Count + vertices);
        _colors.EnsureCapacity(_colors.Count + vertices);
        _indices.EnsureCapacity(_indices.Count + indices);
    }

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        _vertices.Add(Vector3.Transform(position, Transform));
        _normals.Add(GameMath.NormalizeSafe(Vector3.TransformNormal(normal, Transform)));
        _uvs.Add(uv);
        _colors.Add(VertexColor);
        if (VertexColor != Color.White) _hasColors = true;
        return _vertices.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
    }

    /// <summary>A flat quad from four corners given clockwise as seen from the front.</summary>
    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        var normal = GameMath.NormalizeSafe(Vector3.Cross(b - a, c - a));
        var ia = AddVertex(a, normal, new Vector2(0, 0));
        var ib = AddVertex(b, normal, new Vector2(0, 1));
        var ic = AddVertex(c, normal, new Vector2(1, 1));
        var id = AddVertex(d, normal, new Vector2(1, 0));
        AddTriangle(ia, ib, ic);
        AddTriangle(ia, ic, id);
    }

    /// <summary>Ends the current submesh; later triangles go to the next material slot.</summary>
    public void EndSubMesh()
    {
        if (_indices.Count == _subMeshStart) return;
        _subMeshes.Add(new SubMesh(_subMeshStart, _indices.Count - _subMeshStart));
        _subMeshStart = _indices.Count;
    }

    /// <summary>Appends a whole mesh (all of its submeshes into the current one).</summary>
    public void AddMesh(Mesh mesh)
    {
        var offset = _vertices.Count;
        for (var i = 0; i < mesh.Vertices.Length; i++)
        {
            var previous = VertexColor;
            if (mesh.Colors is { } colors) VertexColor = previous * colors[i];
            AddVertex(mesh.Vertices[i], i < mesh.Normals.Length ? mesh.Normals[i] : Vector3.UnitY, i < mesh.Uvs.Length ? mesh.Uvs[i] : Vector2.Zero);
            VertexColor = previous;
        }
        foreach (var index in mesh.Indices) _indices.Add(index + offset);
    }

    public Mesh Build(string name = "")
    {
        EndSubMesh();
        var mesh = new Mesh
        {
            Name = name,
            Vertices = [.. _vertices],
            Normals = [.. _normals],
            Uvs = [.. _uvs],
            Colors = _hasColors ? [.. _colors] : null,
            Indices = [.. _indices],
            SubMeshes = _subMeshes.Count > 0 ? [.. _subMeshes] : [new SubMesh(0, _indices.Count)],
        };
        mesh.MarkChanged();
        return mesh;
    }
}
