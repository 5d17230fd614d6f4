using System.Numerics;
using WardDays.Content.Look;
using WardDays.Content.UI;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Rendering;
using WardDays.Platform.Scenes;

namespace WardDays.Showcase;

/// <summary>
/// The material properties the renderer draws, each off on the left and on on the right: a steel kidney tray without
/// and with its yellow stroke, a white gauze pad clean and soaked in blood, a tooth in its own colour property white
/// and stained yellow, and a blue shirt whose dirt layer is clear and then mostly opaque.
/// </summary>
public static class EngineMaterialsShowcase
{
    public const string Name = "Showcase/EngineMaterials";

    public static readonly Color Steel = Color.FromHex("#8E9AAB");
    public static readonly Color Stroke = Color.FromHex("#FFC81E");
    public static readonly Color Gauze = Color.FromHex("#FAFAF7");
    public static readonly Color ToothWhite = Color.FromHex("#FBF8F0");
    public static readonly Color ToothStain = Color.FromHex("#D8B43C");
    public static readonly Color Shirt = Color.FromHex("#3E6FD8");
    public static readonly Color Dirt = Color.FromHex("#6B4A2B");

    public const float SoakedBlood = 1f;
    public const float DirtyOpacity = 0.8f;

    private const float Left = -1.05f, Right = 1.05f;
    private static readonly float[] Rows = [2.55f, 0.85f, -0.85f, -2.55f];

    public static void Build(Scene scene)
    {
        var camera = MotionStage.Set(scene, new Vector3(0, 10.4f, -5.6f), new Vector3(0, 0, 0.05f));
        var canvas = Ui.Canvas("Materials UI");
        // Teal mats under the rows, so white gauze and a white tooth stand out from the pale table.
        for (var row = 0; row < Rows.Length; row++)
            Shapes.Rounded(new SceneObject("Mat").Transform, "Mat", Palette.Trim, new Vector3(0, 0.005f, Rows[row]), new Vector3(3.9f, 0.01f, 1.25f), 0.004f);
        for (var side = 0; side < 2; side++)
        {
            var on = side == 1;
            var x = on ? Right : Left;
            KidneyTray(new Vector3(x, 0f, Rows[0]), on);
            GauzePad(new Vector3(x, 0f, Rows[1]), on);
            Tooth(new Vector3(x, 0f, Rows[2]), on);
            DirtyShirt(new Vector3(x, 0f, Rows[3]), on);
        }
        string[] captions = ["_Stroke  0 | 1", "_BloodAmount  0 | 1", "tooth colour property", "_Opacity  0 | 0.8"];
        for (var row = 0; row < Rows.Length; row++) MotionStage.Caption(canvas, camera, new Vector3(0, 0, Rows[row] - 0.82f), captions[row]);
    }

    private static void KidneyTray(Vector3 at, bool stroked)
    {
        var steel = new Material("Kidney tray steel", Steel);
        steel.SetFloat(Material.StrokeProperty, stroked ? 1f : 0f);
        var tray = Shapes.Add(new SceneObject("Kidney tray").Transform, "Bowl", Primitives.RoundedBox(new Vector3(1.3f, 0.22f, 0.7f), 0.1f), steel, at + new Vector3(0, 0.11f, 0));
        tray.OutlineColor = Stroke;
        tray.OutlineWidth = 0.07f;
    }

    private static void GauzePad(Vector3 at, bool soaked)
    {
        var gauze = new Material("Gauze", Gauze);
        gauze.SetFloat(Material.BloodAmountProperty, soaked ? SoakedBlood : 0f);
        Shapes.Add(new SceneObject("Gauze pad").Transform, "Pad", Primitives.RoundedBox(new Vector3(1.1f, 0.08f, 0.8f), 0.03f), gauze, at + new Vector3(0, 0.04f, 0));
    }

    private static void Tooth(Vector3 at, bool stained)
    {
        // The tooth's look keeps its colour under its own property name, not under "_BaseColor".
        var enamel = new Material("Tooth enamel", ToothWhite) { ColorProperty = Consts.colorCode_1 };
        enamel.SetColor(Consts.colorCode_1, stained ? ToothStain : ToothWhite);
        Shapes.Add(new SceneObject("Tooth").Transform, "Crown", Primitives.RoundedBox(new Vector3(0.75f, 0.5f, 0.75f), 0.2f), enamel, at + new Vector3(0, 0.25f, 0));
    }

    private static void DirtyShirt(Vector3 at, bool dirty)
    {
        var shirt = new SceneObject("Shirt");
        Shapes.Add(shirt.Transform, "Cloth", Primitives.RoundedBox(new Vector3(1.2f, 0.16f, 0.8f), 0.06f), new Material("Shirt cloth", Shirt), at + new Vector3(0, 0.08f, 0));
        var dirt = new Material("Shirt dirt", Dirt);
        dirt.SetFloat(Material.OpacityProperty, dirty ? DirtyOpacity : 0f);
        Shapes.Add(shirt.Transform, "Dirt layer", Primitives.RoundedBox(new Vector3(1.22f, 0.18f, 0.82f), 0.06f), dirt, at + new Vector3(0, 0.082f, 0));
    }
}
