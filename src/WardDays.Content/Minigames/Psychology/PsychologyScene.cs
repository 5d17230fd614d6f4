using System.Numerics;
using WardDays.Content.Characters;
using WardDays.Content.Look;
using WardDays.Content.Rooms;
using WardDays.Content.Scenes;
using WardDays.Game.Minigames.Psychology;
using WardDays.Game.Treatment;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Animation;
using WardDays.Platform.Cameras;
using WardDays.Platform.Rendering;
using WardDays.Platform.Scenes;

namespace WardDays.Content.Minigames.Psychology;

/// <summary>
/// The "Emoji" scene: a soft pink psychology room with the patient lying on the couch-bed, and high above it, in a cloud
/// of thoughts, the place where the round lays out its grid. The camera rig waits on the patient and rises to the grid
/// when the player taps; the game handler, the chain's line and the finger's picking serve the round; the start and
/// in-game panels sit under the shell's panels and covers.
/// </summary>
public static class PsychologyScene
{
    public const string Name = Consts.EMOJI_SCENE;

    /// <summary>The middle of the grid: above the bed, clear of the walls and of the patient's view.</summary>
    public static readonly Vector3 GridCentre = new(0f, 5.4f, 1.6f);

    /// <summary>The grid camera's distance to the pieces; the chain's line is drawn at that depth.</summary>
    public const float GridCameraDistance = 10f;

    public const float BedFieldOfView = 50f;
    public const float UpBlendTime = 1.1f;

    public static readonly RoomStyle Style = new("Psychology",
        Color.FromHex("#F3DCE6"), Color.FromHex("#E7BDD4"), Color.FromHex("#FFF6F2"), Color.FromHex("#F6D9E5"),
        Color.FromHex("#D8679B"), Color.FromHex("#B24C7C"), Color.FromHex("#BFD9F2"), Color.FromHex("#B9A5E8"),
        Color.FromHex("#F2C4DA"), BurnCare: false);

    public static readonly Color LineColour = Color.FromHex("#FFFFFF");

    private const string GridsKey = "Psychology/Grid templates";

    public static void Build(Scene scene)
    {
        RoomLighting.Apply(scene);
        var canvas = MiniGameScene.Begin("Psychology UI");
        var camera = MainCamera();

        // A talk needs no tools: the treatment trolley stays out of this room.
        var room = SceneObject.Instantiate(TreatmentRoomBuilder.Build(Style, withTray: false)).Transform;
        var overview = Find(room, RoomRig.ViewName(RoomView.Overview));
        var patient = Patient(Find(room, RoomRig.CharacterPlacementName));

        var placement = new SceneObject("Emoji Placement").Transform;
        placement.Position = GridCentre;
        var cameras = CameraRig(overview, placement);

        var handlerObject = new SceneObject("Psychology Game Handler");
        var handler = handlerObject.AddComponent<PsychologyGameHandler>();
        handler._levelData = Grids();
        handler.emojiPlacement = placement;
        handler.onBedPatient = patient;
        handler.cameraHandlers = cameras;
        handler._lineGenerator = LineGenerator(handlerObject.Transform);
        handler.endingParticle = Confetti(placement);
        handlerObject.AddComponent<FingerInput>().layerMask = 1 << EmojiPiece.Layer;

        PsychologyPanels.Build(canvas);
        MiniGameScene.End(canvas);
        camera.Transform.Position = overview.Position;
        camera.Transform.Rotation = overview.Rotation;
    }

    private static Transform Find(Transform room, string name) =>
        room.FindDeep(name) ?? throw new InvalidOperationException($"The psychology room has no \"{name}\".");

    private static Camera MainCamera()
    {
        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.fieldOfView = BedFieldOfView;
        camera.clearColor = Color.FromHex("#CDE8F7");
        cameraObject.AddComponent<CameraBrain>();
        return camera;
    }

    /// <summary>A boy or a girl, as it falls, through the scene's character manager, so the end panel's portrait looks like them.</summary>
    private static Character Patient(Transform placement)
    {
        var manager = new SceneObject("Character Manager").AddComponent<CharacterManager>();
        manager.characters = PatientTemplates.Both();
        manager.InstantiateNewCharacter(false, placement, GameRandom.Range(0, 2) == 0 ? Gender.Boy : Gender.Girl);
        manager.InitializeCharacter();
        var patient = manager.CurrentCharacter!;
        patient.GetFace()?.Initialize();
        return patient;
    }

