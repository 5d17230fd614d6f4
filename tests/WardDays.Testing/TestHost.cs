using WardDays.Platform;
using WardDays.Platform.Audio;
using WardDays.Platform.Input;
using WardDays.Platform.Logging;
using WardDays.Platform.Persistence;
using WardDays.Platform.Services;

namespace WardDays.Testing;

/// <summary>
/// A headless host for one test: scripted fingers, in-memory store and analytics, a manual wall clock, and a log that
/// the test can read. Disposing it fails the test if anything logged an error it did not expect.
/// </summary>
public sealed class TestHost : IDisposable
{
    public const float FrameTime = 1f / 60f;

    public TestHost(int seed = 1, IKeyValueStore? store = null, int width = 540, int height = 960, IAdNetwork? adNetwork = null)
    {
        Input = new ScriptedInput();
        Store = store ?? new MemoryKeyValueStore();
        Analytics = new RecordingAnalytics();
        WallClock = new ManualWallClock();
        AdNetwork = adNetwork ?? new ScriptedAdNetwork();
        Haptics = new RecordingHaptics();
        Host = new GameHost(new GameHostOptions
        {
            Seed = seed,
            Input = Input,
            Store = Store,
            Analytics = Analytics,
            WallClock = WallClock,
            AdNetwork = AdNetwork,
            Haptics = Haptics,
            Audio = Audio,
            ScreenWidth = width,
            ScreenHeight = height,
        });
        Host.Logger.AddSink(LogCapture);
    }

    public GameHost Host { get; }
    public ScriptedInput Input { get; }
    public IKeyValueStore Store { get; }
    public RecordingAnalytics Analytics { get; }
    public ManualWallClock WallClock { get; }
    public IAdNetwork AdNetwork { get; }

    /// <summary>The advert network when it is the test double (the default).</summary>
    public ScriptedAdNetwork ScriptedAds => AdNetwork as ScriptedAdNetwork ?? throw new InvalidOperationException("This host runs a real advert network.");

    public RecordingHaptics Haptics { get; }

    /// <summary>The silent sound, which keeps what the game asked to hear.</summary>
    public SilentAudio Audio { get; } = new();
    public LogCapture LogCapture { get; } = new();

    /// <summary>Errors the test provoked on purpose; they do not fail it.</summary>
    public bool ErrorsExpected { get; set; }

    public void Step(int frames = 1, float deltaTime = FrameTime) => Host.Run(frames, deltaTime);

    /// <summary>Steps seconds of game time in frames of <paramref name="deltaTime"/>.</summary>
    public void Advance(float seconds, float deltaTime = FrameTime) => Step((int)MathF.Ceiling(seconds / deltaTime - 1e-4f), deltaTime);

    /// <summary>
    /// Waits for an autosave still being written on its worker thread and steps the frame that takes its result (at
    /// its end, after every view has updated) and the frame after, which shows it, so what the disk made of it (the
    /// save notice, the store's dirt) shows as a player would see it a moment later.
    /// </summary>
    public void SettleSave()
    {
        if (Store is MemoryKeyValueStore store) store.WaitForSave();
        Step(2);
    }

    /// <summary>Steps until <paramref name="condition"/> holds, failing after <paramref name="maxFrames"/>.</summary>
    public int StepUntil(Func<bool> condition, int maxFrames = 600, string? what = null, float deltaTime = FrameTime)
    {
        for (var frame = 0; frame < maxFrames; frame++)
        {
            if (condition()) return frame;
            Host.Step(deltaTime);
        }
        if (condition()) return maxFrames;
        throw new Xunit.Sdk.XunitException($"Gave up after {maxFrames} frames waiting for {what ?? "the condition"}.\nLog:\n{string.Join("\n", LogCapture.Entries)}");
    }

    public void Dispose()
    {
        Host.Dispose();
        var errors = LogCapture.Errors.ToList();
        if (!ErrorsExpected && errors.Count > 0)
            throw new Xunit.Sdk.XunitException("The game logged errors:\n" + string.Join("\n", errors));
    }
}
