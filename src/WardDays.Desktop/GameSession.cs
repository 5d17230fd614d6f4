using WardDays.Content;
using WardDays.Content.Bots;
using WardDays.Content.Modules;
using WardDays.Content.Reliability;
using WardDays.Desktop.Audio;
using WardDays.Platform;
using WardDays.Platform.Audio;
using WardDays.Platform.Input;
using WardDays.Platform.Logging;
using WardDays.Platform.Persistence;
using WardDays.Platform.Services;
using WardDays.Showcase;

namespace WardDays.Desktop;

/// <summary>
/// One run of the game: the data folder, the log (console and game.log), the save, the host with its services and
/// content, and the first scene. Disposing it quits the way the player expects: the save is written first.
/// </summary>
internal sealed class GameSession : IDisposable
{
    public const string LogFileName = "game.log";

    private const string BeforeFreshInfix = ".before-fresh-";

    private readonly DataFolderLock _folderLock;
    private readonly FileLogSink _fileLog;
    private readonly FileAnalytics _analytics;
    private readonly MouseInput? _mouse;
    private AudioDevice? SoundDevice { get; init; }

    private bool _quit;

    private GameSession(GameHost host, string dataDirectory, DataFolderLock folderLock, FileLogSink fileLog, FileAnalytics analytics, MouseInput? mouse)
    {
        Host = host;
        DataDirectory = dataDirectory;
        _folderLock = folderLock;
        _fileLog = fileLog;
        _analytics = analytics;
        _mouse = mouse;
    }

    public GameHost Host { get; }
    public string DataDirectory { get; }

    /// <summary>The stall watchdog of an unattended run (--autoplay, --monkey).</summary>
    public StallWatchdog? Watchdog { get; private init; }

    /// <summary>The monkey of a --monkey run.</summary>
    public Monkey? Monkey { get; private init; }

    /// <summary>True once a --monkey run has made all its gestures: the run is over.</summary>
    public bool MonkeyDone => Monkey is { IsFinished: true };

    /// <summary>What the monkey and the watchdog saw, for the end of an unattended run; empty otherwise.</summary>
    public string RunSummary()
    {
        if (Watchdog is not { } watchdog) return "";
        var monkey = Monkey is { } m
            ? $"monkey: {string.Join(", ", Enum.GetValues<MonkeyGesture>().Skip(1).Select(g => $"{m.Made[g - MonkeyGesture.Tap]} {g.ToString().ToLowerInvariant()}s"))}; "
            : "";
        return $"{monkey}scenes: {watchdog.SceneLoads} loads of {watchdog.ScenesVisited.Count} ({string.Join(", ", watchdog.ScenesVisited)}); levels finished: {watchdog.LevelsFinished}; stalls: {watchdog.Stalls}; errors: {Host.Logger.ErrorCount}";
    }

