/*
 * Reads the system's local time on each access, so it can jump.
 */
namespace WardDays.Platform.Services;

public sealed class LocalWallClock : IWallClock
{
    public long LocalTicks => DateTime.Now.Ticks;
}
