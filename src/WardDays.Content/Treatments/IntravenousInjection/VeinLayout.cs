using System.Collections.Concurrent;
using System.Numerics;
using WardDays.Content.Patients;
using WardDays.Game.Vocabulary;
using WardDays.Platform;

namespace WardDays.Content.Treatments.IntravenousInjection;

/// <summary>
/// A hand or wrist anchor as the patient lies for a needle into a vein (a wrist turned palm up), in the patient's own
/// space, and the two views of it: the vein-finding view from a little farther, so the doctor's hand coming in is in
/// sight, and the closer view for the disinfection and the aim. Both look down the skin's normal leaning towards the
/// foot of the bed, the patient's head at the top of the screen.
/// </summary>
public sealed record VeinLayout(string Organ, string Anchor, bool IsWrist, bool IsLeft, Vector3 Spot, Vector3 Up, Vector3 Along, VeinView Finding, VeinView Inject)
{
    public const float FindingDistance = 0.62f;
    public const float InjectDistance = 0.5f;
    public const float FieldOfView = 40f;

    /// <summary>The close view looks this far along the limb towards the fingers, between the vein and the needle's grip.</summary>
    public const float InjectLookAhead = 0.02f;

    /// <summary>The four places a needle goes into a vein: the backs of both hands and both inner wrists.</summary>
    public static readonly (string Organ, string Anchor, bool IsWrist, bool IsLeft)[] Places =
    [
        ("LeftHand", PatientBones.LeftHandSpot, false, true),
        ("RightHand", PatientBones.RightHandSpot, false, false),
        ("LeftWrist", PatientBones.LeftForearmSpot, true, true),
        ("RightWrist", PatientBones.RightForearmSpot, true, false),
    ];

    // Hosts can be built on several threads at once (the tests run in parallel); a layout never changes once worked out.
    private static readonly ConcurrentDictionary<(Gender, string), VeinLayout> Cache = new();

    /// <summary>The pose the patient holds while this place is treated.</summary>
    public PatientPose Pose => PoseOf(IsWrist, IsLeft);

    public static VeinLayout Of(Gender gender, string organ)
    {
        if (Cache.TryGetValue((gender, organ), out var known)) return known;
        var (_, anchorName, isWrist, isLeft) = Array.Find(Places, p => p.Organ == organ);
        if (anchorName is null) throw new ArgumentException($"No vein is found on the \"{organ}\".", nameof(organ));
        var (spot, up, along) = PatientMeasure.Measure(gender, PoseOf(isWrist, isLeft), rig =>
        {
            var anchor = rig.Bone(anchorName);
            var toPatient = rig.Root.WorldToLocalMatrix;
            return (Vector3.Transform(anchor.Position, toPatient), Vector3.Normalize(Vector3.TransformNormal(anchor.Up, toPatient)),
                Vector3.Normalize(Vector3.TransformNormal(anchor.Forward, toPatient)));
        });
        var layout = new VeinLayout(organ, anchorName, isWrist, isLeft, spot, up, along,
            View(spot, up, FindingDistance), View(spot + along * InjectLookAhead, up, InjectDistance));
        return Cache.GetOrAdd((gender, organ), layout);
    }

    private static PatientPose PoseOf(bool isWrist, bool isLeft) =>
        !isWrist ? PatientPoses.SleepFront : isLeft ? PatientPoses.LeftWristUp : PatientPoses.RightWristUp;

    /// <summary>A view of <paramref name="target"/> from <paramref name="distance"/> away, out along the skin's normal and leaning towards the foot of the bed.</summary>
    public static VeinView View(Vector3 target, Vector3 up, float distance)
    {
        var direction = Vector3.Normalize(Vector3.Normalize(up + Vector3.UnitY * 2f) + new Vector3(0, 0, -0.45f));
        var position = target + direction * distance;
        return new VeinView(position, GameMath.LookRotation(target - position, Vector3.UnitZ));
    }
}
