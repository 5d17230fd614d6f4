namespace WardDays.Platform.Services;

/// <summary>The device's local clock, as ticks of 100 ns since 00:00 of 1 January of the year 1 (local time, not UTC).</summary>
public interface IWallClock
{
    long LocalTicks { get; }
}
