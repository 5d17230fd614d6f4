using System.Numerics;
using WardDays.Content.Characters;
using WardDays.Content.Patients;
using WardDays.Content.Tools;
using WardDays.Game.Treatments.Dentistry;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Animation;
using WardDays.Platform.Cameras;

namespace WardDays.Content.Treatments.Dentistry;

/// <summary>
/// The dentist's room as the level scene builds it: the art with its in-game room, the tray, the patient's place on the
/// chair, the close-up mouth and the camera rig. The rig has three views — the whole room from the foot of the chair,
/// the patient's face from above, and straight into the close-up mouth — and its animator (<see cref="DentistCameraGraph"/>)
/// picks one: the room, then a smooth zoom down to the face, a cut to the mouth behind the black screen, and at the end
/// a cut back to the face and a smooth pull back to the room.
/// </summary>
public static class DentistRoomTemplate
{
    public const string RigName = "CameraRig";
    public const string OverviewName = "Camera Room";
    public const string FaceName = "Camera Face";
    public const string MouthName = "Camera Mouth";

    /// <summary>The room from above the foot of the chair (in the room's space, from the chair): the patient, the chair, the lamp and the tray in one portrait frame.</summary>
    public static readonly Vector3 OverviewOffset = new(0.3f, 2.45f, -2.85f);
    public static readonly Vector3 OverviewTarget = new(0.15f, 0.6f, 0.3f);
    public const float OverviewFieldOfView = 52f;

    /// <summary>The face view looks at the face from this far, from where the overview is.</summary>
    public const float FaceViewDistance = 0.95f;
    public const float FaceFieldOfView = 36f;

    public static DentistryInGameRoom Build()
    {
        var room = DentistRoomArt.Build(out var placement, out var trayObject);
        var inGameRoom = room.AddComponent<DentistryInGameRoom>();
        inGameRoom.Tray = ToolTrayTemplate.Attach(trayObject);
        inGameRoom._toolsPlacement = trayObject.Transform.FindDeep(TrayRig.SurfaceName);
        inGameRoom.CharacterPlacement = placement;
        var mouthView = MouthViewPosition();
        var mouth = MouthTemplate.Build(room.Transform, DentistryTuning.MouthViewDistance + DentistryTuning.ToolPlane);
        var cameras = CameraRig(room.Transform, placement, mouthView, out var handler);
        inGameRoom.StateDrivenCamera = cameras;
        inGameRoom.Set(handler, mouth);
        return inGameRoom;
    }

    /// <summary>Straight in front of the close-up mouth, a little above its middle.</summary>
    private static Vector3 MouthViewPosition() =>
        DentistryTuning.MouthPosition + new Vector3(0, DentistryTuning.MouthViewHeight, -DentistryTuning.MouthViewDistance);

    private static StateDrivenCamera CameraRig(Transform room, Transform placement, Vector3 mouthView, out DentistryCameraHandler handler)
    {
        var rigObject = new SceneObject(RigName, room);
        var animator = rigObject.AddComponent<Animator>();
        animator.controller = DentistCameraGraph.Controller;
        var rig = rigObject.AddComponent<StateDrivenCamera>();
        rig.animatedTarget = animator;
        var toRoom = placement.LocalToWorldMatrix * room.WorldToLocalMatrix;
        var chair = DentistRoomArt.ChairPosition;
        var overview = View(rigObject.Transform, OverviewName, chair + OverviewOffset, chair + OverviewTarget, Vector3.UnitY, OverviewFieldOfView);
        var faceAt = FacePoint(toRoom);
        // Along the overview's own line to the face, so the zoom is a straight glide in, never a swing over the body.
        var overviewAt = overview.Transform.LocalPosition;
        var face = View(rigObject.Transform, FaceName, faceAt + Vector3.Normalize(overviewAt - faceAt) * FaceViewDistance, faceAt, Vector3.UnitY, FaceFieldOfView);
        var target = DentistryTuning.MouthPosition + new Vector3(0, DentistryTuning.MouthViewHeight, 0);
        var mouth = View(rigObject.Transform, MouthName, mouthView, target, Vector3.UnitY, DentistryTuning.MouthFieldOfView);

        rig.instructions.Add(new StateDrivenInstruction { state = DentistCameraGraph.OverheadState, camera = overview });
        rig.instructions.Add(new StateDrivenInstruction { state = DentistCameraGraph.ZoomState, camera = face, activateAfter = DentistryTuning.ZoomHold });
        rig.instructions.Add(new StateDrivenInstruction { state = DentistCameraGraph.StableState, camera = mouth });
        rig.instructions.Add(new StateDrivenInstruction { state = DentistCameraGraph.UnZoomState, camera = face, activateAfter = DentistryTuning.CutUnderBlack });
        rig.instructions.Add(new StateDrivenInstruction { state = DentistCameraGraph.StableAfterState, camera = overview });
        rig.customBlends =
        [
            new CameraBlendRule(OverviewName, FaceName, new CameraBlend(DentistryTuning.ZoomBlend, BlendCurve.EaseInOut)),
            new CameraBlendRule(FaceName, MouthName, CameraBlend.Cut),
            new CameraBlendRule(MouthName, FaceName, CameraBlend.Cut),
            new CameraBlendRule(FaceName, OverviewName, new CameraBlend(DentistryTuning.PullBackBlend, BlendCurve.EaseInOut)),
        ];
        handler = rigObject.AddComponent<DentistryCameraHandler>();
        handler.animator = animator;
        return rig;
    }

    /// <summary>The middle of the patient's head as the patient lies on the chair, in the room's space.</summary>
    private static Vector3 FacePoint(System.Numerics.Matrix4x4 toRoom)
    {
        var patient = PatientRig.Of(PatientBuilder.Build(Gender.Boy));
        PatientPoses.SleepFront.Apply(patient);
        return Vector3.Transform(patient.Head.TransformPoint(PatientBuilder.HeadCentre), toRoom);
    }

    private static VirtualCamera View(Transform rig, string name, Vector3 position, Vector3 target, Vector3 up, float fieldOfView)
    {
        var anchor = new SceneObject(name, rig).Transform;
        anchor.LocalPosition = position;
        anchor.LocalRotation = GameMath.LookRotation(target - position, up);
        var camera = anchor.SceneObject.AddComponent<VirtualCamera>();
        camera.FieldOfView = fieldOfView;
        return camera;
    }
}
