using System.Numerics;
using Raylib_cs;
using WardDays.Platform;
using RlMaterial = Raylib_cs.Material;
using RlColor = Raylib_cs.Color;
using Camera = WardDays.Platform.Rendering.Camera;
using Material = WardDays.Platform.Rendering.Material;
using Mesh = WardDays.Platform.Rendering.Mesh;
using MeshRenderer = WardDays.Platform.Rendering.MeshRenderer;

namespace WardDays.Desktop.Rendering;

/// <summary>
/// Draws the 3D world of a host through its main camera: what is in the camera's view, opaque surfaces first, then
/// transparent ones back to front.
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
    private readonly Shader _shader;
    private RlMaterial _material;
    private readonly int _lightDirectionLoc, _lightColorLoc, _ambientLoc, _viewPositionLoc, _fogColorLoc, _fogRangeLoc, _unlitLoc, _uvTransformLoc, _rimStrengthLoc, _specularLoc;
    private readonly List<QueuedDraw> _transparent = new(64);
    private readonly List<QueuedDraw> _opaque = new(256);
    private readonly List<MeshRenderer> _visible = new(256);
    private readonly Comparison<QueuedDraw> _frontToBack = static (a, b) => a.Distance.CompareTo(b.Distance);
    private readonly Comparison<QueuedDraw> _backToFront = static (a, b) => b.Distance.CompareTo(a.Distance) is var c && c != 0 ? c : a.Queue.CompareTo(b.Queue);
    private float _lastUnlit = -1f;
    private Vector4 _lastUvTransform;

    public SceneRenderer(GpuMeshCache meshes, GpuTextureCache textures)
    {
        _meshes = meshes;
        _textures = textures;
        _outlines = new OutlinePass(meshes);
        _particles = new ParticlePass(textures);
        _shader = Raylib.LoadShaderFromMemory(ShaderSource.Vertex, ShaderSource.Fragment);
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader;
        _lightDirectionLoc = Raylib.GetShaderLocation(_shader, "lightDirection");
        _lightColorLoc = Raylib.GetShaderLocation(_shader, "lightColor");
        _ambientLoc = Raylib.GetShaderLocation(_shader, "ambientColor");
        _viewPositionLoc = Raylib.GetShaderLocation(_shader, "viewPosition");
        _fogColorLoc = Raylib.GetShaderLocation(_shader, "fogColor");
        _fogRangeLoc = Raylib.GetShaderLocation(_shader, "fogRange");
        _unlitLoc = Raylib.GetShaderLocation(_shader, "unlit");
        _uvTransformLoc = Raylib.GetShaderLocation(_shader, "uvTransform");
        _rimStrengthLoc = Raylib.GetShaderLocation(_shader, "rimStrength");
        _specularLoc = Raylib.GetShaderLocation(_shader, "specular");
        // Uniforms start at zero; give every one a value before the first draw.
        SetVector(_lightDirectionLoc, Vector3.Normalize(new Vector3(-0.3f, -1f, 0.5f)));
        SetVector(_lightColorLoc, Vector3.One);
        SetVector(_ambientLoc, new Vector3(0.4f));
        SetVector(_viewPositionLoc, Vector3.Zero);
        SetVector(_fogColorLoc, Vector3.One);
        Raylib.SetShaderValue(_shader, _fogRangeLoc, Vector2.Zero, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(_shader, _rimStrengthLoc, 0f, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_shader, _specularLoc, Vector2.Zero, ShaderUniformDataType.Vec2);
        SetUnlit(0f);
        _lastUvTransform = Vector4.Zero;
        SetUvTransform(new Vector4(1f, 1f, 0f, 0f));
    }

    public int DrawCalls { get; private set; }

    /// <summary>Clears the frame to the main camera's colour and draws the world; returns false when there is no camera.</summary>
    public bool Draw(GameHost host, int width, int height)
    {
        if (host.Render.MainCamera is { } camera) return Draw(host, camera, width, height);
        DrawCalls = 0;
        Raylib.ClearBackground(new RlColor(24, 28, 36, 255));
        return false;
    }

    /// <summary>Clears the current target to the camera's colour and draws what the camera shows, in a picture of the given size.</summary>
    public bool Draw(GameHost host, Camera camera, int width, int height)
    {
        DrawCalls = 0;
        Raylib.ClearBackground(ToRaylib(camera.clearColor));
        Raylib.BeginMode3D(new Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 45f, CameraProjection.Perspective));
        // Raylib's matrices are column-vector matrices; System.Numerics builds row-vector ones: hand over transposes.
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(Projection(camera, width / (float)Math.Max(1, height))));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(camera.ViewMatrix));
        Rlgl.SetCullFace(CullFront);
        SetFrameUniforms(host, camera);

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
                var draw = new QueuedDraw(mesh, slot, material, color, matrix, distance, material.RenderQueue);
                if (material.Transparent || color.A < 0.999f) _transparent.Add(draw);
                else _opaque.Add(draw);
            }
        }

        // Near surfaces first: what they hide fails the depth test before it is shaded, which on a software
        // rasteriser is most of the frame's cost.
        _opaque.Sort(_frontToBack);
        foreach (var draw in _opaque) DrawSubMesh(draw);
        _opaque.Clear();
        _outlines.Draw(_visible);
        DrawCalls += _outlines.DrawCalls;
        _visible.Clear();

        if (_transparent.Count > 0)
        {
            _transparent.Sort(_backToFront);
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableDepthMask();
            foreach (var draw in _transparent) DrawSubMesh(draw);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableDepthMask();
            _transparent.Clear();
        }
        _lines.Draw(host, camera);
        _particles.Draw(host, camera);

        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(CullBack);
        Raylib.EndMode3D();
        return true;
    }

    public void Dispose()
    {
        Raylib.UnloadShader(_shader);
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

    private void DrawSubMesh(in QueuedDraw draw)
    {
        var material = draw.Material;
        SetUnlit(material.Unlit ? 1f : 0f);
        SetUvTransform(UvTransform(material));
        _material.Maps[0].Color = ToRaylib(draw.Color);
        _material.Maps[0].Texture = material.MainTexture is { } texture ? _textures.Get(texture) : new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        if (material.DoubleSided) Rlgl.DisableBackfaceCulling();
        foreach (var chunk in _meshes.Get(draw.Mesh, draw.SubMesh))
        {
            Raylib.DrawMesh(chunk, _material, Matrix4x4.Transpose(draw.Matrix));
            DrawCalls++;
        }
        if (material.DoubleSided) Rlgl.EnableBackfaceCulling();
    }

    private void SetFrameUniforms(GameHost host, Camera camera)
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
        SetVector(_lightDirectionLoc, direction);
        SetVector(_lightColorLoc, lightColor);
        SetVector(_ambientLoc, new Vector3(lighting.AmbientColor.R, lighting.AmbientColor.G, lighting.AmbientColor.B));
        SetVector(_viewPositionLoc, camera.Transform.Position);
        SetVector(_fogColorLoc, new Vector3(lighting.FogColor.R, lighting.FogColor.G, lighting.FogColor.B));
        var pipeline = host.Render.ActivePipeline;
        var fogStart = pipeline.Fog ? lighting.FogStart : 0f;
        Raylib.SetShaderValue(_shader, _fogRangeLoc, new Vector2(fogStart, lighting.FogEnd), ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(_shader, _rimStrengthLoc, pipeline.RimStrength, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_shader, _specularLoc, new Vector2(pipeline.SpecularStrength, pipeline.SpecularPower), ShaderUniformDataType.Vec2);
    }

    private void SetUnlit(float value)
    {
        if (value == _lastUnlit) return;
        _lastUnlit = value;
        Rlgl.DrawRenderBatchActive();
        Raylib.SetShaderValue(_shader, _unlitLoc, value, ShaderUniformDataType.Float);
    }

    /// <summary>
    /// A flipbook material (a tile number with columns × rows of tiles) shows only its tile: tiles are numbered in
    /// reading order from the top-left of the picture. Every other material shows the whole texture.
    /// </summary>
    private static Vector4 UvTransform(Material material)
    {
        if (!material.HasProperty(Material.FlipbookTileProperty)) return new Vector4(1f, 1f, 0f, 0f);
        var columns = Math.Max(1, material.GetInt(Material.FlipbookColumnsProperty, 1));
        var rows = Math.Max(1, material.GetInt(Material.FlipbookRowsProperty, 1));
        var tile = Math.Clamp(material.GetInt(Material.FlipbookTileProperty), 0, columns * rows - 1);
        var column = tile % columns;
        var row = tile / columns;
        return new Vector4(1f / columns, 1f / rows, column / (float)columns, (rows - 1 - row) / (float)rows);
    }

    private void SetUvTransform(Vector4 value)
    {
        if (value == _lastUvTransform) return;
        _lastUvTransform = value;
        Rlgl.DrawRenderBatchActive();
        Raylib.SetShaderValue(_shader, _uvTransformLoc, value, ShaderUniformDataType.Vec4);
    }

    private void SetVector(int location, Vector3 value) => Raylib.SetShaderValue(_shader, location, value, ShaderUniformDataType.Vec3);

    public static RlColor ToRaylib(WardDays.Platform.Color c) => new(c.RByte, c.GByte, c.BByte, c.AByte);

    private readonly record struct QueuedDraw(Mesh Mesh, int SubMesh, Material Material, WardDays.Platform.Color Color, Matrix4x4 Matrix, float Distance, int Queue);
}
