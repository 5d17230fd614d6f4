using System.Numerics;
using WardDays.Content.Look;
using WardDays.Content.Patients;
using WardDays.Content.Rooms;
using WardDays.Content.Tools;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Animation;
using WardDays.Platform.Rendering;
using WardDays.Platform.Scenes;

namespace WardDays.Showcase;

/// <summary>What the ward showcases share: the ward's soft morning light, a camera, and dressed patients in a pose.</summary>
public static class WardStage
{
    public static void Light(Scene scene, float intensity = 0.85f)
    {
        scene.Lighting.AmbientColor = new Color(0.52f, 0.52f, 0.56f);
        scene.Lighting.FogStart = 0f;
        var sun = new SceneObject("Sun");
        sun.Transform.EulerAngles = new Vector3(48f, -28f, 0f);
        var light = sun.AddComponent<Light>();
        light.intensity = intensity;
        light.color = new Color(1f, 0.96f, 0.9f);
    }

    public static Camera Camera(Vector3 position, Vector3 lookAt, float fieldOfView, Color background)
    {
        var cameraObject = new SceneObject("Main Camera") { Tag = Platform.Rendering.Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.fieldOfView = fieldOfView;
        camera.clearColor = background;
        cameraObject.Transform.Position = position;
        cameraObject.Transform.LookAt(lookAt);
        return camera;
    }

    /// <summary>
    /// A copy of the patient template of that gender in the scene, dressed at random from <paramref name="seed"/>,
    /// playing animator state <paramref name="state"/> from <paramref name="normalizedTime"/> and showing <paramref name="face"/>.
    /// </summary>
    public static SceneObject Patient(Gender gender, int seed, string state, FaceTile face, Transform? parent = null, float normalizedTime = 0f)
    {
        var patient = SceneObject.Instantiate(PatientBuilder.Build(gender), parent);
        patient.GetComponent<PatientWardrobe>()!.DressAtRandom(new RandomSource(seed));
        patient.GetComponent<Animator>()!.Play(state, 0, normalizedTime);
        PatientRig.Of(patient).FaceRenderer.Material!.SetInt(Material.FlipbookTileProperty, (int)face);
        return patient;
    }

    /// <summary>A dressed patient held still in <paramref name="pose"/> (its animator off), showing <paramref name="face"/>.</summary>
    public static SceneObject Patient(Gender gender, int seed, PatientPose pose, FaceTile face, Transform? parent = null)
    {
        var patient = Patient(gender, seed, "Idle", face, parent);
        patient.GetComponent<Animator>()!.Enabled = false;
        pose.Apply(PatientRig.Of(patient));
        return patient;
    }

    /// <summary>A room with a dressed patient on its bed playing <paramref name="state"/>, filmed from one of its camera anchors.</summary>
    public static RoomRig Room(SceneObject roomTemplate, Gender gender, int seed, string state, FaceTile face, RoomView view, TaskType shownSet)
    {
        var room = SceneObject.Instantiate(roomTemplate);
        var rig = RoomRig.Of(room);
        Patient(gender, seed, state, face, rig.CharacterPlacement);
        // As a level does: only the sets its tasks use stay on the tray.
        var tray = TrayRig.Of(rig.Tray);
        foreach (var (type, set) in tray.Sets) set.SetActive(type == shownSet);
        var anchor = rig.Views[view];
        var camera = Camera(anchor.Position, anchor.Position + anchor.Forward, RoomRig.FieldOfView[view], Palette.Sky);
        camera.Transform.Rotation = anchor.Rotation;
        return rig;
    }

    public static void Floor(Color color, Vector3 size)
    {
        var floor = new SceneObject("Floor");
        Shapes.Rounded(floor.Transform, "Floor", color, new Vector3(0, -size.Y / 2, 0), size, 0.05f);
    }
}
