using System.Numerics;
using WardDays.Content.Characters;
using WardDays.Content.Look;
using WardDays.Content.Modules;
using WardDays.Content.Phases;
using WardDays.Content.Rooms;
using WardDays.Content.UI;
using WardDays.Game.GameFlow;
using WardDays.Game.Treatment;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Animation;
using WardDays.Platform.Cameras;
using WardDays.Platform.Rendering;
using WardDays.Platform.Scenes;
using WardDays.Platform.UI;
using Timer = WardDays.Game.Services.Timer;

namespace WardDays.Content.Scenes;

/// <summary>
/// The scene of patient levels and of the rounds without a patient (the pharmacy's and the laboratory's): the managers
/// a level needs (phases, satisfaction, cameras, contents, rooms, the patient and its reaction corner, the dialog
/// lines), the main camera driven by the room's camera rig, and the panels; each module adds its own rooms, contents and
/// panels. The level itself builds the room of its title, lays the patient on the bed and starts its tasks once the
/// scene has loaded; until then the loading cover hides the empty scene.
/// </summary>
public static class MainScene
{
    public const string Name = Consts.MAIN_SCENE;

    /// <summary>Canvas units from the top of the screen to the instruction text, clear of the reaction corner.</summary>
    public const float InstructionTop = 400f;

    /// <summary>Where the main camera waits before the room's rig takes over: the overview of a room at the origin.</summary>
    private static readonly Vector3 WaitingCameraAt = CameraRigLayout.OverviewOffset;

    public static void Build(Scene scene)
    {
        RoomLighting.Apply(scene);
        new SceneObject("Timer").AddComponent<Timer>();

        var camera = MainCamera();
        var managers = new SceneObject("Level Managers").Transform;
        Phases(managers);
        new SceneObject("Satisfaction Manager", managers).AddComponent<SatisfactionManager>();
        new SceneObject("Camera Manager", managers).AddComponent<CameraManager>().mainCamera = camera;
        Contents(managers);
        Rooms(managers);
        var patients = new SceneObject("Character Manager", managers).AddComponent<CharacterManager>();
        patients.characterBuilder = PatientTemplates.Bare;
        patients.spotsBuilder = PatientTemplates.AddSpots;
        PatientDialogs.Build(managers);
        ReactionCorner.Build(out var portrait);

        var canvas = Ui.Canvas("Level UI").Transform;
        ReactionPanel.Build(canvas, portrait);
        Caption(canvas);
        foreach (var module in InstalledModules.Current.All) module.Panels?.Invoke(canvas);
        var panels = LevelPanels.Build(canvas);
        // The reaction corner and its speech bubble hold the top of this scene, so the instruction sits below them.
        panels.Tutorial._textObject!.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(0, -InstructionTop);
    }

    private static Camera MainCamera()
    {
        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.fieldOfView = RoomRig.FieldOfView[RoomView.Overview];
        camera.clearColor = Palette.Sky;
        camera.cullingMask = ReactionCorner.MainCameraMask;
        cameraObject.Transform.Position = WaitingCameraAt;
        cameraObject.Transform.LookAt(CameraRigLayout.OverviewTarget);
        cameraObject.AddComponent<CameraBrain>();
        return camera;
    }

    private static void Phases(Transform managers)
    {
        var phases = new SceneObject("Phase Manager", managers);
        var animator = phases.AddComponent<Animator>();
        animator.controller = LevelPhaseGraph.Build();
        phases.AddComponent<PhaseManager>().phasesAnimator = animator;
    }

    private static void Contents(Transform managers)
    {
        var contents = new SceneObject("Contents Manager", managers).AddComponent<ContentsManager>();
        contents.finishTaskParticle = FinishEffects.TaskSparkles(contents.Transform);
        contents.finishLevelParticle = FinishEffects.LevelConfetti(contents.Transform);
        foreach (var module in InstalledModules.Current.All)
            if (module.Contents is { } moduleContents) contents.contentMakers.Add(moduleContents);
    }

    private static void Rooms(Transform managers)
    {
        var rooms = new SceneObject("Room Manager", managers).AddComponent<RoomManager>();
        rooms._roomPlacement = new SceneObject("Room").Transform;
        rooms.roomBuilders[RoomTitle.Emergency] = EmergencyRoomTemplate.Build;
        rooms.roomBuilders[RoomTitle.Burned] = BurnedRoomTemplate.Build;
        foreach (var module in InstalledModules.Current.All)
            if (module.Room is { } room) rooms.roomBuilders[room.Title] = room.Build;
    }

    /// <summary>
    /// The day and the patient, in a small card at the foot of the screen: the top belongs to the reaction corner and
    /// its speech bubble, and the instruction text below them.
    /// </summary>
    private static void Caption(Transform canvas)
    {
        var bottom = new Vector2(0.5f, 0f);
        var card = Ui.Panel(canvas, "Level caption", bottom, new Vector2(0, 44), new Vector2(520, 96), Palette.Paper.WithAlpha(0.92f), cornerRadius: 48f);
        card.RectTransform.pivot = bottom;
        card.raycastTarget = false;
        card.SceneObject.AddComponent<LevelCaption>().text = Ui.Fill(card.Transform, "Day and patient", "", 44f, Palette.Ink, bold: true);
    }
}
