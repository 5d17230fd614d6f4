using System.Numerics;
using WardDays.Content.Look;
using WardDays.Content.Scenes;
using WardDays.Game.Minigames.Runner;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Animation;
using WardDays.Platform.Cameras;
using WardDays.Platform.Rendering;
using WardDays.Platform.Scenes;

namespace WardDays.Content.Minigames.Runner;

/// <summary>
/// The "Runner" scene: a long hospital corridor out on a lawn under a bright sky, laid piece by piece by the round, a
/// runner at its start, and a camera rig that faces the runner, follows it from behind and turns to it at the finish.
/// The far end of the view melts into the haze, where the camera stops drawing, so only the pieces near the runner
/// cost anything.
/// </summary>
public static class RunnerScene
{
    public const string Name = Consts.RUNNER_SCENE;

    public static readonly Color Sky = Color.FromHex("#BFE3F2");
    public const float FarClip = 28f;

    public static readonly Vector3 StartOffset = new(0f, 1.25f, 2.9f);
    public static readonly Vector3 FollowOffset = new(0f, 3.3f, -4.3f);
    public static readonly Vector3 FollowLook = new(0f, 0.5f, 3.6f);
    public static readonly Vector3 EndOffset = new(1.3f, 1.5f, 3.2f);

    private const string DataKey = "Runner/Templates";

    public static void Build(Scene scene)
    {
        scene.Lighting.AmbientColor = new Color(0.56f, 0.58f, 0.62f);
        scene.Lighting.FogColor = Sky;
        scene.Lighting.FogStart = 13f;
        scene.Lighting.FogEnd = FarClip - 2f;
        var sun = new SceneObject("Sun");
        sun.Transform.EulerAngles = new Vector3(52f, -28f, 0f);
        sun.AddComponent<Light>().intensity = 0.82f;
        var canvas = MiniGameScene.Begin("Runner UI");

        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        var main = camera.AddComponent<Camera>();
        main.fieldOfView = 55f;
        main.farClip = FarClip;
        main.clearColor = Sky;
        camera.AddComponent<CameraBrain>();
        camera.Transform.Position = StartOffset;
        camera.Transform.LookAt(new Vector3(0f, 0.7f, 0f));

        Shapes.Box(new SceneObject("World").Transform, "Lawn", Palette.Lawn, new Vector3(0f, -0.25f, 45f), new Vector3(60f, 0.2f, 130f));

        var handler = new SceneObject("Runner Game Handler").AddComponent<RunnerGameHandler>();
        handler._data = Templates();
        handler.levelPlacement = new SceneObject("Level Placement").Transform;
        handler._cameraHandler = CameraRig();

        RunnerPanels.Build(canvas);
        MiniGameScene.End(canvas);
    }

    private static RunnerCameraHandler CameraRig()
    {
        var rigObject = new SceneObject("Runner Camera Rig");
        var animator = rigObject.AddComponent<Animator>();
        animator.controller = RunnerCameraGraph.Controller;
        var rig = rigObject.AddComponent<StateDrivenCamera>();
        rig.animatedTarget = animator;
        rig.defaultBlend = new CameraBlend(0.9f, BlendCurve.EaseInOut);
        var handler = rigObject.AddComponent<RunnerCameraHandler>();
        handler.animator = animator;
        foreach (var (state, offset, look) in new[] { (RunnerCameraGraph.StartState, StartOffset, new Vector3(0f, 0.7f, 0f)), (RunnerCameraGraph.FollowState, FollowOffset, FollowLook), (RunnerCameraGraph.EndState, EndOffset, new Vector3(0f, 0.8f, 0f)) })
        {
            var view = new SceneObject($"{state} camera", rigObject.Transform);
            var camera = view.AddComponent<VirtualCamera>();
            camera.FieldOfView = 55f;
            var follow = view.AddComponent<FollowBody>();
            follow.offset = offset;
            follow.damping = state == RunnerCameraGraph.FollowState ? new Vector3(0.25f, 0.3f, 0.05f) : new Vector3(0.4f);
            view.AddComponent<LookAtAim>().offset = look;
            rig.instructions.Add(new StateDrivenInstruction { state = state, camera = camera });
            handler.followingCamera.Add(camera);
        }
        return handler;
    }

    /// <summary>The course and runner templates, made once per game from the pieces' data.</summary>
    private static RunnerLevelData Templates()
    {
        var resources = GameHost.Current.Resources;
        if (!resources.Contains(DataKey)) resources.Register(DataKey, () => RunnerTemplates.Build(resources.LoadRequired<RunnerPieceDesigns>(RunnerPieceDesigns.AssetName)));
        return resources.LoadRequired<RunnerLevelData>(DataKey);
    }
}
