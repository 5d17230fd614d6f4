using System.Collections.Concurrent;
using System.Numerics;
using WardDays.Content.Patients;
using WardDays.Game.Vocabulary;
using WardDays.Platform;

namespace WardDays.Content.Treatments.IntramuscularInjection;

/// <summary>
/// A hip anchor as the patient lies for the injection (rolled onto the belly), in the patient's own space (where it is
/// and how it is turned), and the two
/// views of it: the aiming view looks down on the hip from above the small of the back, head at the top of the screen,
/// so the ring and the needle's tip over it are both in sight; the injecting view stands at the open side of the bed,
/// low and towards the feet, so the syringe stands upright on the screen and every millimetre it goes down shows.
/// </summary>
public sealed record HipLayout(Vector3 Spot, Quaternion SpotRotation, HipView Aiming, HipView Injecting)
{
    public const float AimingDistance = 0.72f;
    public const float InjectingDistance = 0.78f;
    public const float AimingFieldOfView = 40f;
    public const float InjectingFieldOfView = 40f;

    /// <summary>
    /// The injecting view looks at a point this far over the skin, so the whole syringe, plunger and all, stands in the
    /// middle of the screen, between the instruction above and the patient's card below.
    /// </summary>
    public const float InjectingLookHeight = 0.16f;

    /// <summary>Worked out once per hip from the patient's art, for every host: games run side by side share it.</summary>
    private static readonly ConcurrentDictionary<(Gender, string), HipLayout> Cache = new();

    /// <summary>The layout of the anchor <paramref name="anchorName"/> of a patient of <paramref name="gender"/>.</summary>
    public static HipLayout Of(Gender gender, string anchorName)
    {
        if (Cache.TryGetValue((gender, anchorName), out var known)) return known;
        var (spot, up, rotation) = PatientMeasure.Measure(gender, PatientPoses.RollOver, rig =>
        {
            var anchor = rig.Bone(anchorName);
            var toPatient = rig.Root.WorldToLocalMatrix;
            return (Vector3.Transform(anchor.Position, toPatient), Vector3.Normalize(Vector3.TransformNormal(anchor.Up, toPatient)),
                Quaternion.Concatenate(anchor.Rotation, Quaternion.Inverse(rig.Root.Rotation)));
        });
        var layout = new HipLayout(spot, rotation, AimingView(spot, up), InjectingView(spot));
        return Cache.GetOrAdd((gender, anchorName), layout);
    }

    /// <summary>Over the skin, leaning back towards the feet so the syringe never hides its own tip.</summary>
    private static HipView AimingView(Vector3 spot, Vector3 up)
    {
        var direction = Vector3.Normalize(Vector3.Normalize(up + Vector3.UnitY * 2f) + new Vector3(0, 0, -0.45f));
        var position = spot + direction * AimingDistance;
        return new HipView(position, GameMath.LookRotation(spot - position, Vector3.UnitZ));
    }

    /// <summary>
    /// From the hip's own side of the bed, a little towards the feet, looking slightly down. Seen from the other side the
    /// far hip turns away over the curve of the buttocks and its ring all but vanishes.
    /// </summary>
    private static HipView InjectingView(Vector3 spot)
    {
        var target = spot + new Vector3(0, InjectingLookHeight, 0);
        var side = spot.X < 0f ? -1f : 1f;
        var position = target + Vector3.Normalize(new Vector3(0.75f * side, 0.42f, -0.5f)) * InjectingDistance;
        return new HipView(position, GameMath.LookRotation(target - position, Vector3.UnitY));
    }
}
