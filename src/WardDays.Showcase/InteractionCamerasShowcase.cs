using System.Numerics;
using WardDays.Content.Look;
using WardDays.Content.Patients;
using WardDays.Content.UI;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Cameras;
using WardDays.Platform.Physics;
using WardDays.Platform.Rendering;
using WardDays.Platform.Scenes;
using WardDays.Platform.UI;

namespace WardDays.Showcase;

/// <summary>
/// A patient in the ward seen by two virtual cameras, the view held half-way through the blend from the wide one to
/// the close one, and in the corner the reaction panel: the live face of a copy of the patient, filmed by its own
/// camera into a render texture. "Switch view" swaps the cameras.
/// </summary>
public static class InteractionCamerasShowcase
{
    public const string Name = "Showcase/InteractionCameras";
    public const string PortraitLayer = "Portrait";

    /// <summary>Where the copy for the portrait stands, far below the ward, out of the main camera's sight.</summary>
    private static readonly Vector3 PortraitStage = new(0, -40f, 0);

    public static void Build(Scene scene)
    {
        WardStage.Light(scene);
        WardStage.Floor(Palette.Paving, new Vector3(8f, 0.1f, 8f));
        Shapes.Box(new SceneObject("Back wall").Transform, "Wall", Palette.Wall, new Vector3(0, 1.5f, 1.6f), new Vector3(8f, 3f, 0.1f));
        Shapes.Rounded(new SceneObject("Bed").Transform, "Bed", Palette.Trim, new Vector3(1.1f, 0.3f, 0.4f), new Vector3(1f, 0.6f, 2f), 0.08f);
        var patient = WardStage.Patient(Gender.Girl, 4, PatientPoses.Stand, FaceTile.Idle);
        patient.Transform.EulerAngles = new Vector3(0, 190f, 0);
        var head = PatientRig.Of(patient).Head.TransformPoint(PatientBuilder.HeadCentre);

        var layer = PhysicsLayers.Define(PortraitLayer);
        var main = WardStage.Camera(new Vector3(0, 1.6f, -4.6f), new Vector3(0, 1f, 0), 40f, Palette.Sky);
        main.cullingMask = ~(1 << layer);
        var brain = main.SceneObject.AddComponent<CameraBrain>();
        brain.defaultBlend = new CameraBlend(2f, BlendCurve.EaseInOut);
        Virtual("Wide camera", new Vector3(-1.6f, 1.8f, -4.2f), new Vector3(0.3f, 0.85f, 0), 44f, priority: 10);
        var close = Virtual("Close camera", head + new Vector3(-0.25f, 0.02f, -1.1f), head, 30f, priority: 20);
        close.Enabled = false;
        var director = new SceneObject("Director").AddComponent<InteractionBlendDirector>();
        director.brain = brain;
        director.close = close;

        var portrait = BuildPortrait(layer);
        BuildPanel(portrait, director);
    }

    private static VirtualCamera Virtual(string name, Vector3 position, Vector3 lookAt, float fieldOfView, int priority)
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        o.Transform.LookAt(lookAt);
        var camera = o.AddComponent<VirtualCamera>();
        camera.fieldOfView = fieldOfView;
        camera.priority = priority;
        return camera;
    }

    /// <summary>A copy of the patient, smiling, on the portrait layer, and the camera that films its face into a texture.</summary>
    private static RenderTexture BuildPortrait(int layer)
    {
        var copy = WardStage.Patient(Gender.Girl, 4, PatientPoses.Stand, FaceTile.Happy);
        copy.Transform.Position = PortraitStage;
        copy.Transform.EulerAngles = new Vector3(0, 180f, 0);
        SetLayer(copy.Transform, layer);
        var face = PatientRig.Of(copy).Head.TransformPoint(PatientBuilder.HeadCentre);

        var texture = new RenderTexture(256, 256) { Name = "Reaction portrait" };
        var cameraObject = new SceneObject("Portrait camera");
        cameraObject.Transform.Position = face + new Vector3(0, 0.02f, -0.9f);
        cameraObject.Transform.LookAt(face);
        var camera = cameraObject.AddComponent<Camera>();
        camera.fieldOfView = 28f;
        camera.clearColor = Palette.Glass;
        camera.targetTexture = texture;
        camera.cullingMask = 1 << layer;
        return texture;
    }

    private static void BuildPanel(RenderTexture portrait, InteractionBlendDirector director)
    {
        var canvas = Ui.Canvas("Cameras UI");
        var frame = Ui.Panel(canvas.Transform, "Reaction panel", new Vector2(1f, 1f), new Vector2(-40, -60), new Vector2(360, 420), Palette.Paper, cornerRadius: 40f);
        var picture = Ui.Rect(frame.Transform, "Portrait", new Vector2(0.5f, 1f), new Vector2(0, -20), new Vector2(320, 320)).SceneObject.AddComponent<RawImage>();
        picture.texture = portrait;
        Ui.Label(frame.Transform, "Name", "Patient", 44f, Palette.Ink, new Vector2(0.5f, 0f), new Vector2(0, 40), new Vector2(320, 60), bold: true);
        Ui.Button(canvas.Transform, "Switch view", "Switch view", new Vector2(0.5f, 0f), new Vector2(0, 150), new Vector2(560, 130), Palette.Accent)
            .AddListener(director.Toggle);
    }

    private static void SetLayer(Transform root, int layer)
    {
        root.SceneObject.Layer = layer;
        for (var i = 0; i < root.ChildCount; i++) SetLayer(root.GetChild(i), layer);
    }
}
