using System.Numerics;
using WardDays.Game.Vocabulary;

namespace WardDays.Content.Patients;

/// <summary>
/// Where a treatment anchor lies with the patient in a pose, in the patient's own space (the character placement's:
/// the middle of the mattress top, +z to the pillow): its point, the way out of the skin, and the way along the limb
/// towards the head. Views and placements around a spot are laid out from it.
/// </summary>
public readonly record struct AnchorFrame(Vector3 Position, Vector3 Up, Vector3 TowardsHead)
{
    /// <summary>−1 when the anchor is on the patient's left half of the bed (−x), +1 on the right.</summary>
    public float Side => Position.X < 0f ? -1f : 1f;

    public static AnchorFrame Of(Gender gender, string anchorName, PatientPose pose) => PatientMeasure.Measure(gender, pose, rig =>
    {
        var anchor = rig.Bone(anchorName);
        var toPatient = rig.Root.WorldToLocalMatrix;
        var along = Vector3.Normalize(Vector3.TransformNormal(anchor.Forward, toPatient));
        return new AnchorFrame(
            Vector3.Transform(anchor.Position, toPatient),
            Vector3.Normalize(Vector3.TransformNormal(anchor.Up, toPatient)),
            along.Z < 0f ? -along : along);
    });
}
