using System.Numerics;
using WardDays.Content.Patients;
using WardDays.Content.Tools;
using WardDays.Game.Vocabulary;
using WardDays.Platform;

namespace WardDays.Content.Rooms;

/// <summary>
/// Places the room's camera anchors from the patient itself: a patient is posed on the character placement the way
/// each treatment needs it, and each close view looks at its anchor from above and a little towards the foot of the
/// bed, with the patient's head at the top of the screen. A portrait screen is narrow, so the distances are chosen for
/// the width each treatment needs (about 0.4 m across the face and hips, 0.3 m across a hand).
/// </summary>
public static class CameraRigLayout
{
    /// <summary>The overview: from above the foot of the bed, the whole patient, the bed and the tray in one portrait frame.</summary>
    public static readonly Vector3 OverviewOffset = new(0.4f, 1.78f, -2.85f);
    public static readonly Vector3 OverviewTarget = new(0.38f, 0.0f, 0.3f);

    public static Transform Build(Transform room, Transform placement)
    {
        var rig = ToolNodes.Node(room, RoomRig.CameraRigName, Vector3.Zero);
        var toRoom = placement.LocalToWorldMatrix * room.WorldToLocalMatrix;
        var patient = PatientRig.Of(PatientBuilder.Build(Gender.Boy));
        Vector3 At(PatientPose pose, Transform anchor)
        {
            pose.Apply(patient);
            return Vector3.Transform(anchor.Position, toRoom);
        }
        Vector3 UpOf(PatientPose pose, Transform anchor)
        {
            pose.Apply(patient);
            return Vector3.Normalize(Vector3.TransformNormal(anchor.Up, toRoom));
        }

        Anchor(rig, RoomView.Overview, Vector3.Transform(OverviewOffset, toRoom), Vector3.Transform(OverviewTarget, toRoom), Vector3.UnitY);
        PatientPoses.SleepFront.Apply(patient);
        var face = Vector3.Transform(patient.Head.TransformPoint(PatientBuilder.HeadCentre), toRoom);
        Anchor(rig, RoomView.Face, face + Vector3.Normalize(new Vector3(0, 1f, -0.3f)) * 1.0f, face, Vector3.UnitZ);
        Close(rig, RoomView.LeftHip, At(PatientPoses.RollOver, patient.LeftHipSpot), UpOf(PatientPoses.RollOver, patient.LeftHipSpot), 1.05f);
        Close(rig, RoomView.RightHip, At(PatientPoses.RollOver, patient.RightHipSpot), UpOf(PatientPoses.RollOver, patient.RightHipSpot), 1.05f);
        Close(rig, RoomView.LeftHand, At(PatientPoses.SleepFront, patient.LeftArm.HandSpot), UpOf(PatientPoses.SleepFront, patient.LeftArm.HandSpot), 0.75f);
        Close(rig, RoomView.RightHand, At(PatientPoses.SleepFront, patient.RightArm.HandSpot), UpOf(PatientPoses.SleepFront, patient.RightArm.HandSpot), 0.75f);
        Close(rig, RoomView.LeftWrist, At(PatientPoses.LeftWristUp, patient.LeftArm.ForearmSpot), UpOf(PatientPoses.LeftWristUp, patient.LeftArm.ForearmSpot), 0.75f);
        Close(rig, RoomView.RightWrist, At(PatientPoses.RightWristUp, patient.RightArm.ForearmSpot), UpOf(PatientPoses.RightWristUp, patient.RightArm.ForearmSpot), 0.75f);
        Close(rig, RoomView.Leg, At(PatientPoses.SleepFront, patient.LegWoundSpot), UpOf(PatientPoses.SleepFront, patient.LegWoundSpot), 0.95f);
        Close(rig, RoomView.Arm, At(PatientPoses.SleepFront, patient.ArmWoundSpot), UpOf(PatientPoses.SleepFront, patient.ArmWoundSpot), 0.85f);
        return rig;
    }

    /// <summary>A close view: out along the skin's normal (mostly up), leaning back towards the foot of the bed so the hand holding a tool never hides the spot.</summary>
    private static void Close(Transform rig, RoomView view, Vector3 target, Vector3 skinUp, float distance)
    {
        var direction = Vector3.Normalize(Vector3.Normalize(skinUp + Vector3.UnitY * 2f) + new Vector3(0, 0, -0.45f));
        Anchor(rig, view, target + direction * distance, target, Vector3.UnitZ);
    }

    private static void Anchor(Transform rig, RoomView view, Vector3 position, Vector3 target, Vector3 up)
    {
        var anchor = ToolNodes.Node(rig, RoomRig.ViewName(view), position);
        anchor.LocalRotation = GameMath.LookRotation(target - position, up);
    }
}
