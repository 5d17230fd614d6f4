namespace WardDays.Platform.Animation;

/// <summary>A value over time through keyframes (sorted by time); before the first key and after the last it holds them.</summary>
public sealed class AnimationCurve
{
    private readonly Keyframe[] _keys;

    public AnimationCurve(CurveInterpolation interpolation, params Keyframe[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        _keys = [.. keys];
        Array.Sort(_keys, static (a, b) => a.Time.CompareTo(b.Time));
        Interpolation = interpolation;
    }

    public CurveInterpolation Interpolation { get; }
    public IReadOnlyList<Keyframe> Keys => _keys;
    public float Duration => _keys[^1].Time;

    public static AnimationCurve Linear(params Keyframe[] keys) => new(CurveInterpolation.Linear, keys);
    public static AnimationCurve Smooth(params Keyframe[] keys) => new(CurveInterpolation.Smooth, keys);
    public static AnimationCurve Constant(params Keyframe[] keys) => new(CurveInterpolation.Constant, keys);

    /// <summary>A curve from <paramref name="from"/> at 0 to <paramref name="to"/> at <paramref name="seconds"/>.</summary>
    public static AnimationCurve Line(float seconds, float from, float to) => Linear(new Keyframe(0f, from), new Keyframe(seconds, to));

    public float Evaluate(float time)
    {
        if (time <= _keys[0].Time) return _keys[0].Value;
        if (time >= _keys[^1].Time) return _keys[^1].Value;
        var i = 1;
        while (_keys[i].Time < time) i++;
        var a = _keys[i - 1];
        var b = _keys[i];
        var span = b.Time - a.Time;
        if (span <= 0f || Interpolation == CurveInterpolation.Constant) return time < b.Time ? a.Value : b.Value;
        var t = (time - a.Time) / span;
        if (Interpolation == CurveInterpolation.Linear) return a.Value + (b.Value - a.Value) * t;
        // Cubic Hermite with Catmull-Rom tangents (flat at the ends), so the curve passes through every key without kinks.
        var before = i >= 2 ? _keys[i - 2] : a;
        var after = i + 1 < _keys.Length ? _keys[i + 1] : b;
        var m0 = i >= 2 ? (b.Value - before.Value) / (b.Time - before.Time) * span : 0f;
        var m1 = i + 1 < _keys.Length ? (after.Value - a.Value) / (after.Time - a.Time) * span : 0f;
        var t2 = t * t;
        var t3 = t2 * t;
        return (2f * t3 - 3f * t2 + 1f) * a.Value + (t3 - 2f * t2 + t) * m0 + (-2f * t3 + 3f * t2) * b.Value + (t3 - t2) * m1;
    }
}
