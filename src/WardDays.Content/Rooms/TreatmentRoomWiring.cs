using System.Numerics;
using WardDays.Content.Characters;
using WardDays.Game.GameFlow;

using WardDays.Platform;
using WardDays.Platform.Animation;
using WardDays.Platform.Cameras;

namespace WardDays.Content.Rooms;

/// <summary>
/// Makes a treatment room's art playable: the in-game room component with the room's tray, tools placement and
/// patient placement, and the camera rig as a state-driven camera whose animator (<see cref="RoomCameraGraph"/>)
/// picks one child camera per view.
/// </summary>
public static class TreatmentRoomWiring
{
    public const string FinishViewName = "Camera Finish";

    /// <summary>How far the finish view stands back from the face view, so the ending gesture is in the picture.</summary>
    public const float FinishViewPullBack = 0.75f;

    public const float FinishViewFieldOfView = 46f;

    /// <summary>Wires <paramref name="room"/> (a room template) with the in-game room of kind <typeparamref name="TRoom"/>.</summary>
    public static TRoom Wire<TRoom>(SceneObject room) where TRoom : InGameRoom, new()
    {
        var rig = RoomRig.Of(room);
        var inGameRoom = room.AddComponent<TRoom>();
        inGameRoom.StateDrivenCamera = CameraRig(rig);
        inGameRoom.Tray = ToolTrayTemplate.Attach(rig.Tray);
        inGameRoom._toolsPlacement = rig.ToolsPlacement;
        inGameRoom.CharacterPlacement = rig.CharacterPlacement;
        return inGameRoom;
    }

    private static StateDrivenCamera CameraRig(RoomRig rig)
    {
        var rigObject = rig.CameraRig.SceneObject;
        var animator = rigObject.AddComponent<Animator>();
        animator.controller = RoomCameraGraph.Controller;
        var cameras = rigObject.AddComponent<StateDrivenCamera>();
        cameras.animatedTarget = animator;
        // The overview is the first child camera, so it is also the view of any state no instruction names.
        var overview = View(rig.Views[RoomView.Overview], RoomRig.FieldOfView[RoomView.Overview]);
        overview.Transform.SetAsFirstSibling();
        cameras.instructions.Add(new StateDrivenInstruction { state = RoomCameraGraph.IntroState, camera = overview });
        cameras.instructions.Add(new StateDrivenInstruction { state = RoomCameraGraph.FinishState, camera = FinishView(rig) });
        foreach (var (view, anchor) in rig.Views)
        {
            if (view == RoomView.Overview) continue;
            cameras.instructions.Add(new StateDrivenInstruction { state = RoomCameraGraph.StateOf(view), camera = View(anchor, RoomRig.FieldOfView[view]) });
        }
        return cameras;
    }

    /// <summary>The face view, stood back: the face, the shoulders and the hands of the ending gesture.</summary>
    private static VirtualCamera FinishView(RoomRig rig)
    {
        var face = rig.Views[RoomView.Face];
        var anchor = new SceneObject(FinishViewName, rig.CameraRig).Transform;
        anchor.LocalRotation = face.LocalRotation;
        anchor.LocalPosition = face.LocalPosition - Vector3.Transform(Vector3.UnitZ, face.LocalRotation) * FinishViewPullBack;
        return View(anchor, FinishViewFieldOfView);
    }

    private static VirtualCamera View(Transform anchor, float fieldOfView)
    {
        var camera = anchor.SceneObject.AddComponent<VirtualCamera>();
        camera.FieldOfView = fieldOfView;
        return camera;
    }
}
