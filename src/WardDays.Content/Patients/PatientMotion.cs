using System.Numerics;
using WardDays.Platform;
using WardDays.Platform.Animation;

namespace WardDays.Content.Patients;

/// <summary>
/// Turns a few key poses into an animator clip: between keys every bone turns along the shortest arc with an ease in
/// and out, sampled finely into Euler curves (kept continuous, so nothing spins the long way round), and the pelvis
/// moves in a straight line. A rotation of half a turn needs a key on the way, which the poses provide.
/// </summary>
public static class PatientMotion
{
    private const float SamplesPerSecond = 20f;

    public static AnimationClip Clip(string name, bool loop, IReadOnlyList<(float Time, PatientPose Pose)> keys, params AnimationEvent[] events)
    {
        if (keys.Count == 0) throw new ArgumentException("A motion needs at least one key pose.", nameof(keys));
        var clip = new AnimationClip(name, loop);
        var end = keys[^1].Time;
        var times = new List<float>();
        for (var t = 0f; t < end; t += 1f / SamplesPerSecond) times.Add(t);
        times.Add(end);

        foreach (var bone in PatientBones.Animated)
        {
            var x = new Keyframe[times.Count];
            var y = new Keyframe[times.Count];
            var z = new Keyframe[times.Count];
            Vector3? previous = null;
            for (var i = 0; i < times.Count; i++)
            {
                var (from, to, u) = Segment(keys, times[i]);
                var rotation = Quaternion.Slerp(from.RotationOf(bone), to.RotationOf(bone), u);
                var euler = Continuous(GameMath.ToEuler(rotation), previous);
                previous = euler;
                x[i] = new Keyframe(times[i], euler.X);
                y[i] = new Keyframe(times[i], euler.Y);
                z[i] = new Keyframe(times[i], euler.Z);
            }
            var path = PatientBones.PathOf(bone);
            clip.Curve(path, ClipProperty.LocalEulerX, AnimationCurve.Linear(x))
                .Curve(path, ClipProperty.LocalEulerY, AnimationCurve.Linear(y))
                .Curve(path, ClipProperty.LocalEulerZ, AnimationCurve.Linear(z));
        }

        var px = new Keyframe[times.Count];
        var py = new Keyframe[times.Count];
        var pz = new Keyframe[times.Count];
        for (var i = 0; i < times.Count; i++)
        {
            var (from, to, u) = Segment(keys, times[i]);
            var position = Vector3.Lerp(from.PelvisPosition, to.PelvisPosition, u);
            px[i] = new Keyframe(times[i], position.X);
            py[i] = new Keyframe(times[i], position.Y);
            pz[i] = new Keyframe(times[i], position.Z);
        }
        clip.Curve(PatientBones.Pelvis, ClipProperty.LocalPositionX, AnimationCurve.Linear(px))
            .Curve(PatientBones.Pelvis, ClipProperty.LocalPositionY, AnimationCurve.Linear(py))
            .Curve(PatientBones.Pelvis, ClipProperty.LocalPositionZ, AnimationCurve.Linear(pz));
        foreach (var e in events) clip.Event(e);
        return clip;
    }

    /// <summary>A clip that holds one pose (with an optional length for events or exit times).</summary>
    public static AnimationClip Hold(string name, PatientPose pose, float length = 0.5f, params AnimationEvent[] events) =>
        Clip(name, false, [(0f, pose), (length, pose)], events);

    private static (PatientPose From, PatientPose To, float U) Segment(IReadOnlyList<(float Time, PatientPose Pose)> keys, float time)
    {
        if (keys.Count == 1 || time <= keys[0].Time) return (keys[0].Pose, keys[0].Pose, 0f);
        for (var i = 0; i + 1 < keys.Count; i++)
        {
            var (a, b) = (keys[i], keys[i + 1]);
            if (time > b.Time) continue;
            var t = b.Time > a.Time ? (time - a.Time) / (b.Time - a.Time) : 1f;
            return (a.Pose, b.Pose, t * t * (3f - 2f * t));
        }
        return (keys[^1].Pose, keys[^1].Pose, 1f);
    }

    /// <summary>Of the two Euler triples of a rotation, the one nearest the previous sample, each angle unwrapped towards it.</summary>
    private static Vector3 Continuous(Vector3 euler, Vector3? previous)
    {
        if (previous is not { } p) return Wrap(euler);
        var a = Near(euler, p);
        var b = Near(new Vector3(180f - euler.X, euler.Y + 180f, euler.Z + 180f), p);
        return Vector3.DistanceSquared(a, p) <= Vector3.DistanceSquared(b, p) ? a : b;
    }

    private static Vector3 Near(Vector3 e, Vector3 p) => new(NearAngle(e.X, p.X), NearAngle(e.Y, p.Y), NearAngle(e.Z, p.Z));

    private static float NearAngle(float angle, float reference) => angle + 360f * MathF.Round((reference - angle) / 360f);

    private static Vector3 Wrap(Vector3 e) => new(NearAngle(e.X, 0f), NearAngle(e.Y, 0f), NearAngle(e.Z, 0f));
}
