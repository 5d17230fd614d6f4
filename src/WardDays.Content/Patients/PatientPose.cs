using System.Numerics;
using WardDays.Platform;

namespace WardDays.Content.Patients;

/// <summary>
/// A still of the patient: where the pelvis is under the character placement and how each animated bone is turned
/// (local Euler degrees). Bones it does not name are at rest. The placement sits on the middle of the mattress top with
/// +z towards the pillow, so a pose puts the patient on the bed wherever the bed stands.
/// </summary>
public sealed record PatientPose(string Name, Vector3 PelvisPosition, IReadOnlyDictionary<string, Vector3> Rotations)
{
    /// <summary>The pelvis height when standing on the floor.</summary>
    public static readonly Vector3 StandingPelvis = new(0, 0.6f, 0);

    /// <summary>Puts every animated bone of the rig into this pose (unlisted bones back to rest).</summary>
    public void Apply(PatientRig rig)
    {
        foreach (var name in PatientBones.Animated)
        {
            var bone = rig.Bone(name);
            bone.LocalRotation = Rotations.TryGetValue(name, out var euler) ? GameMath.Euler(euler) : Quaternion.Identity;
        }
        rig.Pelvis.LocalPosition = PelvisPosition;
    }

    /// <summary>The rotation this pose gives a bone (identity at rest).</summary>
    public Quaternion RotationOf(string bone) => Rotations.TryGetValue(bone, out var euler) ? GameMath.Euler(euler) : Quaternion.Identity;

    /// <summary>This pose with some bones turned differently (for variations and key frames).</summary>
    public PatientPose With(string name, params (string Bone, Vector3 Euler)[] changes)
    {
        var rotations = new Dictionary<string, Vector3>(Rotations);
        foreach (var (bone, euler) in changes) rotations[bone] = euler;
        return this with { Name = name, Rotations = rotations };
    }

    public PatientPose At(Vector3 pelvisPosition) => this with { PelvisPosition = pelvisPosition };
}
