using WardDays.Platform;
using WardDays.Platform.Services;

namespace WardDays.Desktop;

/// <summary>
/// A wall clock that starts at the local time and then moves only with the game's own unscaled time. A headless or
/// counted run steps a fixed 1/60 s per frame however fast the machine runs them, so idle income (which reads the
/// wall clock) must follow the same time for two runs with one seed to end the same.
/// </summary>
internal sealed class SteppedWallClock(long startTicks) : IWallClock
{
    private GameClock? _clock;

    public long LocalTicks => startTicks + (long)((_clock?.UnscaledTime ?? 0) * TimeSpan.TicksPerSecond);

    public void Follow(GameHost host) => _clock = host.Clock;
}
