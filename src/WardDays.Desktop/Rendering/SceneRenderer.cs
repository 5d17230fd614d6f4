using System.Numerics;
using Raylib_cs;
using WardDays.Platform;
using RlMaterial = Raylib_cs.Material;
using RlColor = Raylib_cs.Color;
using Camera = WardDays.Platform.Rendering.Camera;
using Material = WardDays.Platform.Rendering.Material;
using MeshRenderer = WardDays.Platform.Rendering.MeshRenderer;

namespace WardDays.Desktop.Rendering;

/// <summary>
/// Draws the 3D world of a host through a camera: what is in the camera's view, opaque surfaces first, near to far, then outlines, transparent
/// surfaces back to front, lines and particles. A view can be drawn in one go (<see cref="Draw(GameHost, Camera, int, int)"/>)
/// or in its parts, so that the still surfaces can be drawn into a picture of their own (see <see cref="WorldPass"/>).
/// The game's space is left-handed; that is handled here and only here, by a left-handed projection and by treating
/// clockwise triangles as the front faces.
/// </summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    private const int CullFront = 0;
    private const int CullBack = 1;

    private readonly GpuMeshCache _meshes;
    private readonly GpuTextureCache _textures;
    private readonly OutlinePass _outlines;
    private readonly LinePass _lines = new();
    private readonly ParticlePass _particles;
    private readonly LitShaderSet _shaders = new();
    private RlMaterial _material;
    private readonly List<QueuedDraw> _transparent = new(64);
    private readonly List<QueuedDraw> _opaque = new(256);
    private readonly List<MeshRenderer> _visible = new(256);
    private readonly Comparison<QueuedDraw> _frontToBack = static (a, b) => a.Distance.CompareTo(b.Distance);
    private readonly Comparison<QueuedDraw> _backToFront = static (a, b) => b.Distance.CompareTo(a.Distance) is var c && c != 0 ? c : a.Queue.CompareTo(b.Queue);
    private SceneLighting _lighting;
    private bool _specular;

    public SceneRenderer(GpuMeshCache meshes, GpuTextureCache textures)
    {
        _meshes = meshes;
        _textures = textures;
        _outlines = new OutlinePass(meshes);
        _particles = new ParticlePass(textures);
        _material = Raylib.LoadMaterialDefault();
    }

    public int DrawCalls { get; private set; }

    /// <summary>The opaque draws gathered by <see cref="Gather"/>, in no particular order.</summary>
    public List<QueuedDraw> Opaque => _opaque;

    /// <summary>The transparent draws gathered by <see cref="Gather"/>, in no particular order.</summary>
    public List<QueuedDraw> Transparent => _transparent;

    /// <summary>Clears the current target to the camera's colour and draws what the camera shows, in a picture of the given size.</summary>
    public void Draw(GameHost host, Camera camera, int width, int height)
    {
        DrawCalls = 0;
        Gather(host, camera);
        Raylib.ClearBackground(ToRaylib(camera.clearColor));
        BeginView(camera, width, height);
        DrawOpaque(_opaque);
        DrawOverlays(host, camera, _transparent);
        EndView();
    }

    /// <summary>Reads this frame's lighting and sorts what <paramref name="camera"/> shows into opaque and transparent draws.</summary>
    public void Gather(GameHost host, Camera camera)
    {
        _opaque.Clear();
        _transparent.Clear();
        _lighting = Lighting(host, camera);
        _specular = host.Render.ActivePipeline.SpecularStrength > 0f;
        var eye = camera.Transform.Position;
        host.Render.CollectVisible(camera, _visible);
        foreach (var renderer in _visible)
        {
            var mesh = renderer.Mesh!;
            var matrix = renderer.Transform.LocalToWorldMatrix;
            var distance = Vector3.DistanceSquared(eye, renderer.WorldBounds.Center);
            var materials = renderer.sharedMaterials;
            for (var slot = 0; slot < mesh.SubMeshes.Length && slot < materials.Length; slot++)
            {
                if (materials[slot] is not { } material) continue;
                var color = material.DrawnColor;
                if (color.A <= 0f) continue;
                var draw = new QueuedDraw(renderer, mesh, slot, material, color, matrix, distance, material.RenderQueue);
                if (material.Transparent || color.A < 0.999f) _transparent.Add(draw);
                else _opaque.Add(draw);
            }
        }
    }

    /// <summary>The view's key for caching: camera, picture size and lighting.</summary>
    public StillLayer.ViewKey ViewKey(Camera camera, int width, int height) =>
        new(camera.ViewMatrix, Projection(camera, width / (float)Math.Max(1, height)), width, height, _lighting, camera.clearColor);

    /// <summary>Starts drawing through <paramref name="camera"/> into the current target (call after binding it).</summary>
    public void BeginView(Camera camera, int width, int height)
    {
        Raylib.BeginMode3D(new Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 45f, CameraProjection.Perspective));
        // Raylib's matrices are column-vector matrices; System.Numerics builds row-vector ones: hand over transposes.
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(Projection(camera, width / (float)Math.Max(1, height))));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(camera.ViewMatrix));
        Rlgl.SetCullFace(CullFront);
        _shaders.SetLighting(_lighting);
    }

    /// <summary>
    /// Draws opaque surfaces near to far: what they hide fails the depth test before it is shaded, which on a software
    /// rasteriser is most of the frame's cost. Sorts <paramref name="draws"/> in place.
    /// </summary>
    public void DrawOpaque(List<QueuedDraw> draws)
    {
        draws.Sort(_frontToBack);
        foreach (var draw in draws) DrawSubMesh(draw);
    }

    /// <summary>Everything drawn over the opaque surfaces: outlines, the <paramref name="transparent"/> surfaces, lines and particles.</summary>
    public void DrawOverlays(GameHost host, Camera camera, List<QueuedDraw> transparent)
    {
        _outlines.Draw(_visible);
        DrawCalls += _outlines.DrawCalls;
        DrawTransparent(transparent);
        _lines.Draw(host, camera);
        _particles.Draw(host, camera);
    }

    /// <summary>Draws transparent surfaces back to front, over what is drawn and without hiding what comes after. Sorts <paramref name="draws"/> in place.</summary>
    public void DrawTransparent(List<QueuedDraw> draws)
    {
        if (draws.Count == 0) return;
        draws.Sort(_backToFront);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        foreach (var draw in draws) DrawSubMesh(draw);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    public void EndView()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(CullBack);
        Raylib.EndMode3D();
    }

    /// <summary>Starts counting the draw calls of a new picture.</summary>
    public void ResetDrawCalls() => DrawCalls = 0;

    /// <summary>Keeps the GPU meshes of draws that come from a cached picture from being freed as unused.</summary>
    public void KeepAlive(List<QueuedDraw> draws)
    {
        foreach (var draw in draws) _meshes.Get(draw.Mesh, draw.SubMesh);
    }

    public void Dispose()
    {
        _shaders.Dispose();
        _outlines.Dispose();
    }

    /// <summary>Perspective for a camera looking along +z, into OpenGL's clip space (z from -1 at the near plane to 1 at the far one).</summary>
    public static Matrix4x4 Projection(Camera camera, float aspect)
    {
        var f = 1f / MathF.Tan(camera.fieldOfView * GameMath.Deg2Rad / 2f);
        float near = camera.nearClip, far = camera.farClip;
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (far - near), 1,
            0, 0, -2f * far * near / (far - near), 0);
    }

    /// <summary>
    /// A flipbook material (a tile number with columns × rows of tiles) shows only its tile: tiles are numbered in
    /// reading order from the top-left of the picture. Every other material shows the whole texture.
    /// </summary>
    public static Vector4 UvTransform(Material material)
    {
        if (!material.HasProperty(Material.FlipbookTileProperty)) return new Vector4(1f, 1f, 0f, 0f);
        var columns = Math.Max(1, material.GetInt(Material.FlipbookColumnsProperty, 1));
        var rows = Math.Max(1, material.GetInt(Material.FlipbookRowsProperty, 1));
        var tile = Math.Clamp(material.GetInt(Material.FlipbookTileProperty), 0, columns * rows - 1);
        var column = tile % columns;
        var row = tile / columns;
        return new Vector4(1f / columns, 1f / rows, column / (float)columns, (rows - 1 - row) / (float)rows);
    }

    public static RlColor ToRaylib(WardDays.Platform.Color c) => new(c.RByte, c.GByte, c.BByte, c.AByte);

    private void DrawSubMesh(in QueuedDraw draw)
    {
        var material = draw.Material;
        var texture = material.MainTexture;
        // A highlight or a surface seen from both sides changes within a triangle; everything else is lit at its corners.
        var shader = _shaders.For(perPixel: _specular || material.DoubleSided, textured: texture is not null);
        shader.SetUnlit(material.Unlit ? 1f : 0f);
        if (texture is not null) shader.SetUvTransform(UvTransform(material));
        _material.Shader = shader.Shader;
        _material.Maps[0].Color = ToRaylib(draw.Color);
        _material.Maps[0].Texture = texture is not null ? _textures.Get(texture) : default;
        if (material.DoubleSided) Rlgl.DisableBackfaceCulling();
        foreach (var chunk in _meshes.Get(draw.Mesh, draw.SubMesh))
        {
            Raylib.DrawMesh(chunk, _material, Matrix4x4.Transpose(draw.Matrix));
            DrawCalls++;
        }
        if (material.DoubleSided) Rlgl.EnableBackfaceCulling();
    }

    private static SceneLighting Lighting(GameHost host, Camera camera)
    {
        var lighting = host.Scenes.ActiveScene.Lighting;
        var direction = Vector3.Normalize(new Vector3(-0.3f, -1f, 0.5f));
        var lightColor = new Vector3(0.9f);
        if (host.Render.Lights.Count > 0)
        {
            var light = host.Render.Lights[0];
            direction = light.Transform.Forward;
            lightColor = new Vector3(light.color.R, light.color.G, light.color.B) * light.intensity;
        }
        var pipeline = host.Render.ActivePipeline;
        var fogStart = pipeline.Fog ? lighting.FogStart : 0f;
        return new SceneLighting(
            direction,
            lightColor,
            new Vector3(lighting.AmbientColor.R, lighting.AmbientColor.G, lighting.AmbientColor.B),
            camera.Transform.Position,
            new Vector3(lighting.FogColor.R, lighting.FogColor.G, lighting.FogColor.B),
            new Vector2(fogStart, lighting.FogEnd),
            pipeline.RimStrength,
            new Vector2(pipeline.SpecularStrength, pipeline.SpecularPower));
    }
}
