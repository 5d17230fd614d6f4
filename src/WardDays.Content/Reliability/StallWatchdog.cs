using WardDays.Game.Economy;
using WardDays.Platform;
using WardDays.Platform.Scenes;

namespace WardDays.Content.Reliability;

/// <summary>
/// Watches an unattended run (the bot's or the monkey's) for a game that has stopped getting anywhere: no scene
/// loaded, no patient finished or failed and no money gained or spent for <see cref="span"/> seconds of game time.
/// It then warns in the log once, naming what the game is waiting on, and again for every further span the stall
/// lasts. It only looks; it changes nothing.
/// </summary>
public sealed class StallWatchdog : Component
{
    /// <summary>Seconds of game time without progress that count as a stall; the longest level, played slowly, takes less.</summary>
    public const float DefaultSpan = 180f;

    public const string WarningStart = "Stall:";

    /// <summary>Seconds of game time without progress before a warning.</summary>
    public float span = DefaultSpan;

    private Scene? _scene;
    private int _chapter;
    private int _level;
    private ulong _money;
    private float _quiet;
    private float _nextWarning;

    /// <summary>Warnings given so far.</summary>
    public int Stalls { get; private set; }

    /// <summary>Scenes seen to load, the one running when the watchdog started included.</summary>
    public int SceneLoads { get; private set; }

    /// <summary>The names of the scenes seen, in the order they were first seen.</summary>
    public List<string> ScenesVisited { get; } = [];

    /// <summary>Patients finished or skipped (the record moved on to the day's next patient).</summary>
    public int LevelsFinished { get; private set; }

    /// <summary>Starts a watchdog that lives across scene loads.</summary>
    public static StallWatchdog Start(float span = DefaultSpan)
    {
        var holder = new SceneObject("Stall watchdog");
        holder.KeepAcrossLoads();
        var watchdog = holder.AddComponent<StallWatchdog>();
        watchdog.span = span;
        watchdog._nextWarning = span;
        return watchdog;
    }

    protected override void OnUpdate()
    {
        if (Progressed())
        {
            _quiet = 0f;
            _nextWarning = span;
            return;
        }
        _quiet += Time.UnscaledDeltaTime;
        if (_quiet < _nextWarning) return;
        _nextWarning += span;
        Stalls++;
        Log.Warning($"{WarningStart} no scene change, level end or money change for {_quiet:F0} s of game time. {StallReport.Describe()}");
    }

    private bool Progressed()
    {
        var progressed = false;
        var scene = SceneObject.Host!.Scenes.ActiveScene;
        if (scene != _scene && scene.IsLoaded)
        {
            _scene = scene;
            SceneLoads++;
            if (!ScenesVisited.Contains(scene.Name) && SceneObject.Host.Scenes.RegisteredNames.Contains(scene.Name)) ScenesVisited.Add(scene.Name);
            progressed = true;
        }
        if (!GameDataManager.HasPlayerInfo) return progressed;
        var info = GameDataManager.PlayerInfo;
        if (info.chapter != _chapter || info.level != _level)
        {
            // Finish or Skip moves the record to the next patient; the next day comes a moment later and is no
            // patient of its own (counting it too counted every day's last patient twice).
            if (info.chapter == _chapter && info.level > _level) LevelsFinished += info.level - _level;
            _chapter = info.chapter;
            _level = info.level;
            progressed = true;
        }
        if (info.Money != _money)
        {
            _money = info.Money;
            progressed = true;
        }
        return progressed;
    }
}
