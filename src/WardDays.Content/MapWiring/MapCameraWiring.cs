using System.Numerics;
using WardDays.Content.Map;
using WardDays.Game.Map;
using WardDays.Platform;
using WardDays.Platform.Cameras;
using WardDays.Platform.Input;

namespace WardDays.Content.MapWiring;

/// <summary>
/// The map's camera rig: the main camera with its brain, the map's virtual camera framing the explorer's anchor from
/// the map camera's angle, and the explorer with the drag and zoom it listens to.
/// </summary>
public static class MapCameraWiring
{
    /// <summary>
    /// The framing lags a little behind the anchor, so the camera eases into the distance it is given on arriving
    /// at a room instead of jumping there.
    /// </summary>
    private static readonly Vector3 FramingDamping = new(0.35f, 0.35f, 0.35f);

    public static MapExplorer Build(Vector3 entryPoint)
    {
        var camera = MapCameraRig.Create(entryPoint, MapCameraRig.DefaultDistance);
        camera.SceneObject.AddComponent<CameraBrain>();

        var anchor = new SceneObject("Explorer Anchor");
        anchor.Transform.Position = new Vector3(entryPoint.X, 0f, entryPoint.Z);

        var rig = new SceneObject("Map Virtual Camera");
        rig.Transform.SetPositionAndRotation(MapCameraRig.PositionFor(entryPoint, MapCameraRig.DefaultDistance), MapCameraRig.Rotation);
        var virtualCamera = rig.AddComponent<VirtualCamera>();
        virtualCamera.fieldOfView = MapCameraRig.FieldOfView;
        virtualCamera.follow = anchor.Transform;
        var framing = rig.AddComponent<FramingBody>();
        framing.cameraDistance = MapCameraRig.DefaultDistance;
        framing.trackedObjectOffset = new Vector3(0f, MapLayout.FloorTop, 0f);
        framing.damping = FramingDamping;

        var controls = new SceneObject("Map Explorer");
        var drag = controls.AddComponent<FingerUpdate>();
        drag.scaleToReference = true;
        var pinch = controls.AddComponent<PinchZoom>();
        var explorer = controls.AddComponent<MapExplorer>();
        explorer.explorer = anchor.Transform;
        explorer.vCamMapExplorer = virtualCamera;
        explorer.dragInput = drag;
        explorer.pinchInput = pinch;
        var dragControl = controls.AddComponent<MapDragControl>();
        dragControl.explorer = explorer;
        dragControl.drag = drag;
        var zoomControl = controls.AddComponent<MapZoomControl>();
        zoomControl.explorer = explorer;
        zoomControl.pinch = pinch;
        return explorer;
    }
}
