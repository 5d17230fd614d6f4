using WardDays.Platform;
using WardDays.Platform.Logging;
using WardDays.Platform.Persistence;
using WardDays.Platform.Services;

namespace WardDays.Game.Tests;

/// <summary>
/// A headless host for one test, with an in-memory store, recording analytics and a wall clock that moves only when
/// told to. Use it in a <c>using</c> scope: disposing quits the host, and fails the test if the game logged an error.
/// </summary>
public sealed class GameScope : IDisposable
{
    public const float FrameTime = 1f / 60f;

    public GameScope(IKeyValueStore? store = null)
    {
        Store = store ?? new MemoryKeyValueStore();
        Host = new GameHost(new GameHostOptions { Store = Store, Analytics = Analytics, WallClock = WallClock });
        Host.Logger.AddSink(Log);
    }

    public GameHost Host { get; }
    public IKeyValueStore Store { get; }
    public RecordingAnalytics Analytics { get; } = new();
    public ManualWallClock WallClock { get; } = new();
    public LogCapture Log { get; } = new();

    public void Step(int frames = 1, float deltaTime = FrameTime) => Host.Run(frames, deltaTime);

    public void Dispose()
    {
        Host.Dispose();
        var errors = string.Join("\n", Log.Errors);
        if (errors.Length > 0) throw new Xunit.Sdk.XunitException("The game logged errors:\n" + errors);
    }
}
