namespace WardDays.Platform.Rendering;

/// <summary>
/// A mesh renderer whose mesh deforms by weighted blend shapes. <see cref="MeshRenderer.mesh"/> is the base mesh; each
/// blend shape's weight runs from 0 (no change) to 100 (its full deltas), and what is drawn is the base plus every
/// shape's deltas times its weight / 100. The deformed mesh is this renderer's own, rebuilt only when a weight (or the
/// base mesh) changed; weights outside 0–100 extrapolate, so an overshooting tween stays smooth.
/// </summary>
public sealed class SkinnedMeshRenderer : MeshRenderer
{
    public List<BlendShape> blendShapes = [];

    private float[] _weights = [];
    private Mesh? _deformed;
    private Mesh? _deformedFrom;
    private int _deformedFromVersion = -1;
    private bool _dirty = true;
    private bool _warned;

    /// <summary>The base mesh, before any blend shape.</summary>
    public Mesh? SharedMesh
    {
        get => mesh;
        set => mesh = value;
    }

    /// <summary>What is drawn: the deformed mesh when there are blend shapes, else the base mesh.</summary>
    public override Mesh? Mesh
    {
        get
        {
            if (mesh is null || blendShapes.Count == 0) return mesh;
            if (_dirty || _deformedFrom != mesh || _deformedFromVersion != mesh.Version) Rebuild(mesh);
            return _deformed;
        }
        set => mesh = value;
    }

    public int BlendShapeCount => blendShapes.Count;

    /// <summary>The index of the blend shape called <paramref name="name"/>, or -1.</summary>
    public int GetBlendShapeIndex(string name)
    {
        for (var i = 0; i < blendShapes.Count; i++)
            if (string.Equals(blendShapes[i].Name, name, StringComparison.Ordinal)) return i;
        return -1;
    }

    public float GetBlendShapeWeight(int index) => index >= 0 && index < _weights.Length ? _weights[index] : 0f;

    public void SetBlendShapeWeight(int index, float weight)
    {
        if (index < 0 || index >= blendShapes.Count)
        {
            if (!_warned) Log.Warning($"{Name} has {blendShapes.Count} blend shapes; there is none at index {index}.", this);
            _warned = true;
            return;
        }
        if (_weights.Length < blendShapes.Count) Array.Resize(ref _weights, blendShapes.Count);
        if (_weights[index] == weight) return;
        _weights[index] = weight;
        _dirty = true;
    }

    private void Rebuild(Mesh source)
    {
        if (_deformed is null || _deformed.VertexCount != source.VertexCount || _deformedFrom != source)
        {
            _deformed = new Mesh
            {
                Name = $"{source.Name} (deformed)",
                Vertices = new System.Numerics.Vector3[source.VertexCount],
                Normals = new System.Numerics.Vector3[source.Normals.Length],
            };
        }
        _deformed.Uvs = source.Uvs;
        _deformed.Colors = source.Colors;
        _deformed.Indices = source.Indices;
        _deformed.SubMeshes = source.SubMeshes;
        Array.Copy(source.Vertices, _deformed.Vertices, source.VertexCount);
        Array.Copy(source.Normals, _deformed.Normals, source.Normals.Length);
        var bentNormals = false;
        for (var s = 0; s < blendShapes.Count; s++)
        {
            var weight = GetBlendShapeWeight(s) / 100f;
            if (weight == 0f) continue;
            var shape = blendShapes[s];
            if (shape.PositionDeltas.Length != source.VertexCount)
            {
                if (!_warned) Log.Error($"Blend shape \"{shape.Name}\" of {Name} has {shape.PositionDeltas.Length} deltas for {source.VertexCount} vertices; it is not applied.", this);
                _warned = true;
                continue;
            }
            var vertices = _deformed.Vertices;
            for (var i = 0; i < vertices.Length; i++) vertices[i] += shape.PositionDeltas[i] * weight;
            if (shape.NormalDeltas is not { } normalDeltas || normalDeltas.Length != _deformed.Normals.Length) continue;
            var normals = _deformed.Normals;
            for (var i = 0; i < normals.Length; i++) normals[i] += normalDeltas[i] * weight;
            bentNormals = true;
        }
        if (bentNormals)
        {
            var normals = _deformed.Normals;
            for (var i = 0; i < normals.Length; i++) normals[i] = GameMath.NormalizeSafe(normals[i]);
        }
        if (_deformedFrom == source && _deformedFromVersion == source.Version) _deformed.MarkVerticesChanged();
        else _deformed.MarkChanged();
        _deformedFrom = source;
        _deformedFromVersion = source.Version;
        _dirty = false;
    }
}
