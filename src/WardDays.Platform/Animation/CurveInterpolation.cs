namespace WardDays.Platform.Animation;

public enum CurveInterpolation
{
    /// <summary>Straight lines between keys.</summary>
    Linear,

    /// <summary>A smooth curve through the keys (tangents from the neighbouring keys).</summary>
    Smooth,

    /// <summary>Holds each key's value until the next key (for switches such as an object's active flag).</summary>
    Constant,
}
