using System.Numerics;

namespace WardDays.Platform.Input;

/// <summary>
/// Points along the straight path a finger took during one frame, no farther apart than a spacing in reference
/// pixels, so a quick swipe at a low frame rate touches what lies between its frames as a slow one would.
/// </summary>
public static class FingerPath
{
    /// <summary>How many points cover the way from <paramref name="from"/> to <paramref name="to"/> (screen pixels); at least 1.</summary>
    public static int SampleCount(Vector2 from, Vector2 to, float spacingReferencePixels)
    {
        if (spacingReferencePixels <= 0f) return 1;
        var length = Screen.ToReferencePixels(to - from).Length();
        return Math.Max(1, (int)MathF.Ceiling(length / spacingReferencePixels));
    }

    /// <summary>The <paramref name="index"/>-th of <paramref name="count"/> points after <paramref name="from"/>; the last is <paramref name="to"/>.</summary>
    public static Vector2 Sample(Vector2 from, Vector2 to, int index, int count) => Vector2.Lerp(from, to, (index + 1) / (float)count);
}
