using System.Numerics;

namespace WardDays.Platform;

/// <summary>The size of the window in pixels. Screen points have their origin at the bottom-left corner, y up.</summary>
public static class Screen
{
    /// <summary>The height of the window that gestures measured in pixels are tuned for (the default 540 × 960 window).</summary>
    public const float ReferenceHeight = 960f;

    public static int Width => GameHost.Current.ScreenWidth;
    public static int Height => GameHost.Current.ScreenHeight;

    /// <summary>
    /// A finger movement in pixels of the reference window, so a drag tuned in pixels feels the same in a window of
    /// any size (full screen on a large monitor moves twice the pixels for the same gesture).
    /// </summary>
    public static Vector2 ToReferencePixels(Vector2 pixels) => pixels * (ReferenceHeight / Math.Max(1, Height));
}
