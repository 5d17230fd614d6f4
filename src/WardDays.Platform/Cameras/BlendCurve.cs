namespace WardDays.Platform.Cameras;

/// <summary>How a camera blend moves from one view to the next over its time.</summary>
public enum BlendCurve
{
    /// <summary>No blend: the new view at once.</summary>
    Cut,
    Linear,
    EaseIn,
    EaseOut,
    EaseInOut,
}
