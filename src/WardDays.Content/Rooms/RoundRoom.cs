using System.Numerics;
using WardDays.Content.Characters;
using WardDays.Content.Tools;
using WardDays.Game.GameFlow;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Animation;
using WardDays.Platform.Cameras;
using WardDays.Platform.Rendering;

namespace WardDays.Content.Rooms;

/// <summary>
/// A room for a round without a patient (the pharmacy's, the laboratory's), as its module builds it: the shell of a
/// treatment room in the round's colours, furnished by the module, with a by-stander who waits there and dances when
/// the round is over, and a camera rig of two views (the overview the round starts and ends on, and the close view it is
/// played in). <see cref="Finish{TRoom}"/> batches what never moves and wires the room's component, its rig and its
/// by-stander.
/// </summary>
public sealed class RoundRoom
{
    public const string CameraRigName = RoomRig.CameraRigName;
    public const string BystanderName = RoomRig.BystanderName;

    private RoundRoom(SceneObject root, Transform cameraRig, Transform bystander)
    {
        Root = root;
        CameraRig = cameraRig;
        Bystander = bystander;
    }

    /// <summary>The room template; the module's furniture goes under its transform.</summary>
    public SceneObject Root { get; }

    public Transform Transform => Root.Transform;

    /// <summary>The root of the camera rig, where the views' anchors go.</summary>
    public Transform CameraRig { get; }

    /// <summary>Where the by-stander stands, turned the way they face.</summary>
    public Transform Bystander { get; }

    /// <summary>Starts a round room of <paramref name="style"/> whose by-stander stands at <paramref name="bystanderAt"/>, turned by <paramref name="bystanderYaw"/>.</summary>
    public static RoundRoom Begin(RoomStyle style, Vector3 bystanderAt, float bystanderYaw)
    {
        var root = SceneObject.CreateTemplate($"{style.Name} Room");
        TreatmentRoomBuilder.Shell(root.Transform, style);
        var rig = ToolNodes.Node(root.Transform, CameraRigName, Vector3.Zero);
        var bystander = ToolNodes.Node(root.Transform, BystanderName, bystanderAt, new Vector3(0, bystanderYaw, 0));
        return new RoundRoom(root, rig, bystander);
    }

    /// <summary>An anchor of the camera rig at <paramref name="position"/>, looking at <paramref name="target"/> with <paramref name="up"/> towards the top of the screen.</summary>
    public Transform Anchor(string name, Vector3 position, Vector3 target, Vector3 up)
    {
        var anchor = ToolNodes.Node(CameraRig, name, position);
        anchor.LocalRotation = GameMath.LookRotation(target - position, up);
        return anchor;
    }

    /// <summary>
    /// Batches the room's art and wires it as a room of kind <typeparamref name="TRoom"/>: its rig follows
    /// <paramref name="graph"/> from <paramref name="overview"/> (the first instruction) to <paramref name="close"/> (the
    /// second, whose hold the round lets go at its end) and any <paramref name="others"/> its graph passes through, and a
    /// by-stander of <paramref name="bystanderGender"/> waits at their spot, hidden until the end when
    /// <paramref name="bystanderHidden"/>.
    /// </summary>
    public TRoom Finish<TRoom>(AnimatorController graph, RoundView overview, RoundView close, Gender bystanderGender, int bystanderLook, bool bystanderHidden = false, params RoundView[] others)
        where TRoom : InGameRoom, new()
    {
        TreatmentRoomBuilder.MakeStatic(Root);
        StaticBatcher.Combine(Root);
        var room = Root.AddComponent<TRoom>();
        room.StateDrivenCamera = Rig(graph, [overview, close, .. others]);
        var human = BystanderTemplate.Build(bystanderGender, bystanderLook);
        human.Transform.SetParent(Bystander, worldPositionStays: false);
        human.SceneObject.SetActive(!bystanderHidden);
        room.Human = human;
        return room;
    }

    private StateDrivenCamera Rig(AnimatorController graph, RoundView[] views)
    {
        var rigObject = CameraRig.SceneObject;
        var animator = rigObject.AddComponent<Animator>();
        animator.controller = graph;
        var cameras = rigObject.AddComponent<StateDrivenCamera>();
        cameras.animatedTarget = animator;
        // The overview is the first child camera, so it is also the view of any state no instruction names.
        views[0].Anchor.SetAsFirstSibling();
        foreach (var view in views)
        {
            var camera = view.Anchor.SceneObject.AddComponent<VirtualCamera>();
            camera.FieldOfView = view.FieldOfView;
            camera.blendIn = new CameraBlend(view.BlendIn, BlendCurve.EaseInOut);
            cameras.instructions.Add(new StateDrivenInstruction { state = view.State, camera = camera, minDuration = view.MinDuration });
        }
        return cameras;
    }
}
