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

    private readonly GpuMeshCache _meshes;
    private readonly Shader _shader;
    private RlMaterial _material;
    private readonly int _colorLoc;
    private readonly int _widthLoc;
    private readonly Dictionary<Mesh, Hull> _hulls = new(ReferenceEqualityComparer.Instance);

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

    /// <summary>Draws the hulls of the outlined renderers; call inside the 3D pass, after the opaque surfaces.</summary>
    public void Draw(GameHost host)
    {
        DrawCalls = 0;
        var renderers = host.Render.Renderers;
        var culling = false;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (!renderer.Outline || !renderer.IsActiveAndEnabled || renderer.Mesh is not { } mesh) continue;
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

    private Mesh HullOf(Mesh mesh)
    {
        if (_hulls.TryGetValue(mesh, out var hull) && hull.Version == mesh.Version) return hull.Mesh;
        var smooth = SmoothNormals(mesh);
        var built = new Mesh
        {
            Name = $"{mesh.Name} (outline)",
            Vertices = mesh.Vertices,
            Normals = smooth,
            Uvs = mesh.Uvs,
            Indices = mesh.Indices,
            SubMeshes = [new SubMesh(0, mesh.Indices.Length)],
        };
        built.MarkChanged();
        _hulls[mesh] = new Hull(built, mesh.Version);
        return built;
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

    private readonly record struct Hull(Mesh Mesh, int Version);
}
