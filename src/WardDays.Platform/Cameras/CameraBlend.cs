namespace WardDays.Platform.Cameras;

/// <summary>A blend between two virtual cameras: how long it takes and how it eases.</summary>
public readonly record struct CameraBlend(float Time, BlendCurve Curve)
{
    /// <summary>The blend the brain uses when no rule names a pair: a second, easing in and out.</summary>
    public static readonly CameraBlend Default = new(1f, BlendCurve.EaseInOut);

    public static readonly CameraBlend Cut = new(0f, BlendCurve.Cut);

    public bool IsCut => Curve == BlendCurve.Cut || Time <= 0f;

    /// <summary>How far the view has moved at <paramref name="progress"/> (0 to 1) of the blend's time.</summary>
    public float Evaluate(float progress)
    {
        var t = GameMath.Clamp01(progress);
        return Curve switch
        {
            BlendCurve.Cut => 1f,
            BlendCurve.Linear => t,
            BlendCurve.EaseIn => t * t,
            BlendCurve.EaseOut => 1f - (1f - t) * (1f - t),
            _ => t * t * (3f - 2f * t),
        };
    }
}
