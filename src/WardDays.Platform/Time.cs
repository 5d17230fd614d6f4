namespace WardDays.Platform;

/// <summary>The running host's clock, read by game code.</summary>
public static class Time
{
    public static float DeltaTime
    {
        get
        {
            var clock = GameHost.Current.Clock;
            return clock.InFixedStep ? GameClock.FixedStep : clock.DeltaTime;
        }
    }

    public static float UnscaledDeltaTime => GameHost.Current.Clock.UnscaledDeltaTime;
    public static float FixedDeltaTime => GameClock.FixedStep;

    /// <summary>Seconds of game time since the host started (scaled by <see cref="Scale"/>).</summary>
    public static float GameTime => (float)GameHost.Current.Clock.GameTime;

    public static double GameTimePrecise => GameHost.Current.Clock.GameTime;
    public static float UnscaledTime => (float)GameHost.Current.Clock.UnscaledTime;
    public static int FrameCount => GameHost.Current.Clock.FrameCount;

    public static float Scale
    {
        get => GameHost.Current.Clock.Scale;
        set => GameHost.Current.Clock.Scale = value;
    }
}
