namespace WardDays.Platform.Audio.Synthesis;

/// <summary>
/// A two-pole filter (the usual "biquad" low-pass, high-pass and band-pass shapes). Its cutoff can move while it runs:
/// the state is kept when the coefficients change.
/// </summary>
public struct Biquad
{
    private const float MaxCutoffRatio = 0.45f;
    private const float MinCutoff = 10f;

    private float _b0, _b1, _b2, _a1, _a2;
    private float _x1, _x2, _y1, _y2;

    public FilterKind Kind { get; private set; }

    /// <summary>Sets the shape; <paramref name="q"/> is the resonance (0.707 is flat, higher rings at the cutoff).</summary>
    public void Set(FilterKind kind, float cutoff, float q, int sampleRate)
    {
        Kind = kind;
        if (kind == FilterKind.None) return;
        cutoff = Math.Clamp(cutoff, MinCutoff, sampleRate * MaxCutoffRatio);
        var w = 2 * MathF.PI * cutoff / sampleRate;
        var cos = MathF.Cos(w);
        var alpha = MathF.Sin(w) / (2 * MathF.Max(q, 0.1f));
        var a0 = 1 + alpha;
        switch (kind)
        {
            case FilterKind.LowPass:
                _b1 = (1 - cos) / a0;
                _b0 = _b2 = _b1 / 2;
                break;
            case FilterKind.HighPass:
                _b1 = -(1 + cos) / a0;
                _b0 = _b2 = -_b1 / 2;
                break;
            default:
                _b0 = alpha / a0;
                _b1 = 0;
                _b2 = -_b0;
                break;
        }
        _a1 = -2 * cos / a0;
        _a2 = (1 - alpha) / a0;
    }

    public float Process(float x)
    {
        if (Kind == FilterKind.None) return x;
        var y = _b0 * x + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
        _x2 = _x1;
        _x1 = x;
        _y2 = _y1;
        _y1 = y;
        return y;
    }
}
