using System.Numerics;
using Raylib_cs;
using WardDays.Platform;
using Camera = WardDays.Platform.Rendering.Camera;
using RlColor = Raylib_cs.Color;

namespace WardDays.Desktop.Rendering;

/// <summary>
/// The main camera's picture of the world. On a graphics card it is drawn straight onto the (multisampled) screen. On a
/// software renderer, where every pixel shaded is CPU time, it is drawn into a picture of its own: at the render
/// scale (so a large window can keep its frame rate, the UI still drawn sharp over it), and with the still surfaces
/// kept in a cached picture with its depth, so a view at rest shades only what moves.
/// </summary>
internal sealed class WorldPass : IDisposable
{
    private const int ReadFramebuffer = 0x8CA8;
    private const int DrawFramebuffer = 0x8CA9;
    private const int Framebuffer = 0x8D40;
    private const int ColorBufferBit = 0x4000;
    private const int DepthBufferBit = 0x100;
    private static readonly RlColor NoCamera = new(24, 28, 36, 255);

    private readonly SceneRenderer _scene;
    private readonly RenderScale _scale;
    private readonly bool _offscreen;
    private readonly StillLayer _still = new();
    private readonly List<QueuedDraw> _stillDraws = new(256);
    private readonly List<QueuedDraw> _movingDraws = new(256);
    private readonly List<QueuedDraw> _stillTransparent = new(64);
    private readonly List<QueuedDraw> _movingTransparent = new(64);
    private RenderTexture2D _frame;
    private RenderTexture2D _cache;
    private int _targetWidth;
    private int _targetHeight;

    /// <param name="offscreen">Draw through a picture of its own (a software renderer), rather than straight onto the screen.</param>
    public WorldPass(SceneRenderer scene, RenderScale scale, bool offscreen)
    {
        _scene = scene;
        _scale = scale;
        _offscreen = offscreen;
    }

    public int DrawCalls => _scene.DrawCalls;

    /// <summary>How the last frame's opaque surfaces were drawn.</summary>
    public StillPlan LastPlan { get; private set; }

    /// <summary>The scale the last frame's 3D was drawn at.</summary>
    public float LastScale { get; private set; } = 1f;

    public void Draw(GameHost host, int width, int height)
    {
        _scene.ResetDrawCalls();
        if (host.Render.MainCamera is not { } camera)
        {
            Raylib.ClearBackground(NoCamera);
            return;
        }
        _scene.Gather(host, camera);
        var scale = _offscreen ? _scale.Current(width, height) : 1f;
        LastScale = scale;
        var w = Math.Max(1, (int)MathF.Round(width * scale));
        var h = Math.Max(1, (int)MathF.Round(height * scale));
        var plan = _offscreen
            ? _still.Plan(_scene.ViewKey(camera, w, h), camera.Transform.Position, _scene.Opaque, _scene.Transparent, _stillDraws, _movingDraws, _stillTransparent, _movingTransparent)
            : StillPlan.Direct;
        LastPlan = plan;
        if (plan == StillPlan.Direct && w == width && h == height)
        {
            Raylib.ClearBackground(SceneRenderer.ToRaylib(camera.clearColor));
            DrawView(host, camera, width, height, _scene.Opaque, _scene.Transparent);
            return;
        }

        EnsureTargets(w, h);
        if (plan == StillPlan.Rebuild)
        {
            Raylib.BeginTextureMode(_cache);
            Raylib.ClearBackground(SceneRenderer.ToRaylib(camera.clearColor));
            _scene.BeginView(camera, w, h);
            _scene.DrawOpaque(_stillDraws);
            _scene.DrawTransparent(_stillTransparent);
            _scene.EndView();
            Raylib.EndTextureMode();
        }
        else if (plan == StillPlan.FromCache)
        {
            _scene.KeepAlive(_stillDraws);
            _scene.KeepAlive(_stillTransparent);
        }

        Raylib.BeginTextureMode(_frame);
        if (plan == StillPlan.Direct)
        {
            Raylib.ClearBackground(SceneRenderer.ToRaylib(camera.clearColor));
            DrawView(host, camera, w, h, _scene.Opaque, _scene.Transparent);
        }
        else
        {
            Copy(_cache.Id, _frame.Id, w, h, ColorBufferBit | DepthBufferBit);
            DrawView(host, camera, w, h, _movingDraws, _movingTransparent);
        }
        Raylib.EndTextureMode();
        Present(w, h, width, height);
    }

    /// <summary>Takes in how long the whole frame took, for the adaptive scale.</summary>
    public void Record(double milliseconds, int width, int height) => _scale.Record(milliseconds, width, height);

    public void Dispose() => UnloadTargets();

    private void DrawView(GameHost host, Camera camera, int width, int height, List<QueuedDraw> opaque, List<QueuedDraw> transparent)
    {
        _scene.BeginView(camera, width, height);
        _scene.DrawOpaque(opaque);
        _scene.DrawOverlays(host, camera, transparent);
        _scene.EndView();
    }

    /// <summary>Puts the picture on the screen: copied pixel for pixel at full size, smoothly stretched when scaled down.</summary>
    private void Present(int w, int h, int width, int height)
    {
        if (w == width && h == height)
        {
            Copy(_frame.Id, 0, w, h, ColorBufferBit);
            return;
        }
        // The picture replaces what is under it, its alpha included, as drawing straight onto the screen would.
        Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(_frame.Texture, new Rectangle(0, 0, w, -h), new Rectangle(0, 0, width, height), Vector2.Zero, 0f, RlColor.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    /// <summary>Copies the buffers in <paramref name="mask"/> from one framebuffer to another of the same size, leaving the destination bound.</summary>
    private static void Copy(uint from, uint to, int width, int height, int mask)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, from);
        Rlgl.BindFramebuffer(DrawFramebuffer, to);
        FramebufferBlit.Blit(0, 0, width, height, 0, 0, width, height, mask);
        Rlgl.BindFramebuffer(Framebuffer, to);
    }

    private void EnsureTargets(int width, int height)
    {
        if (width == _targetWidth && height == _targetHeight) return;
        UnloadTargets();
        _frame = Raylib.LoadRenderTexture(width, height);
        _cache = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(_frame.Texture, TextureFilter.Bilinear);
        _targetWidth = width;
        _targetHeight = height;
    }

    private void UnloadTargets()
    {
        if (_targetWidth == 0) return;
        Raylib.UnloadRenderTexture(_frame);
        Raylib.UnloadRenderTexture(_cache);
        _targetWidth = _targetHeight = 0;
    }
}
