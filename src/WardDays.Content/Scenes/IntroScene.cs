using System.Numerics;
using WardDays.Content.Buildings;
using WardDays.Content.Look;
using WardDays.Content.UI;
using WardDays.Game.Economy;
using WardDays.Game.GameFlow;
using WardDays.Game.Services;
using WardDays.Game.UI;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Rendering;
using WardDays.Platform.Scenes;

namespace WardDays.Content.Scenes;

/// <summary>
/// The start-up scene: the four managers that live for the whole run, the hospital on a sunny morning, the game's
/// name, the caption of the day to come, and the start-up controller that leaves for the first scene.
/// </summary>
public static class IntroScene
{
    public const string Name = Consts.INTRO_SCENE;

    public static void Build(Scene scene)
    {
        BuildManagers();
        BuildLook(scene);
        new SceneObject("Intro Controller").AddComponent<IntroController>();
    }

    /// <summary>What the title shows: the hospital under its slowly circling camera, the game's name and the caption card.</summary>
    public static void BuildLook(Scene scene)
    {
        scene.Lighting.AmbientColor = new Color(0.46f, 0.49f, 0.56f);
        scene.Lighting.FogColor = Palette.Sky;
        scene.Lighting.FogStart = 35f;
        scene.Lighting.FogEnd = 90f;

        var world = new SceneObject("World");
        HospitalBuilding.Build(world.Transform);

        var sun = new SceneObject("Sun");
        sun.Transform.EulerAngles = new Vector3(40f, -20f, 0f);
        sun.AddComponent<Light>().intensity = 0.8f;

        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.fieldOfView = 46f;
        camera.clearColor = Palette.Sky;
        var orbit = cameraObject.AddComponent<SlowOrbit>();
        orbit.pivot = new Vector3(0.5f, 0f, 0f);
        orbit.radius = 34f;
        orbit.height = 13f;
        orbit.lookOffset = new Vector3(0, 2.4f, 0);

        BuildTitle();
    }

    /// <summary>
    /// The managers come first, each on its own object kept across loads, in this order: the money manager (it loads
    /// the player record when it is enabled, so everything after it can read the record), the level manager, the
    /// advert manager (it starts the advert network), and the game manager (on its first frame it has the level
    /// manager choose the current level). The intro view and the start-up controller come after them: the view's
    /// caption reads a loaded record, and the controller's first check, made on its own first frame, runs after the
    /// game manager's first frame, so a new player's first level is chosen before the controller opens its scene.
    /// </summary>
    internal static LevelManager BuildManagers()
    {
        new SceneObject("Game Data Manager").AddComponent<GameDataManager>();
        var levels = new SceneObject("Level Manager").AddComponent<LevelManager>();
        var ads = new SceneObject("Ads Manager");
        ads.AddComponent<AdsManager>();
        ads.AddComponent<HapticManager>();
        new SceneObject("Game Manager").AddComponent<GameManager>();
        return levels;
    }

    private static void BuildTitle()
    {
        var canvas = Ui.Canvas("Intro UI");
        var t = canvas.Transform;
        var top = new Vector2(0.5f, 1f);
        var title = Ui.Label(t, "Title", "Ward Days", 168f, Palette.Paper, top, new Vector2(0, -250), new Vector2(1000, 220), bold: true);
        title.shadow = true;
        Ui.Label(t, "Subtitle", "Every patient leaves smiling", 56f, Palette.Ink, top, new Vector2(0, -420), new Vector2(1000, 80));

        var bottom = new Vector2(0.5f, 0f);
        var card = Ui.Panel(t, "Intro View", bottom, new Vector2(0, 250), new Vector2(640, 260), Palette.Paper.WithAlpha(0.92f), cornerRadius: 60f);
        var pill = Ui.Panel(card.Transform, "Level pill", new Vector2(0.5f, 1f), new Vector2(0, -40), new Vector2(460, 120), Palette.Trim, cornerRadius: 60f);
        var level = Ui.Fill(pill.Transform, "Level", "Level 1", 64f, Palette.Paper, bold: true);
        card.SceneObject.AddComponent<IntroView>().levelText = level;
        Ui.Label(card.Transform, "Status", "Getting the ward ready…", 44f, Palette.InkSoft, new Vector2(0.5f, 0f), new Vector2(0, 30), new Vector2(600, 70));
    }
}
