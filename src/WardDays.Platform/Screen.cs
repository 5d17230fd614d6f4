namespace WardDays.Platform;

/// <summary>The size of the window in pixels. Screen points have their origin at the bottom-left corner, y up.</summary>
public static class Screen
{
    public static int Width => GameHost.Current.ScreenWidth;
    public static int Height => GameHost.Current.ScreenHeight;
}
