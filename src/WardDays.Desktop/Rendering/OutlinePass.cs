using System.Numerics;
using Raylib_cs;
using WardDays.Platform;
using WardDays.Platform.Rendering;
using Mesh = WardDays.Platform.Rendering.Mesh;
using RlMaterial = Raylib_cs.Material;

namespace WardDays.Desktop.Rendering;

/// <summary>
/// Outlines what the player should touch: each outlined renderer's mesh is drawn again, pushed out along normals that
/// are averaged where vertices share a position (so box corners do not split open), showing only its back faces in the
/// outline colour. The object in front hides the hull's middle, which leaves a rim around its silhouette.
/// </summary>
internal sealed unsafe class OutlinePass : IDisposable
{
    private const int CullOurFront = 1;
    private const int CullOurBack = 0;
    private const int ForgetAfterFrames = 600;

    private readonly GpuMeshCache _meshes;
    private readonly Shader _shader;
    private RlMaterial _material;
    private readonly int _colorLoc;
    private readonly int _widthLoc;
    private readonly Dictionary<Mesh, Hull> _hulls = new(ReferenceEqualityComparer.Instance);
    private int _frame;

    public OutlinePass(GpuMeshCache meshes)
    {
        _meshes = meshes;
        _shader = Raylib.LoadShaderFromMemory(MotionShaders.OutlineVertex, MotionShaders.OutlineFragment);
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader;
        _colorLoc = Raylib.GetShaderLocation(_shader, "outlineColor");
        _widthLoc = Raylib.GetShaderLocation(_shader, "outlineWidth");
        Raylib.SetShaderValue(_shader, _colorLoc, Vector4.One, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(_shader, _widthLoc, 0f, ShaderUniformDataType.Float);
    }

    public int DrawCalls { get; private set; }

    /// <summary>Draws the hulls of the outlined ones among the renderers the camera shows; call inside the 3D pass, after the opaque surfaces.</summary>
    public void Draw(List<MeshRenderer> visible)
    {
        DrawCalls = 0;
        if (++_frame % ForgetAfterFrames == 0) Forget();
        var culling = false;
        foreach (var renderer in visible)
        {
            if (!renderer.IsOutlined || renderer.Mesh is not { } mesh) continue;
            if (!culling)
            {
                Rlgl.DrawRenderBatchActive();
                Rlgl.SetCullFace(CullOurFront);
                culling = true;
            }
            var c = renderer.OutlineColor;
            Raylib.SetShaderValue(_shader, _colorLoc, new Vector4(c.R, c.G, c.B, c.A), ShaderUniformDataType.Vec4);
            Raylib.SetShaderValue(_shader, _widthLoc, renderer.OutlineWidth, ShaderUniformDataType.Float);
            var matrix = Matrix4x4.Transpose(renderer.Transform.LocalToWorldMatrix);
            foreach (var chunk in _meshes.Get(HullOf(mesh), 0))
            {
                Raylib.DrawMesh(chunk, _material, matrix);
                DrawCalls++;
            }
        }
        if (culling) Rlgl.SetCullFace(CullOurBack);
    }

    public void Dispose() => Raylib.UnloadShader(_shader);

    /// <summary>The hull of <paramref name="mesh"/>, rebuilt in place when the mesh changed (a blend shape moving it, say).</summary>
    private Mesh HullOf(Mesh mesh)
    {
        if (!_hulls.TryGetValue(mesh, out var hull))
        {
            hull = new Hull { Mesh = new Mesh { Name = $"{mesh.Name} (outline)" }, Version = -1 };
            _hulls[mesh] = hull;
        }
        hull.LastUsed = _frame;
        if (hull.Version == mesh.Version) return hull.Mesh;
        hull.Mesh.Vertices = mesh.Vertices;
        hull.Mesh.Normals = SmoothNormals(mesh);
        hull.Mesh.Uvs = mesh.Uvs;
        hull.Mesh.Indices = mesh.Indices;
        hull.Mesh.SubMeshes = [new SubMesh(0, mesh.Indices.Length)];
        hull.Mesh.MarkChanged();
        hull.Version = mesh.Version;
        return hull.Mesh;
    }

    /// <summary>Forgets the hulls of meshes that have not been outlined for a while.</summary>
    private void Forget()
    {
        foreach (var (mesh, hull) in _hulls)
            if (_frame - hull.LastUsed > ForgetAfterFrames) _hulls.Remove(mesh);
    }

    private static Vector3[] SmoothNormals(Mesh mesh)
    {
        var sums = new Dictionary<Vector3, Vector3>();
        for (var i = 0; i < mesh.Vertices.Length; i++)
        {
            var n = i < mesh.Normals.Length ? mesh.Normals[i] : Vector3.UnitY;
            sums[mesh.Vertices[i]] = sums.TryGetValue(mesh.Vertices[i], out var sum) ? sum + n : n;
        }
        var normals = new Vector3[mesh.Vertices.Length];
        for (var i = 0; i < normals.Length; i++) normals[i] = GameMath.NormalizeSafe(sums[mesh.Vertices[i]]);
        return normals;
    }

    private sealed class Hull
    {
        public required Mesh Mesh;
        public int Version;
        public int LastUsed;
    }
}
