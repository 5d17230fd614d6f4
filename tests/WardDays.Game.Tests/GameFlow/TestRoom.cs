/*
 * Assembles a room template in memory, so that a test can have a room of a chosen class without
 * loading content. Build hangs a tray, two placement nodes and a camera rig below one template
 * root and hands them to the room component through its fields. Set makes the tray's tool sets and
 * Node makes the placement points. The public vectors are local to the room's root, so a test
 * comparing world positions must add the place where the room stands.
 */
using System.Numerics;
using WardDays.Content.Rooms;
using WardDays.Game.GameFlow;
using WardDays.Game.Treatment;
using WardDays.Game.Treatments.Injections;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Animation;
using WardDays.Platform.Cameras;

namespace WardDays.Game.Tests.GameFlow;

/// <summary>A bare room template of a given kind: a tray with an injection set and a blood-test set, the places, and a camera rig.</summary>
internal static class TestRoom
{
    public static readonly Vector3 TrayAt = new(1f, 0f, 0f);
    public static readonly Vector3 ToolsAt = new(1f, 0.9f, 0f);
    public static readonly Vector3 PatientAt = new(0f, 0.6f, 0f);
    public static readonly Vector3 RigAt = new(0f, 2f, -2f);

    public static TRoom Build<TRoom>() where TRoom : InGameRoom, new()
    {
        var root = SceneObject.CreateTemplate($"Test {typeof(TRoom).Name}");
        var room = root.AddComponent<TRoom>();

        var trayObject = new SceneObject("Tray", root.Transform);
        trayObject.Transform.LocalPosition = TrayAt;
        var tray = trayObject.AddComponent<Tray>();
        tray.Sets.Add(Set<ImInjectionSet>(trayObject.Transform, TaskType.IntramuscularInjection));
        tray.Sets.Add(Set<BloodTestSet>(trayObject.Transform, TaskType.BloodTest));
        room.Tray = tray;
        room._toolsPlacement = Node(root.Transform, "Tools placement", ToolsAt);
        room.CharacterPlacement = Node(root.Transform, "Patient place", PatientAt);

        // The animator and the state-driven camera share the rig object. The camera takes its
        // state from that animator, and the one virtual camera hangs below the rig.
        var rig = new SceneObject("Camera rig", root.Transform);
        rig.Transform.LocalPosition = RigAt;
        var animator = rig.AddComponent<Animator>();
        animator.controller = RoomCameraGraph.Controller;
        var cameras = rig.AddComponent<StateDrivenCamera>();
        cameras.animatedTarget = animator;
        new SceneObject("Overview", rig.Transform).AddComponent<VirtualCamera>();
        room.StateDrivenCamera = cameras;
        return room;
    }

    /// <summary>
    /// The task type serves as both object name and ownerType. The offset is local to the tray:
    /// with the tray at (1, 0, 0), a set lies at (1.3, 0.2, 0.1) in the room.
    /// </summary>
    private static ToolSet Set<TSet>(Transform tray, TaskType type) where TSet : ToolSet, new()
    {
        var set = new SceneObject(type.ToString(), tray).AddComponent<TSet>();
        set.ownerType = type;
        set.Transform.LocalPosition = new Vector3(0.3f, 0.2f, 0.1f);
        return set;
    }

    private static Transform Node(Transform parent, string name, Vector3 position)
    {
        var node = new SceneObject(name, parent).Transform;
        node.LocalPosition = position;
        return node;
    }
}
