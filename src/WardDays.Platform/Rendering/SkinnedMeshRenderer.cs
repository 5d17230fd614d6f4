using System.Numerics;

namespace WardDays.Platform.Rendering;

/// <summary>
/// A mesh renderer whose mesh deforms, by weighted blend shapes and by bones. <see cref="MeshRenderer.mesh"/> is the
/// base mesh. Each blend shape's weight runs from 0 (no change) to 100 (its full deltas); weights outside 0–100
/// extrapolate, so an overshooting tween stays smooth. A mesh with bone weights then follows <see cref="bones"/>: each
/// vertex goes where its bones (up to four) took it since the bind pose, so moving a bone transform bends the mesh (a
/// wound's lips drawn together, a flap of dead skin peeling). What is drawn is this renderer's own deformed mesh,
/// rebuilt only when a weight, a bone's place relative to the renderer or the base mesh changed: a still rig is never
/// uploaded again, and a rig that moves as a whole does not deform.
/// </summary>
public sealed class SkinnedMeshRenderer : MeshRenderer
{
    public List<BlendShape> blendShapes = [];

    /// <summary>The transforms the bone weights refer to, by index; the mesh's bind poses are given in the same order.</summary>
    public Transform?[] bones = [];

    private float[] _weights = [];
    private Mesh? _deformed;
    private Mesh? _deformedFrom;
    private int _deformedFromVersion = -1;
    private bool _dirty = true;
    private bool _warned;

    private Matrix4x4[] _skin = [];
    private int[] _boneVersions = [];
    private int _ownVersion = -1;
    private Mesh? _checkedMesh;
    private int _checkedMeshVersion = -1;
    private Transform?[]? _checkedBones;
    private bool _skinnable;

    /// <summary>The base mesh, before any blend shape or bone.</summary>
    public Mesh? SharedMesh
    {
        get => mesh;
        set => mesh = value;
    }

    /// <summary>What is drawn: the deformed mesh when there are blend shapes or bones, else the base mesh.</summary>
    public override Mesh? Mesh
    {
        get
        {
            if (mesh is null) return null;
            var skinned = IsSkinned(mesh) && BonesMoved(mesh);
            if (blendShapes.Count == 0 && !_skinnable) return mesh;
            if (skinned || _dirty || _deformedFrom != mesh || _deformedFromVersion != mesh.Version) Rebuild(mesh);
            return _deformed;
        }
        set => mesh = value;
    }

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

    /// <summary>
    /// Takes the bones as they stand now as the mesh's bind pose: the mesh is drawn as modelled until a bone moves.
    /// Content calls it once, after placing the bones over the mesh it built; copies share the mesh and its poses.
    /// </summary>
    public void BindToCurrentPose()
    {
        if (mesh is null) throw new InvalidOperationException($"{Name} has no mesh to bind its bones to.");
        var toMesh = Transform.WorldToLocalMatrix;
        var poses = new Matrix4x4[bones.Length];
        for (var i = 0; i < bones.Length; i++)
        {
            var bone = bones[i] ?? throw new InvalidOperationException($"Bone {i} of {Name} is missing.");
            poses[i] = Matrix4x4.Invert(bone.LocalToWorldMatrix * toMesh, out var pose) ? pose : Matrix4x4.Identity;
        }
        mesh.BindPoses = poses;
        _checkedMesh = null;
    }

    /// <summary>Whether the mesh's weights, its bind poses and the bones fit together; a misfit is reported once and the mesh is drawn unbent.</summary>
    private bool IsSkinned(Mesh source)
    {
        if (source.BoneWeights is null || bones.Length == 0)
        {
            _skinnable = false;
            return false;
        }
        if (_checkedMesh == source && _checkedMeshVersion == source.Version && ReferenceEquals(_checkedBones, bones)) return _skinnable;
        _checkedMesh = source;
        _checkedMeshVersion = source.Version;
        _checkedBones = bones;
        _ownVersion = -1;
        _skinnable = SkinningProblem(source) is not { } problem || Report(problem);
        if (_skin.Length != bones.Length)
        {
            _skin = new Matrix4x4[bones.Length];
            _boneVersions = new int[bones.Length];
        }
        return _skinnable;
    }

    private string? SkinningProblem(Mesh source)
    {
        var weights = source.BoneWeights!;
        if (weights.Length != source.VertexCount) return $"{weights.Length} bone weights for {source.VertexCount} vertices";
        if (source.BindPoses.Length != bones.Length) return $"{source.BindPoses.Length} bind poses for {bones.Length} bones";
        foreach (var w in weights)
            if (!Fits(w.Bone0, w.Weight0) || !Fits(w.Bone1, w.Weight1) || !Fits(w.Bone2, w.Weight2) || !Fits(w.Bone3, w.Weight3))
                return $"a vertex weighted to a bone it does not have (of {bones.Length})";
        return null;

        bool Fits(int bone, float weight) => weight == 0f || (uint)bone < (uint)bones.Length;
    }

