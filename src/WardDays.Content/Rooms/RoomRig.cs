using WardDays.Platform;

namespace WardDays.Content.Rooms;

/// <summary>
/// What a treatment room places, found by name on its template or a copy (<see cref="Of"/>). The room's root is on the
/// floor, +z from the foot of the bed to its head.
/// <list type="bullet">
/// <item><see cref="CharacterPlacement"/>: the middle of the mattress top, +z to the pillow; the patient's root goes
/// here and the patient's poses are made for it.</item>
/// <item><see cref="TrayPlacement"/> / <see cref="TrayPlacementLeft"/>: on the floor beside the bed (right and left),
/// turned so the tray's long side runs along the bed; the trolley stands at the first. <see cref="ToolsPlacement"/> is
/// the tray's surface, where the level lays its tool sets.</item>
/// <item><see cref="CameraRig"/>: a root with one anchor per <see cref="RoomView"/>, each placed and turned to frame its
/// part of the patient in the pose the treatment uses (the hips rolled over, the wrists turned palm up), screen-up
/// towards the patient's head. <see cref="FieldOfView"/> gives each view's field of view.</item>
/// <item><see cref="Bystander"/>: where a by-stander stands, facing the bed.</item>
/// </list>
/// </summary>
public sealed record RoomRig(
    Transform Root,
    Transform CharacterPlacement,
    Transform TrayPlacement,
    Transform TrayPlacementLeft,
    SceneObject Tray,
    Transform ToolsPlacement,
    Transform CameraRig,
    IReadOnlyDictionary<RoomView, Transform> Views,
    Transform Bystander)
{
    public const string CharacterPlacementName = "CharacterPlacement";
    public const string TrayPlacementName = "TrayPlacement";
    public const string TrayPlacementLeftName = "TrayPlacementLeft";
    public const string CameraRigName = "CameraRig";
    public const string BystanderName = "Bystander";

    /// <summary>Each view's vertical field of view in degrees, for the virtual camera put on its anchor.</summary>
    public static readonly IReadOnlyDictionary<RoomView, float> FieldOfView = new Dictionary<RoomView, float>
    {
        [RoomView.Overview] = 52f,
        [RoomView.Face] = 38f,
        [RoomView.LeftHip] = 40f,
        [RoomView.RightHip] = 40f,
        [RoomView.LeftHand] = 40f,
        [RoomView.RightHand] = 40f,
        [RoomView.LeftWrist] = 40f,
        [RoomView.RightWrist] = 40f,
        [RoomView.Leg] = 42f,
        [RoomView.Arm] = 42f,
    };

    public static string ViewName(RoomView view) => $"Camera {view}";

    public static RoomRig Of(SceneObject room)
    {
        var root = room.Transform;
        Transform Find(string name) => root.FindDeep(name) ?? throw new InvalidOperationException($"The room \"{room.Name}\" has no \"{name}\".");
        var tray = Find(Tools.TrayRig.SurfaceName).Parent!.SceneObject;
        return new RoomRig(
            root,
            Find(CharacterPlacementName),
            Find(TrayPlacementName),
            Find(TrayPlacementLeftName),
            tray,
            Find(Tools.TrayRig.SurfaceName),
            Find(CameraRigName),
            Enum.GetValues<RoomView>().ToDictionary(view => view, view => Find(ViewName(view))),
            Find(BystanderName));
    }
}
