using WardDays.Game.Economy;
using WardDays.Game.Map;
using WardDays.Game.Services;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Scenes;
using WardDays.Platform.Services;
using WardDays.Platform.UI;

namespace WardDays.Game.GameFlow;

/// <summary>
/// The scene flow of the whole run: on its first frame it has the level manager choose the current level, it enters
/// level scenes (from the map's Play button and the fail panel's Retry), starts a level 0.1 s after its scene has
/// loaded, starts the very first level of a new player, and follows the remote surgery flag.
/// </summary>
public sealed class GameManager : Component
{
    /// <summary>Seconds between a level scene having loaded and its level starting.</summary>
    public const float StartLevelDelay = 0.1f;

    /// <summary>Seconds between the map having loaded and the rooms due to open being asked to unlock.</summary>
    public const float UnlockCheckDelay = 0.2f;

    private GameHost? _host;

    public static GameManager? Instance

    {

        get => PerHost<GameManager>.Value;

        private set => PerHost<GameManager>.Value = value;

    }

    /// <summary>Loads the current level's scene again and starts the level anew.</summary>
    public static void RetryLevel() => ChangeSceneToMain();

    /// <summary>
    /// The map's Play: the camera takes the player to the next patient's room — unlocking it first if it is still
    /// locked, and entering 4 s after the unlock — and the level scene loads on arrival. A level whose room is not on
    /// the map is entered at once, so Play always leads somewhere.
    /// </summary>
    public static void StartGameButton()
    {
        var level = LevelManager.CurrentLevel ?? throw new InvalidOperationException("There is no current level to play: the level manager has not chosen one.");
        var room = level.Title;
        if (MapManager.Instance?.content is not { } content || MapExplorer.Instance is not { } explorer || !content.GetRoom(room, out _))
        {
            Log.Info($"The map has no room {room} to travel to; the level opens straight away.");
            ChangeSceneToMain();
            return;
        }
        if (UnlockManager.IsRoomLocked(room)) content.UnlockRoom(room, ChangeSceneToMain);
        else explorer.Explore(room, ChangeSceneToMain, true);
    }

    /// <summary>Opens the next patient's room and the day's appointed room, if either is still locked.</summary>
    public static void UnlockNewSections()
    {
        UnlockNewTaskSection();
        UnlockAppointedSection();
    }

    public static void UnlockNewTaskSection()
    {
        if (LevelManager.CurrentLevel is not { } level || !UnlockManager.IsRoomLocked(level.Title)) return;
        MapManager.Instance?.content.UnlockRoom(level.Title, null);
    }

    public static void UnlockAppointedSection()
    {
        if (UnlockManager.IsTodayIsUnlockDay()) MapManager.Instance?.content.UnlockRoom(UnlockManager.UnlockedTitle, null);
    }

    /// <summary>Tells analytics that the current day's current patient started.</summary>
    public static void PlayLevel()
    {
        var info = GameDataManager.PlayerInfo;
        GameHost.Current.Analytics.ProgressionEvent(ProgressionStatus.Start, info.chapter.ToString(), info.level.ToString());
    }

    /// <summary>Plays the level scene's finish effect; the scene binds it to the moment the level is over.</summary>
    public void LevelFinished()
    {
        var contents = ContentsManager.instance;
        if (contents.IsAlive() && contents.finishLevelParticle.IsAlive()) contents.finishLevelParticle.Play();
    }

    /// <summary>
    /// Enters the current level's scene: announces the change to the UI, loads the scene asynchronously, and starts
    /// the level 0.1 s after the load has completed.
    /// </summary>
    internal static void ChangeSceneToMain()
    {
        UiMessages.Send(Consts.OnSceneChanged);
        var level = LevelManager.CurrentLevel ?? throw new InvalidOperationException("There is no current level to enter: the level manager has not chosen one.");
        SceneManager.LoadSceneAsync(level.SceneName).Completed += StartLevel;
    }

    protected override void OnCreate()
    {
        if (Instance.IsAlive() && Instance != this)
        {
            SceneObject.Destroy();
            return;
        }
        Instance = this;
        SceneObject.KeepAcrossLoads();
    }

    protected override void OnStart()
    {
        if (Instance != this) return;
        _host = SceneObject.Host!;
        var levels = LevelManager.Instance;
        if (!levels.IsAlive()) throw new InvalidOperationException("The game manager needs the level manager, and there is none.");
        levels.Initialize();
        _host.Scenes.SceneLoaded += OnSceneLoaded;
        _host.Analytics.RemoteConfigUpdated += OnRemoteConfigUpdated;
    }

    protected override void OnDestroy()
    {
        if (_host is null) return;
        _host.Scenes.SceneLoaded -= OnSceneLoaded;
        _host.Analytics.RemoteConfigUpdated -= OnRemoteConfigUpdated;
    }

    /// <summary>The level starts a moment after its scene has loaded; what it is played with is built while it waits.</summary>
    private static void StartLevel(AsyncLoad? load)
    {
        LevelManager.CurrentLevel?.Prepare();
        Timer.Schedule(StartLevelDelay, StartLevelWithDelay);
    }

    private static void StartLevelWithDelay() => LevelManager.InitializeLevel();

    private static void OnSceneLoaded(Scene scene)
    {
        if (scene.Name == Consts.MAP_SCENE && LevelManager.Instance is { } levels)
        {
            levels.Initialize();
            Timer.Schedule(UnlockCheckDelay, UnlockNewSections);
        }
        // A new player's first level was opened straight from the start-up, with nobody to press Play: it starts here.
        if (LevelManager.CurrentLevel is { } level && scene.Name == level.SceneName && Prefs.IsFirstOpen)
        {
            StartLevel(null);
            Prefs.IsFirstOpen = false;
        }
    }

    /// <summary>
    /// Follows the remote surgery flag. The record is not saved and the catalogue not reloaded here: the flag takes
    /// effect at the next map load and is saved with the next save.
    /// </summary>
    private static void OnRemoteConfigUpdated()
    {
        if (!GameDataManager.HasPlayerInfo) return;
        var analytics = GameHost.Current.Analytics;
        if (!analytics.IsRemoteConfigReady)
        {
            GameDataManager.PlayerInfo.SetSurgeryTasksActive(false);
            return;
        }
        if (RemoteFlags.TryRead(analytics, GameDataManager.ActiveSurgeryStatusRemoteConfigKey, "false", out var active))
            GameDataManager.PlayerInfo.SetSurgeryTasksActive(active);
    }
}