    private bool Report(string problem)
    {
        Log.Error($"The mesh {mesh?.Name} of {Name} cannot follow its bones: {problem}. It is drawn as modelled.", this);
        return false;
    }

    /// <summary>
    /// Brings the bones' matrices (bind pose, bone, back into the renderer's space) up to date; true when one changed.
    /// Versions first, so a still rig costs a comparison per bone; a rig that moved as a whole compares equal.
    /// </summary>
    private bool BonesMoved(Mesh source)
    {
        var own = Transform.Version;
        var changed = own != _ownVersion;
        for (var i = 0; i < bones.Length && !changed; i++) changed = bones[i] is { } bone && bone.Version != _boneVersions[i];
        if (!changed) return false;

        var toMesh = Transform.WorldToLocalMatrix;
        _ownVersion = Transform.Version;
        var moved = _deformed is null;
        for (var i = 0; i < bones.Length; i++)
        {
            var skin = bones[i] is { } bone ? source.BindPoses[i] * bone.LocalToWorldMatrix * toMesh : Matrix4x4.Identity;
            if (bones[i] is { } read) _boneVersions[i] = read.Version;
            if (!NearlyEqual(skin, _skin[i])) moved = true;
            _skin[i] = skin;
        }
        return moved;
    }

    private static bool NearlyEqual(in Matrix4x4 a, in Matrix4x4 b)
    {
        const float tolerance = 1e-6f;
        return MathF.Abs(a.M11 - b.M11) < tolerance && MathF.Abs(a.M12 - b.M12) < tolerance && MathF.Abs(a.M13 - b.M13) < tolerance &&
               MathF.Abs(a.M21 - b.M21) < tolerance && MathF.Abs(a.M22 - b.M22) < tolerance && MathF.Abs(a.M23 - b.M23) < tolerance &&
               MathF.Abs(a.M31 - b.M31) < tolerance && MathF.Abs(a.M32 - b.M32) < tolerance && MathF.Abs(a.M33 - b.M33) < tolerance &&
               MathF.Abs(a.M41 - b.M41) < tolerance && MathF.Abs(a.M42 - b.M42) < tolerance && MathF.Abs(a.M43 - b.M43) < tolerance;
    }

    private void Rebuild(Mesh source)
    {
        if (_deformed is null || _deformed.VertexCount != source.VertexCount || _deformedFrom != source)
        {
            _deformed = new Mesh
            {
                Name = $"{source.Name} (deformed)",
                Vertices = new Vector3[source.VertexCount],
                Normals = new Vector3[source.Normals.Length],
            };
        }
        _deformed.Uvs = source.Uvs;
        _deformed.Colors = source.Colors;
        _deformed.Indices = source.Indices;
        _deformed.SubMeshes = source.SubMeshes;
        Array.Copy(source.Vertices, _deformed.Vertices, source.VertexCount);
        Array.Copy(source.Normals, _deformed.Normals, source.Normals.Length);
        var bentNormals = ApplyBlendShapes(source);
        if (_skinnable) ApplyBones(source.BoneWeights!);
        else if (bentNormals)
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

    /// <summary>Adds each shape's deltas times its weight; true when normals were bent (and want normalising).</summary>
    private bool ApplyBlendShapes(Mesh source)
    {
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
            var vertices = _deformed!.Vertices;
            for (var i = 0; i < vertices.Length; i++) vertices[i] += shape.PositionDeltas[i] * weight;
            if (shape.NormalDeltas is not { } normalDeltas || normalDeltas.Length != _deformed.Normals.Length) continue;
            var normals = _deformed.Normals;
            for (var i = 0; i < normals.Length; i++) normals[i] += normalDeltas[i] * weight;
            bentNormals = true;
        }
        return bentNormals;
    }

    /// <summary>Moves every weighted vertex (already shaped by the blend shapes) and its normal by the blend of its bones' matrices.</summary>
    private void ApplyBones(BoneWeight[] weights)
    {
        var vertices = _deformed!.Vertices;
        var normals = _deformed.Normals;
        for (var i = 0; i < vertices.Length; i++)
        {
            var w = weights[i];
            var total = w.TotalWeight;
            if (total > 0f)
            {
                var scale = 1f / total;
                var matrix = default(Matrix4x4);
                Add(ref matrix, w.Bone0, w.Weight0 * scale);
                Add(ref matrix, w.Bone1, w.Weight1 * scale);
                Add(ref matrix, w.Bone2, w.Weight2 * scale);
                Add(ref matrix, w.Bone3, w.Weight3 * scale);
                vertices[i] = Vector3.Transform(vertices[i], matrix);
                if (i < normals.Length) normals[i] = Vector3.TransformNormal(normals[i], matrix);
            }
            if (i < normals.Length) normals[i] = GameMath.NormalizeSafe(normals[i]);
        }
    }

    private void Add(ref Matrix4x4 matrix, int bone, float weight)
    {
        if (weight > 0f) matrix += _skin[bone] * weight;
    }
}
