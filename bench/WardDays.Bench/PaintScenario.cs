using System.Numerics;
using WardDays.Platform;
using WardDays.Platform.Input;
using WardDays.Platform.Painting;
using WardDays.Platform.Rendering;

namespace WardDays.Bench;

/// <summary>A 256 × 256 paintable surface painted every frame by the finger painter, with a coverage counter counting it.</summary>
internal static class PaintScenario
{
    public const int Resolution = 256;

    public static (PaintCoverageCounter Counter, PaintBrush Brush) Populate()
    {
        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(0, 3, 0);
        cameraObject.Transform.EulerAngles = new Vector3(90, 0, 0);
        cameraObject.AddComponent<Camera>();

        var surface = new SceneObject("Surface");
        surface.SetActive(false);
        var renderer = surface.AddComponent<MeshRenderer>();
        renderer.mesh = Primitives.Plane(2f, 2f);
        renderer.SetMaterials(new Material("Paint", Color.White));
        var paintable = surface.AddComponent<PaintableTexture>();
        paintable.width = paintable.height = Resolution;
        paintable.initialColor = Color.Clear;
        var counter = surface.AddComponent<PaintCoverageCounter>();
        surface.SetActive(true);

        var painter = new SceneObject("Painter");
        var brush = painter.AddComponent<PaintBrush>();
        brush.radius = 0.08f;
        painter.AddComponent<FingerPainter>();
        return (counter, brush);
    }

    /// <summary>Holds finger 0 down and sweeps it round a circle on the surface, alternating paint and erase every second so the strokes never run out of work.</summary>
    public static void Drive(ScriptedInput input, GameHost host, PaintBrush brush, int frame)
    {
        var angle = frame * 0.11f;
        var radius = 120f + 60f * MathF.Sin(frame * 0.013f);
        var point = new Vector2(host.ScreenWidth / 2f + MathF.Cos(angle) * radius, host.ScreenHeight / 2f + MathF.Sin(angle) * radius);
        if (frame == 0) input.Press(point);
        else input.MoveTo(point);
        if (frame % 60 == 0) brush.mode = brush.mode == BrushMode.Paint ? BrushMode.Erase : BrushMode.Paint;
    }
}
