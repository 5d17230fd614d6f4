using System.Numerics;
using WardDays.Content.Look;
using WardDays.Content.UI;
using WardDays.Platform;
using WardDays.Platform.Rendering;
using WardDays.Platform.Scenes;

namespace WardDays.Showcase;

/// <summary>
/// A 90-metre runner course of 12 furnished pieces, seen from behind the runner on the third piece: tiled lanes
/// between low walls with lamps, and on each piece a bench, potted plants, a trolley to dodge and a shirt to pick up.
/// The pieces come from a pool once the scene runs and are batched one by one, so the camera draws only the few in
/// its view; the number of draws per frame is written at the top. The unculled twin draws every piece, for comparison.
/// </summary>
public static class EngineCourseShowcase
{
    public const string Name = "Showcase/EngineCourse";
    public const string UnculledName = "Showcase/EngineCourse/Unculled";

    public const int Pieces = 12;
    public const float PieceLength = 7.5f;
    public const float PieceWidth = 5f;

    public static readonly Color Sky = Color.FromHex("#BFE3F2");
    public static readonly Color LaneA = Color.FromHex("#D9B48A");
    public static readonly Color LaneB = Color.FromHex("#8FC7B5");
    public static readonly Color Lamp = Color.FromHex("#FFE27A");

    /// <summary>The runner's place: on the third piece, looking down the course.</summary>
    public static readonly Vector3 RunnerAt = new(0f, 0f, 2.2f * PieceLength);

    public static void Build(Scene scene) => Build(scene, culling: true);

    public static void BuildUnculled(Scene scene) => Build(scene, culling: false);

    private static void Build(Scene scene, bool culling)
    {
        scene.Lighting.AmbientColor = new Color(0.55f, 0.57f, 0.62f);
        scene.Lighting.FogColor = Sky;
        scene.Lighting.FogStart = 14f;
        scene.Lighting.FogEnd = 30f;
        GameHost.Current.Render.FrustumCulling = culling;
        var sun = new SceneObject("Sun");
        sun.Transform.EulerAngles = new Vector3(55f, -30f, 0f);
        sun.AddComponent<Light>().intensity = 0.8f;

        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.fieldOfView = 55f;
        // Beyond the fog there is nothing to see: the far plane ends the view there, and culling leaves out what lies past it.
        camera.farClip = 32f;
        camera.clearColor = Sky;
        cameraObject.Transform.Position = RunnerAt + new Vector3(0f, 3.4f, -4.6f);
        cameraObject.Transform.LookAt(RunnerAt + new Vector3(0f, 0.4f, 9f));

        var generator = new SceneObject("Course").AddComponent<EngineCourseGenerator>();
        generator.piece = PieceTemplate();

        var canvas = Ui.Canvas("Course UI");
        var label = Ui.Label(canvas.Transform, "Draw count", "", 52f, Palette.Ink, new Vector2(0.5f, 1f), new Vector2(0f, -90f), new Vector2(1000f, 90f), bold: true);
        var counter = canvas.SceneObject.AddComponent<EngineDrawCountLabel>();
        counter.label = label;
        counter.caption = culling ? "culled" : "not culled";
    }

    /// <summary>What every piece has: two lanes of tiles, low walls with a teal cap and a lamp on each side, merged once for all copies.</summary>
    private static SceneObject PieceTemplate()
    {
        var piece = SceneObject.CreateTemplate("Course piece");
        var half = PieceWidth / 2f;
        var middle = PieceLength / 2f;
        Shapes.Box(piece.Transform, "Left lane", LaneA, new Vector3(-half / 2f, -0.05f, middle), new Vector3(half, 0.1f, PieceLength));
        Shapes.Box(piece.Transform, "Right lane", LaneB, new Vector3(half / 2f, -0.05f, middle), new Vector3(half, 0.1f, PieceLength));
        for (var side = -1; side <= 1; side += 2)
        {
            Shapes.Box(piece.Transform, "Wall", Palette.Wall, new Vector3(side * (half + 0.1f), 0.4f, middle), new Vector3(0.2f, 0.8f, PieceLength));
            Shapes.Box(piece.Transform, "Wall cap", Palette.Trim, new Vector3(side * (half + 0.1f), 0.85f, middle), new Vector3(0.3f, 0.1f, PieceLength));
            Shapes.Cylinder(piece.Transform, "Lamp post", Palette.Roof, new Vector3(side * (half + 0.1f), 1.5f, middle), 0.06f, 1.3f);
            Shapes.Add(piece.Transform, "Lamp", Primitives.Sphere(0.2f), MaterialLibrary.Get("Course lamp", Lamp, unlit: true), new Vector3(side * (half + 0.1f), 2.25f, middle), isStatic: true);
        }
        StaticBatcher.Combine(piece);
        return piece;
    }
}
