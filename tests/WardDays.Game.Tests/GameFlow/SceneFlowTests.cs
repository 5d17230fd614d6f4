/*
 * Runs the installed game content from its first scene and follows which scenes open, when the
 * level starts and what the player record holds. Start loads the first scene and steps until the
 * next one is open. StartedAt then steps until the level's start event is recorded and returns the
 * game time, which tests compare with the load time noted by the SceneLoaded handler. The store is
 * held in a field so that a test can write saved values before Start, which is how a returning
 * player is made.
 */
using WardDays.Content;
using WardDays.Game.Economy;
using WardDays.Game.GameFlow;
using WardDays.Game.UI;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Assets;
using WardDays.Platform.Persistence;
using WardDays.Platform.Scenes;
using WardDays.Platform.Services;
using WardDays.Testing;

namespace WardDays.Game.Tests.GameFlow;

/// <summary>The real start-up scene and level scene, from a fresh install and from a later start.</summary>
public sealed class SceneFlowTests : IDisposable
{
    private readonly MemoryKeyValueStore _store = new();
    private readonly TestHost _game;
    private readonly List<string> _journal = [];
    private readonly Dictionary<string, double> _loadedAt = [];

    public SceneFlowTests()
    {
        _game = new TestHost(store: _store);
        GameContent.Install(_game.Host);
        _game.Host.Ui.Messages.Sent += message => _journal.Add($"message {message}");
        SceneManager.SceneLoaded += scene =>
        {
            _journal.Add($"loaded {scene.Name}");
            // A reload overwrites the earlier time, so after a retry LoadedAt gives the latest
            // load.
            _loadedAt[scene.Name] = Time.GameTimePrecise;
        };
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Compared by value with the recorded events, so this one instance serves every search.
    /// </summary>
    private static readonly AnalyticsEvent LevelStart = new("progression", "Start", "1", "1", null, null);

    private void Start()
    {
        SceneManager.LoadScene(GameContent.FirstScene);
        // Waiting for a second journal entry makes sure that more than the intro's own load has
        // been noted.
        _game.StepUntil(() => SceneManager.ActiveScene.Name != GameContent.FirstScene && SceneManager.ActiveScene.IsLoaded && _journal.Count > 1, what: "the start-up to leave the intro");
    }

    private double StartedAt()
    {
        _game.StepUntil(() => _game.Analytics.Events.Contains(LevelStart), what: "the level to start");
        return Time.GameTimePrecise;
    }

    private double LoadedAt(string scene) => _loadedAt[scene];

    [Fact]
    public void A_new_player_goes_straight_into_the_first_level_which_starts_a_tenth_of_a_second_after_its_scene_loads()
    {
        Start();

        Assert.Equal(Consts.MAIN_SCENE, SceneManager.ActiveScene.Name);
        // The delay is 0.1 s; the extra one and a half frames are there because the start is only
        // seen at a frame's end.
        Assert.InRange(StartedAt() - LoadedAt(Consts.MAIN_SCENE), 0.1, 0.1 + 1.5 * TestHost.FrameTime);
        Assert.False(Prefs.IsFirstOpen);
        Assert.Equal(["loaded Intro", "loaded MainScene"], _journal);
        Assert.Single(_game.Analytics.Events, e => e == LevelStart);
    }

    [Fact]
    public void A_returning_player_starts_on_the_map_where_the_level_is_chosen_again_at_every_load()
    {
        _store.SetInt("IsFirstOpen", 0);
        // An empty scene under the map's name leaves the choice of level as the thing to observe,
        // without the map's own objects.
        SceneManager.Register(Consts.MAP_SCENE, static _ => { });

        Start();
        Assert.Equal(Consts.MAP_SCENE, SceneManager.ActiveScene.Name);

        // The level counter starts at 1, so level 3 is index 2 in the chapter's list.
        GameDataManager.PlayerInfo.level = 3;
        SceneManager.LoadScene(Consts.MAP_SCENE);
        _game.Step();

        Assert.Same(LevelManager.CurrentLevel, Resources.LoadRequired<LevelData>(LevelManager.NonSurgicalLevelsDataName).chapters[0].levels[2]);
        // A second spent on the map records no event: choosing a level doesn't start it.
        _game.Advance(1f);
        Assert.Empty(_game.Analytics.Events);
    }

    [Fact]
    public void A_returning_player_comes_back_to_the_map_and_Play_takes_them_to_the_next_patient()
    {
        _store.SetInt("IsFirstOpen", 0);

        Start();
        Assert.Equal(["loaded Intro", "loaded Map"], _journal);
        GameManager.StartGameButton();
        _game.StepUntil(() => SceneManager.ActiveScene.Name == Consts.MAIN_SCENE, maxFrames: 1200, what: "Play to reach the patient's room");

        // Only the last two entries are compared, so anything the map announced earlier doesn't
        // matter.
        Assert.Equal(["message onSceneChanged", "loaded MainScene"], _journal.TakeLast(2));
        Assert.InRange(StartedAt() - LoadedAt(Consts.MAIN_SCENE), 0.1, 0.1 + 1.5 * TestHost.FrameTime);
    }

    [Fact]
    public void Retry_announces_the_change_reloads_the_level_scene_and_starts_the_level_again_without_moving_the_counters()
    {
        Start();
        StartedAt();
        _journal.Clear();
        // Without this, StartedAt would find the start event of the first run and return before
        // the level had restarted.
        _game.Analytics.Events.Clear();

        GameManager.RetryLevel();
        var restarted = StartedAt();

        Assert.Equal(["message onSceneChanged", "loaded MainScene"], _journal);
        Assert.InRange(restarted - LoadedAt(Consts.MAIN_SCENE), 0.1, 0.1 + 1.5 * TestHost.FrameTime);
        Assert.Equal((1, 1, 650UL), (GameDataManager.PlayerInfo.chapter, GameDataManager.PlayerInfo.level, GameDataManager.PlayerInfo.Money));
    }

    [Fact]
    public void The_intro_caption_names_the_day_the_player_is_on()
    {
        // The caption takes its number from the saved chapter, which must be in the store before
        // the intro loads.
        _store.SetInt("playerCurrentChapter", 3);
        SceneManager.LoadScene(GameContent.FirstScene);
        _game.Step();

        var view = SceneObject.FindFirstObjectOfType<IntroView>();
        Assert.Equal("Level 3", view!.levelText!.Value);
    }

    /// <summary>
    /// A configuration that isn't ready is ignored, letter case doesn't matter, and a value that is
    /// neither true nor false leaves the record as it was.
    /// </summary>
    [Theory]
    [InlineData(false, "true", true, false)]
    [InlineData(true, "TRUE", false, true)]
    [InlineData(true, "false", true, false)]
    [InlineData(true, "nope", true, true)]
    public void The_remote_surgery_flag_takes_over_the_record_without_a_save(bool ready, string value, bool before, bool after)
    {
        Start();
        GameDataManager.PlayerInfo.SetSurgeryTasksActive(before);

        _game.Analytics.AnnounceRemoteConfig(ready, ("surg_active", value));

        Assert.Equal(after, GameDataManager.PlayerInfo.PlayerCanPlaySurgeryTasks);
        // In the rows that end with true the saved key still reads 0, so the change stayed in
        // memory.
        Assert.Equal(0, _store.GetInt("PlayerInfo_canPlaySurgery"));
    }
}