    /// <summary>The rig: the bed view over the patient, and the grid view, framed for whichever grid the round lays out.</summary>
    private static PsychologyCameraHandler CameraRig(Transform overview, Transform placement)
    {
        var rigObject = new SceneObject("Psychology Camera Rig");
        var animator = rigObject.AddComponent<Animator>();
        animator.controller = PsychologyCameraGraph.Controller;
        var cameras = rigObject.AddComponent<StateDrivenCamera>();
        cameras.animatedTarget = animator;
        cameras.defaultBlend = new CameraBlend(UpBlendTime, BlendCurve.EaseInOut);

        var bed = View(rigObject.Transform, "Bed camera", BedFieldOfView);
        bed.Transform.Position = overview.Position;
        bed.Transform.Rotation = overview.Rotation;
        var grid = View(rigObject.Transform, "Grid camera", 40f);
        grid.Transform.Position = placement.Position - new Vector3(0f, 0f, GridCameraDistance);
        var framing = rigObject.AddComponent<EmojiGridFraming>();
        framing.gridCamera = grid;
        framing.placement = placement;
        framing.distance = GridCameraDistance;
        // The way back is taken under the black cover: a cut, so the patient is already there when it lifts.
        cameras.customBlends = [new CameraBlendRule(grid.Name, bed.Name, CameraBlend.Cut)];
        cameras.instructions.Add(new StateDrivenInstruction { state = PsychologyCameraGraph.BedState, camera = bed });
        cameras.instructions.Add(new StateDrivenInstruction { state = PsychologyCameraGraph.UpsideState, camera = grid });
        cameras.instructions.Add(new StateDrivenInstruction { state = PsychologyCameraGraph.ZoomingState, camera = grid });
        cameras.instructions.Add(new StateDrivenInstruction { state = PsychologyCameraGraph.ZoomingReverseState, camera = bed });

        var handler = rigObject.AddComponent<PsychologyCameraHandler>();
        handler.animator = animator;
        return handler;
    }

    private static VirtualCamera View(Transform rig, string name, float fieldOfView)
    {
        var camera = new SceneObject(name, rig).AddComponent<VirtualCamera>();
        camera.FieldOfView = fieldOfView;
        return camera;
    }

    private static PsychologyLevelData Grids()
    {
        var resources = GameHost.Current.Resources;
        if (!resources.Contains(GridsKey))
            resources.Register(GridsKey, () => EmojiGridTemplates.Build(resources.LoadRequired<EmojiGridDesigns>(EmojiGridDesigns.AssetName)));
        return resources.LoadRequired<PsychologyLevelData>(GridsKey);
    }

    private static LineGenerator LineGenerator(Transform parent)
    {
        var lines = new SceneObject("Chain Lines", parent).AddComponent<LineGenerator>();
        var template = SceneObject.CreateTemplate("Chain line").AddComponent<LineRenderer>();
        template.startColor = template.endColor = LineColour;
        lines.lineRendererTemplate = template;
        lines.lineMaterial = MaterialLibrary.Get("Emoji chain line", Palette.Trim, unlit: true);
        lines.cameraDistance = GridCameraDistance;
        return lines;
    }

    /// <summary>Confetti in front of the grid, for a round the patient liked.</summary>
    private static ParticleSystem Confetti(Transform grid)
    {
        var holder = new SceneObject("Ending confetti", grid);
        holder.Transform.LocalPosition = new Vector3(0f, 2.6f, -1.2f);
        var confetti = holder.AddComponent<ParticleSystem>();
        confetti.loop = false;
        confetti.playOnAwake = false;
        confetti.simulationSpace = ParticleSpace.World;
        confetti.duration = 2.5f;
        confetti.shape = ParticleShape.Box;
        confetti.shapeSize = new Vector3(4f, 0.1f, 0.5f);
        confetti.emissionRate = 0f;
        confetti.bursts.Add(new ParticleBurst { time = 0f, count = 90 });
        confetti.bursts.Add(new ParticleBurst { time = 0.4f, count = 60 });
        confetti.startLifetime = new ValueRange(2f, 3f);
        confetti.startSpeed = new ValueRange(0.5f, 1.4f);
        confetti.startSize = new ValueRange(0.09f, 0.15f);
        confetti.startColor = Palette.Accent;
        confetti.startColor2 = Palette.Trim;
        confetti.gravityModifier = 0.25f;
        confetti.drag = 1.2f;
        confetti.maxParticles = 200;
        return confetti;
    }
}
