namespace WardDays.Platform.Services;

/// <summary>A clock that only moves when told to, so tests can let hours pass between two frames.</summary>
public sealed class ManualWallClock(long startTicks) : IWallClock
{
    public ManualWallClock()
        : this(new DateTime(2026, 12, 1, 9, 0, 0).Ticks)
    {
    }

    public long LocalTicks { get; private set; } = startTicks;

    public void Advance(TimeSpan span) => LocalTicks += span.Ticks;
}
