using System.Numerics;
using WardDays.Content.Look;
using WardDays.Content.UI;
using WardDays.Platform;
using WardDays.Platform.Painting;
using WardDays.Platform.Rendering;
using WardDays.Platform.Scenes;

namespace WardDays.Showcase;

/// <summary>
/// A patch of skin on a treatment table with a layer of disinfectant over it, its left half already painted; drawing
/// with the finger (the mouse) paints more, and the label shows the coverage counter's ratio.
/// </summary>
public static class InteractionPaintShowcase
{
    public const string Name = "Showcase/InteractionPaint";

    /// <summary>The painted layer's colour: the game's alcohol blue.</summary>
    public static readonly Color PaintColor = Color.FromHex("#3E8FE0");

    public static readonly Color Skin = Color.FromHex("#F2C6A0");

    /// <summary>The side of the square patch of skin, in world units.</summary>
    public const float PatchSize = 1.6f;

    public static void Build(Scene scene)
    {
        WardStage.Light(scene);
        WardStage.Camera(new Vector3(0, 4.4f, -1.5f), new Vector3(0, 0, 0.1f), 40f, Palette.Sky);
        var table = new SceneObject("Table");
        Shapes.Rounded(table.Transform, "Table top", Palette.Roof, new Vector3(0, -0.08f, 0), new Vector3(2.1f, 0.14f, 2.1f), 0.06f);
        Shapes.Add(table.Transform, "Skin", Primitives.Plane(PatchSize, PatchSize), MaterialLibrary.Solid(Skin), new Vector3(0, 0.001f, 0));

        var layer = new SceneObject("Disinfectant layer");
        layer.SetActive(false);
        layer.Transform.Position = new Vector3(0, 0.004f, 0);
        var renderer = layer.AddComponent<MeshRenderer>();
        renderer.mesh = Primitives.Plane(PatchSize, PatchSize);
        // The texture's alpha says where the layer is painted; the material's makes the paint a little see-through.
        renderer.SetMaterials(new Material("Disinfectant", Color.White.WithAlpha(0.82f)) { Transparent = true, Unlit = true });
        var paintable = layer.AddComponent<PaintableTexture>();
        paintable.initialColor = PaintColor.WithAlpha(0f);
        layer.AddComponent<InteractionPaintPreset>().color = PaintColor;
        var counter = layer.AddComponent<PaintCoverageCounter>();
        layer.SetActive(true);

        var painter = new SceneObject("Pad painter");
        var brush = painter.AddComponent<PaintBrush>();
        brush.radius = 0.13f;
        brush.hardness = 0.6f;
        brush.color = PaintColor;
        painter.AddComponent<FingerPainter>();

        var canvas = Ui.Canvas("Paint UI");
        var top = new Vector2(0.5f, 1f);
        Ui.Label(canvas.Transform, "Instruction", "Draw to disinfect", 72f, Palette.Paper, top, new Vector2(0, -150), new Vector2(1000, 110), bold: true).shadow = true;
        // The label sits on the near edge of the patch: drawing that starts on it paints nothing under it.
        var pill = Ui.Panel(canvas.Transform, "Coverage pill", new Vector2(0.5f, 0f), new Vector2(0, 400), new Vector2(560, 120), Palette.Paper.WithAlpha(0.95f), cornerRadius: 60f);
        var label = Ui.Fill(pill.Transform, "Coverage", "Covered: 0%", 56f, Palette.Ink, bold: true);
        var coverage = pill.SceneObject.AddComponent<InteractionCoverageLabel>();
        coverage.counter = counter;
        coverage.label = label;
    }
}
