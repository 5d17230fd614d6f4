using WardDays.Platform;
using WardDays.Platform.Rendering;

namespace WardDays.Content.Patients;

/// <summary>
/// The patient's rig, found by name on a template or any copy of it (<see cref="Of"/>).
/// <para>Space: the patient faces +z, +y is up, its left is −x; the root stands at the feet and is what a room's
/// character placement holds. In the rest pose (all bones unrotated) the patient stands with arms hanging and the backs
/// of the hands facing forward. The body parts are rigid and ride on their bones:</para>
/// <list type="bullet">
/// <item>Root → Pelvis (hip block; animations move and turn it to lie, sit or roll) → Spine (torso) → Chest → Neck →
/// Head → Face (the flipbook, on the front of the head) → MimicPoint (a point in front of the face, for the camera that
/// films the patient's reactions).</item>
/// <item>Chest → Shoulder (upper arm) → Elbow (bends about x) → Forearm (twists about the forearm: palm down/up) →
/// Wrist → Hand (the palm's centre).</item>
/// <item>Pelvis → Hip (thigh) → Knee (shin) → Ankle → Foot (the sole's centre).</item>
/// </list>
/// <para>Treatment anchors sit on the skin of their part, +y out of the skin, +z along the limb towards its end (for the
/// hips: up the back): hips on the upper outer buttocks, hands on the backs of the hands, forearms on the inner forearm
/// just above the wrist, the leg wound on the front of the right shin, the arm wound on the front of the left upper arm.</para>
/// </summary>
public sealed record PatientRig(
    Transform Root,
    Transform Pelvis,
    Transform Spine,
    Transform Chest,
    Transform Neck,
    Transform Head,
    Transform Face,
    Transform MimicPoint,
    PatientRig.Arm LeftArm,
    PatientRig.Arm RightArm,
    PatientRig.Leg LeftLeg,
    PatientRig.Leg RightLeg,
    Transform LeftHipSpot,
    Transform RightHipSpot,
    Transform LegWoundSpot,
    Transform ArmWoundSpot,
    MeshRenderer FaceRenderer)
{
    /// <summary>One arm's bones and its two spots.</summary>
    public sealed record Arm(Transform Shoulder, Transform Elbow, Transform Forearm, Transform Wrist, Transform Hand, Transform HandSpot, Transform ForearmSpot);

    /// <summary>One leg's bones.</summary>
    public sealed record Leg(Transform Hip, Transform Knee, Transform Ankle, Transform Foot);

    /// <summary>The rig of a patient template or copy; throws naming the first missing transform.</summary>
    public static PatientRig Of(SceneObject patient)
    {
        var root = patient.Transform;
        Transform Find(string name) => root.FindDeep(name) ?? throw new InvalidOperationException($"The patient \"{patient.Name}\" has no \"{name}\" in its rig.");
        return new PatientRig(
            root,
            Find(PatientBones.Pelvis),
            Find(PatientBones.Spine),
            Find(PatientBones.Chest),
            Find(PatientBones.Neck),
            Find(PatientBones.Head),
            Find(PatientBones.Face),
            Find(PatientBones.MimicPoint),
            new Arm(Find(PatientBones.LeftShoulder), Find(PatientBones.LeftElbow), Find(PatientBones.LeftForearm), Find(PatientBones.LeftWrist), Find(PatientBones.LeftHand), Find(PatientBones.LeftHandSpot), Find(PatientBones.LeftForearmSpot)),
            new Arm(Find(PatientBones.RightShoulder), Find(PatientBones.RightElbow), Find(PatientBones.RightForearm), Find(PatientBones.RightWrist), Find(PatientBones.RightHand), Find(PatientBones.RightHandSpot), Find(PatientBones.RightForearmSpot)),
            new Leg(Find(PatientBones.LeftHip), Find(PatientBones.LeftKnee), Find(PatientBones.LeftAnkle), Find(PatientBones.LeftFoot)),
            new Leg(Find(PatientBones.RightHip), Find(PatientBones.RightKnee), Find(PatientBones.RightAnkle), Find(PatientBones.RightFoot)),
            Find(PatientBones.LeftHipSpot),
            Find(PatientBones.RightHipSpot),
            Find(PatientBones.LegWoundSpot),
            Find(PatientBones.ArmWoundSpot),
            Find(PatientBones.Face).SceneObject.GetComponent<MeshRenderer>() ?? throw new InvalidOperationException($"The patient \"{patient.Name}\" has no face renderer."));
    }

    /// <summary>The bone or anchor of that name (see <see cref="PatientBones"/>).</summary>
    public Transform Bone(string name) => Root.FindDeep(name) ?? throw new ArgumentException($"The patient has no bone \"{name}\".", nameof(name));
}
