using System.Numerics;
using WardDays.Content.Look;
using WardDays.Content.UI;
using WardDays.Game.Economy;
using WardDays.Game.GameFlow;
using WardDays.Platform;
using WardDays.Platform.Rendering;
using WardDays.Platform.Scenes;

namespace WardDays.Content.Scenes;

/// <summary>
/// The scene of patient, pharmacy and laboratory levels: for now the emergency room in morning light, with the bed
/// waiting for its patient and a caption saying which day and patient it is.
/// </summary>
public static class MainScene
{
    public const string Name = Consts.MAIN_SCENE;

    private static readonly Color Floor = Color.FromHex("#CFE8E2");
    private static readonly Color FloorLine = Color.FromHex("#B7DBD3");
    private static readonly Color Skirting = Color.FromHex("#4FB3A9");
    private static readonly Color Frame = Color.FromHex("#FFFFFF");
    private static readonly Color Outside = Color.FromHex("#BFE6F7");
    private static readonly Color BedFrame = Color.FromHex("#9AA7B8");
    private static readonly Color Mattress = Color.FromHex("#FFFFFF");
    private static readonly Color Blanket = Color.FromHex("#7CC7E8");
    private static readonly Color Cabinet = Color.FromHex("#F2E6D3");
    private static readonly Color Pot = Color.FromHex("#E07A5F");

    public static void Build(Scene scene)
    {
        scene.Lighting.AmbientColor = new Color(0.56f, 0.57f, 0.6f);
        scene.Lighting.FogColor = Palette.Wall;
        scene.Lighting.FogStart = 40f;
        scene.Lighting.FogEnd = 120f;

        var room = new SceneObject("Emergency Room");
        BuildRoom(room.Transform);
        BuildBed(room.Transform, new Vector3(0.2f, 0f, 0.9f));
        BuildFurniture(room.Transform);
        StaticBatcher.Combine(room);

        var sun = new SceneObject("Sun through the window");
        sun.Transform.EulerAngles = new Vector3(48f, 28f, 0f);
        sun.AddComponent<Light>().intensity = 0.75f;

        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.fieldOfView = 52f;
        camera.clearColor = Palette.Wall;
        cameraObject.Transform.Position = new Vector3(0.1f, 3.5f, -3.1f);
        cameraObject.Transform.LookAt(new Vector3(0.1f, 0.85f, 1.5f));

        BuildCaption();
    }

    private static void BuildRoom(Transform t)
    {
        Shapes.Box(t, "Floor", Floor, new Vector3(0, -0.05f, 0.5f), new Vector3(7f, 0.1f, 9f));
        for (var x = -3f; x <= 3f; x += 1f) Shapes.Box(t, "Floor line", FloorLine, new Vector3(x, 0.002f, 0.5f), new Vector3(0.03f, 0.01f, 9f));
        for (var z = -3.5f; z <= 4.5f; z += 1f) Shapes.Box(t, "Floor line", FloorLine, new Vector3(0, 0.002f, z), new Vector3(7f, 0.01f, 0.03f));

        Shapes.Box(t, "Back wall", Palette.Wall, new Vector3(0, 1.6f, 3.05f), new Vector3(7f, 3.2f, 0.1f));
        Shapes.Box(t, "Left wall", Palette.WallShade, new Vector3(-3.05f, 1.6f, 0.5f), new Vector3(0.1f, 3.2f, 9f));
        Shapes.Box(t, "Right wall", Palette.WallShade, new Vector3(3.05f, 1.6f, 0.5f), new Vector3(0.1f, 3.2f, 9f));
        Shapes.Box(t, "Back skirting", Skirting, new Vector3(0, 0.08f, 2.99f), new Vector3(7f, 0.16f, 0.04f));
        Shapes.Box(t, "Left skirting", Skirting, new Vector3(-2.99f, 0.08f, 0.5f), new Vector3(0.04f, 0.16f, 9f));
        Shapes.Box(t, "Right skirting", Skirting, new Vector3(2.99f, 0.08f, 0.5f), new Vector3(0.04f, 0.16f, 9f));
        Shapes.Box(t, "Wall stripe", Skirting, new Vector3(0, 1.05f, 2.99f), new Vector3(7f, 0.08f, 0.03f));

        // The window sits in the back wall behind the bed, so the light falls across the patient.
        Shapes.Box(t, "Window view", Outside, new Vector3(-0.75f, 1.8f, 2.98f), new Vector3(1.3f, 1.0f, 0.02f));
        Shapes.Box(t, "Window frame top", Frame, new Vector3(-0.75f, 2.34f, 2.96f), new Vector3(1.45f, 0.09f, 0.06f));
        Shapes.Box(t, "Window frame bottom", Frame, new Vector3(-0.75f, 1.26f, 2.94f), new Vector3(1.55f, 0.1f, 0.14f));
        Shapes.Box(t, "Window frame left", Frame, new Vector3(-1.44f, 1.8f, 2.96f), new Vector3(0.09f, 1.1f, 0.06f));
        Shapes.Box(t, "Window frame right", Frame, new Vector3(-0.06f, 1.8f, 2.96f), new Vector3(0.09f, 1.1f, 0.06f));
        Shapes.Box(t, "Window bar", Frame, new Vector3(-0.75f, 1.8f, 2.965f), new Vector3(0.05f, 1.0f, 0.04f));
        Shapes.Sphere(t, "Cloud", Color.White, new Vector3(-1.05f, 2.0f, 2.975f), 0.14f, new Vector3(1.8f, 0.9f, 0.05f));
        Shapes.Sphere(t, "Cloud", Color.White, new Vector3(-0.45f, 1.65f, 2.975f), 0.1f, new Vector3(1.8f, 0.9f, 0.05f));

        Shapes.Rounded(t, "Cross sign", Color.White, new Vector3(1.0f, 1.95f, 2.98f), new Vector3(0.5f, 0.5f, 0.05f), 0.12f);
        Shapes.Box(t, "Cross bar", Palette.CrossRed, new Vector3(1.0f, 1.95f, 2.95f), new Vector3(0.32f, 0.1f, 0.02f));
        Shapes.Box(t, "Cross post", Palette.CrossRed, new Vector3(1.0f, 1.95f, 2.95f), new Vector3(0.1f, 0.32f, 0.02f));
    }

