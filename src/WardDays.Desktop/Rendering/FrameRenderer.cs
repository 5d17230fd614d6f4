using Raylib_cs;
using WardDays.Platform;

namespace WardDays.Desktop.Rendering;

/// <summary>
/// One drawn frame: the pictures of cameras that draw into render textures, then the 3D world through the main
/// camera, then the UI on top; and screenshots of it.
/// </summary>
internal sealed class FrameRenderer : IDisposable
{
    private readonly GpuMeshCache _meshes = new();
    private readonly GpuTextureCache _textures = new();
    private readonly RenderTargetCache _targets = new();
    private readonly FontSet _fonts = new();
    private readonly FontTextMetrics _textMetrics;
    private readonly SceneRenderer _scene;
    private readonly WorldPass _world;
    private readonly UiRenderer _ui;

    /// <param name="offscreen">The 3D is drawn through a picture of its own, scaled and cached (a software renderer).</param>
    public FrameRenderer(RenderScale scale, bool offscreen)
    {
        _scene = new SceneRenderer(_meshes, _textures);
        _world = new WorldPass(_scene, scale, offscreen);
        _ui = new UiRenderer(_textures, _fonts, _targets);
        _textMetrics = new FontTextMetrics(_fonts);
    }

    public int DrawCalls { get; private set; }

    /// <summary>How the last frame's 3D was drawn, for the figures of a counted run.</summary>
    public StillPlan LastPlan => _world.LastPlan;

    public float LastScale => _world.LastScale;

    public void Draw(GameHost host, FrameProfile? profile = null)
    {
        // Layouts measure texts with the fonts they are drawn in from the first frame on.
        host.Ui.TextMetrics = _textMetrics;
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        var textureDrawCalls = DrawRenderTextures(host);
        profile?.End(FramePart.Pictures);
        _world.Draw(host, width, height);
        var worldDrawCalls = _world.DrawCalls;
        profile?.End(FramePart.World);
        _ui.Draw(host, height);
        profile?.End(FramePart.Ui);
        DrawCalls = textureDrawCalls + worldDrawCalls + _ui.DrawCalls;
        host.Render.LastDrawCalls = DrawCalls;
        _meshes.EndFrame();
    }

    /// <summary>Takes in how long the whole frame took (the adaptive render scale follows it).</summary>
    public void FrameTook(double milliseconds) => _world.Record(milliseconds, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    /// <summary>Writes what has been drawn so far this frame to a PNG (call before EndDrawing).</summary>
    public void SaveScreenshot(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null) Directory.CreateDirectory(folder);
        if (Raylib.ExportImage(image, path)) Log.Info($"Screenshot written to {Path.GetFullPath(path)}.");
        else Log.Error($"The screenshot could not be written to {path}.");
        Raylib.UnloadImage(image);
    }

    public void Dispose()
    {
        _world.Dispose();
        _scene.Dispose();
        _targets.Dispose();
        _meshes.Dispose();
        _textures.Dispose();
        _fonts.Dispose();
    }

    private int DrawRenderTextures(GameHost host)
    {
        var drawCalls = 0;
        var cameras = host.Render.Cameras;
        for (var i = 0; i < cameras.Count; i++)
        {
            if (cameras[i] is not { targetTexture: { } texture } camera || !camera.IsActiveAndEnabled) continue;
            Raylib.BeginTextureMode(_targets.Get(texture));
            _scene.Draw(host, camera, texture.Width, texture.Height);
            Raylib.EndTextureMode();
            texture.DrawnFrame = host.Clock.FrameCount;
            drawCalls += _scene.DrawCalls;
        }
        return drawCalls;
    }
}