    /// <param name="audio">The sound device, opened by the caller before the window (or null, with <paramref name="noSound"/> saying why); the session owns it from here, and a start that fails closes it.</param>
    public static GameSession Start(DesktopOptions options, AudioDevice? audio = null, string? noSound = null)
    {
        var dataDirectory = Path.GetFullPath(options.DataDirectory ?? DataFolder.Default);
        // Nothing in the folder is touched before the lock is held: a second copy leaves the first one's data alone.
        var folderLock = DataFolderSetup.Prepare(dataDirectory, fromOption: options.DataDirectory is not null);
        var fileLog = new FileLogSink(Path.Combine(dataDirectory, LogFileName));
        var logOpenProblem = fileLog.Problem;
        if (options.Fresh) SetSaveAside(dataDirectory, folderLock);
        var save = new FileKeyValueStore(dataDirectory);
        // A developer's look at one level (--level) must not move the player's own progress on.
        MemoryKeyValueStore store = options.Level is null ? save : new SaveCopy(save);
        // A run that steps a fixed time per frame keeps the wall clock in step with it, so the same seed replays the same game.
        var steppedClock = options.Headless || options.Frames is not null ? new SteppedWallClock(DateTime.Now.Ticks) : null;
        IWallClock wallClock = (IWallClock?)steppedClock ?? new LocalWallClock();
        var analytics = new FileAnalytics(dataDirectory, wallClock, BuiltInRemoteConfig.Values);
        var adSettings = AdSettings.Load(dataDirectory, AdSettings.BuiltIn);
        var botFinger = options.Autoplay || options.Monkey is not null ? new ScriptedInput() : null;
        var mouse = botFinger is null && !options.Headless ? new MouseInput() : null;
        var settings = PlayerSettings.Load(dataDirectory, out var settingsWarning);
        var host = new GameHost(new GameHostOptions
        {
            Seed = options.Seed ?? Environment.TickCount,
            Input = (IInputSource?)botFinger ?? mouse,
            Store = store,
            Analytics = analytics,
            AdNetwork = new HouseAdNetwork(adSettings),
            Haptics = new RecordingHaptics(),
            Audio = (IAudio?)audio?.Audio ?? new SilentAudio(),
            Settings = settings,
            WallClock = wallClock,
            ScreenWidth = options.WindowWidth,
            ScreenHeight = options.WindowHeight,
        });
        steppedClock?.Follow(host);
        host.Logger.AddSink(new ConsoleLogSink(options.Headless ? LogLevel.Warning : LogLevel.Info));
        host.Logger.AddSink(fileLog);
        Log.Info($"Ward Days starting: data in {dataDirectory}, seed {host.Random.Seed}{(options.Headless ? ", headless" : "")}.");
        if (logOpenProblem is not null) Log.Warning(logOpenProblem);
        if (adSettings.Warning is { } adWarning) Log.Warning(adWarning);
        if (settingsWarning is not null) Log.Warning(settingsWarning);
        if (noSound is not null) Log.Info(noSound);
        else if (audio is not null) Log.Info($"Sound plays through {(audio.Backend.Length > 0 ? audio.Backend : "the default audio device")}.");
        analytics.Attach(host);
        GameContent.Install(host);
        if (options.Scene is not null) ShowcaseScenes.Install(host);
        var first = options.Scene ?? GameContent.FirstScene;
        if (!host.Scenes.RegisteredNames.Contains(first)) Refuse($"There is no scene \"{first}\". Scenes: {string.Join(", ", host.Scenes.RegisteredNames)}.");
        GameModule? level = null;
        if (options.Level is { } kind && !GameContent.TryLevelModule(kind, out level, out var refusal)) Refuse($"--level {kind}: {refusal}");
        StallWatchdog? watchdog = null;
        Monkey? monkey = null;
        if (botFinger is not null)
        {
            watchdog = StallWatchdog.Start();
            if (options.Monkey is { } gestures) monkey = Monkey.Start(botFinger, gestures, host.Random.Seed);
            else Bot.Start(botFinger, options.AutoplayStyle, showFinger: !options.Headless);
        }
        SaveProblemNotice.Build();
        if (level is not null)
        {
            Log.Info($"Playing {level.Name} from the \"Dev\" catalogue; the save is read but not written.");
            GameContent.StartLevel(level);
        }
        else GameContent.Start(first);
        return new GameSession(host, dataDirectory, folderLock, fileLog, analytics, mouse) { Watchdog = watchdog, Monkey = monkey, SoundDevice = audio };

        void Refuse(string message)
        {
            host.Dispose();
            audio?.Dispose();
            mouse?.Dispose();
            analytics.Dispose();
            fileLog.Dispose();
            folderLock.Dispose();
            throw new OptionsException(message);
        }
    }

    public string NewScreenshotPath() => Path.Combine(DataDirectory, $"screenshot-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png");

    public void Dispose()
    {
        Quit();
        _mouse?.Dispose();
    }

    /// <summary>
    /// Quits without a display: the X server has gone, so the mouse's own connection to it is left alone, and the
    /// progress is saved as at any quit.
    /// </summary>
    public void QuitWithoutDisplay(string why)
    {
        Log.Warning($"{why}; saving and quitting.");
        Quit();
    }

    private void Quit()
    {
        if (_quit) return;
        _quit = true;
        Log.Info("Ward Days quitting.");
        Host.Settings.Save();
        Host.Dispose();
        if (Host.SaveHealth.Problem is { } problem) Console.Error.WriteLine($"WardDays: {problem}; the progress of this session since the last save is lost.");
        SoundDevice?.Dispose();
        _analytics.Dispose();
        _fileLog.Dispose();
        _folderLock.Dispose();
    }

    /// <summary>--fresh moves the old save aside rather than deleting it, so nothing is ever lost by accident.</summary>
    private static void SetSaveAside(string dataDirectory, DataFolderLock folderLock)
    {
        var save = Path.Combine(dataDirectory, FileKeyValueStore.FileName);
        if (!File.Exists(save)) return;
        // Never over an earlier copy: two fresh starts within a second would otherwise lose the first save.
        var aside = AsideName.For(save, BeforeFreshInfix, DateTime.Now);
        try
        {
            File.Move(save, aside);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            folderLock.Dispose();
            throw new StartupException($"--fresh could not move the old save aside ({e.Message}); it was left as it is.", 1);
        }
        Console.WriteLine($"WardDays: starting fresh; the old save was kept as {aside}.");
    }
}