    private static void BuildBed(Transform t, Vector3 at)
    {
        Shapes.Rounded(t, "Bed frame", BedFrame, at + new Vector3(0, 0.32f, 0), new Vector3(1.15f, 0.16f, 2.2f), 0.05f);
        foreach (var (x, z) in new[] { (-0.5f, -1f), (0.5f, -1f), (-0.5f, 1f), (0.5f, 1f) })
            Shapes.Cylinder(t, "Bed leg", BedFrame, at + new Vector3(x, 0.13f, z), 0.04f, 0.26f);
        Shapes.Rounded(t, "Headboard", BedFrame, at + new Vector3(0, 0.62f, 1.1f), new Vector3(1.2f, 0.65f, 0.08f), 0.06f);
        Shapes.Rounded(t, "Footboard", BedFrame, at + new Vector3(0, 0.5f, -1.1f), new Vector3(1.2f, 0.4f, 0.08f), 0.06f);
        Shapes.Rounded(t, "Mattress", Mattress, at + new Vector3(0, 0.48f, 0), new Vector3(1.05f, 0.18f, 2.1f), 0.08f);
        Shapes.Rounded(t, "Pillow", Mattress, at + new Vector3(0, 0.62f, 0.8f), new Vector3(0.7f, 0.12f, 0.38f), 0.06f);
        Shapes.Rounded(t, "Blanket", Blanket, at + new Vector3(0, 0.585f, -0.45f), new Vector3(1.09f, 0.06f, 1.15f), 0.03f);
        Shapes.Box(t, "Blanket fold", Mattress, at + new Vector3(0, 0.62f, 0.1f), new Vector3(1.09f, 0.03f, 0.16f));
    }

    private static void BuildFurniture(Transform t)
    {
        Shapes.Rounded(t, "Bedside cabinet", Cabinet, new Vector3(1.2f, 0.35f, 2.3f), new Vector3(0.6f, 0.7f, 0.5f), 0.05f);
        Shapes.Box(t, "Drawer line", Palette.WallShade, new Vector3(1.2f, 0.45f, 2.045f), new Vector3(0.5f, 0.02f, 0.01f));
        Shapes.Cylinder(t, "Water glass", Palette.Glass, new Vector3(1.05f, 0.78f, 2.3f), 0.05f, 0.14f);
        Shapes.Cylinder(t, "Plant pot", Pot, new Vector3(-1.3f, 0.22f, 2.5f), 0.22f, 0.44f);
        Shapes.Sphere(t, "Plant", Palette.Leaves, new Vector3(-1.3f, 0.75f, 2.5f), 0.36f);
        Shapes.Sphere(t, "Plant top", Palette.LeavesLight, new Vector3(-1.22f, 1.02f, 2.44f), 0.22f);
        Shapes.Rounded(t, "Drip stand base", BedFrame, new Vector3(-0.75f, 0.03f, 1.55f), new Vector3(0.4f, 0.06f, 0.4f), 0.03f);
        Shapes.Cylinder(t, "Drip stand", BedFrame, new Vector3(-0.75f, 0.95f, 1.55f), 0.025f, 1.8f);
    }

    /// <summary>The day and the patient at the top of the screen, and what the patient says at the bottom.</summary>
    private static void BuildCaption()
    {
        var canvas = Ui.Canvas("Level UI");
        var top = new Vector2(0.5f, 1f);
        var card = Ui.Panel(canvas.Transform, "Level caption", top, new Vector2(0, -60), new Vector2(760, 150), Palette.Paper.WithAlpha(0.94f), cornerRadius: 75f);
        card.RectTransform.pivot = top;
        Ui.Fill(card.Transform, "Day and patient", CaptionText(), 60f, Palette.Ink, bold: true);

        if (LevelManager.CurrentLevel is CharacterBasedLevel { patientDialog.Length: > 0 } level)
        {
            var bottom = new Vector2(0.5f, 0f);
            var bubble = Ui.Panel(canvas.Transform, "Patient says", bottom, new Vector2(0, 70), new Vector2(940, 200), Color.White.WithAlpha(0.96f), cornerRadius: 48f);
            bubble.RectTransform.pivot = bottom;
            var line = Ui.Fill(bubble.Transform, "Line", "\u201C" + level.patientDialog + "\u201D", 46f, Palette.InkSoft);
            line.wrap = true;
        }
    }

    private static string CaptionText()
    {
        if (!GameDataManager.HasPlayerInfo) return "Emergency Room";
        var info = GameDataManager.PlayerInfo;
        return $"Day {info.chapter} \u00B7 Patient {info.level}";
    }
}
