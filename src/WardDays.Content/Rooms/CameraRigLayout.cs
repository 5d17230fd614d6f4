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
        Vector3 At(PatientPose pose, Func<PatientRig, Transform> anchor) =>
            Vector3.Transform(PatientMeasure.Measure(Gender.Boy, pose, p => anchor(p).Position), toRoom);
        Vector3 UpOf(PatientPose pose, Func<PatientRig, Transform> anchor) =>
            Vector3.Normalize(Vector3.TransformNormal(PatientMeasure.Measure(Gender.Boy, pose, p => anchor(p).Up), toRoom));

        Anchor(rig, RoomView.Overview, Vector3.Transform(OverviewOffset, toRoom), Vector3.Transform(OverviewTarget, toRoom), Vector3.UnitY);
        var face = Vector3.Transform(PatientMeasure.Measure(Gender.Boy, PatientPoses.SleepFront, static p => p.Head.TransformPoint(PatientBuilder.HeadCentre)), toRoom);
        Anchor(rig, RoomView.Face, face + Vector3.Normalize(new Vector3(0, 1f, -0.3f)) * 1.0f, face, Vector3.UnitZ);
        Close(rig, RoomView.LeftHip, At(PatientPoses.RollOver, static p => p.LeftHipSpot), UpOf(PatientPoses.RollOver, static p => p.LeftHipSpot), 1.05f);
        Close(rig, RoomView.RightHip, At(PatientPoses.RollOver, static p => p.RightHipSpot), UpOf(PatientPoses.RollOver, static p => p.RightHipSpot), 1.05f);
        Close(rig, RoomView.LeftHand, At(PatientPoses.SleepFront, static p => p.LeftArm.HandSpot), UpOf(PatientPoses.SleepFront, static p => p.LeftArm.HandSpot), 0.75f);
        Close(rig, RoomView.RightHand, At(PatientPoses.SleepFront, static p => p.RightArm.HandSpot), UpOf(PatientPoses.SleepFront, static p => p.RightArm.HandSpot), 0.75f);
        Close(rig, RoomView.LeftWrist, At(PatientPoses.LeftWristUp, static p => p.LeftArm.ForearmSpot), UpOf(PatientPoses.LeftWristUp, static p => p.LeftArm.ForearmSpot), 0.75f);
        Close(rig, RoomView.RightWrist, At(PatientPoses.RightWristUp, static p => p.RightArm.ForearmSpot), UpOf(PatientPoses.RightWristUp, static p => p.RightArm.ForearmSpot), 0.75f);
        Close(rig, RoomView.Leg, At(PatientPoses.SleepFront, static p => p.LegWoundSpot), UpOf(PatientPoses.SleepFront, static p => p.LegWoundSpot), 0.95f);
        Close(rig, RoomView.Arm, At(PatientPoses.SleepFront, static p => p.ArmWoundSpot), UpOf(PatientPoses.SleepFront, static p => p.ArmWoundSpot), 0.85f);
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
