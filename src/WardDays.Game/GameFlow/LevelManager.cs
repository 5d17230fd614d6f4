using System.Diagnostics.CodeAnalysis;
using WardDays.Game.Economy;
using WardDays.Game.Map;
using WardDays.Game.UI;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Assets;
using WardDays.Platform.Services;

namespace WardDays.Game.GameFlow;

/// <summary>
/// The level catalogue and the player's progress through it. From the record's day and patient it picks the level
/// to play next (<see cref="CurrentLevel"/>), swaps a level whose content the player has skipped for one of the
/// alternative chapter, moves the counters on, works out what a level pays, and starts a level once its scene has
/// loaded. It lives for the whole run of the game.
/// </summary>
public sealed class LevelManager : Component
{
    public const string StartLevelTrigger = "StartLevel";

    public const string LevelsDataName = "LevelsData";
    public const string NonSurgicalLevelsDataName = "NonSurgicalLevelsData";
    public const string DevLevelsDataName = "Dev";
    public const string AlternativeChapterName = "AlternativeChapter";
    public const string AlternativeChapterNonSurgicalName = "AlternativeChapter_NonSurgical";

    private const string SkipKeySuffix = "_Skip";

    /// <summary>The replacement levels in use, loaded when a skipped level is replaced.</summary>
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The name the rest of the game reads it by.")]
    public static Chapter? alternativeChapter
    {
        get => Hosted.alternativeChapter;
        private set => Hosted.alternativeChapter = value;
    }

    /// <summary>Which catalogue to play: the main one, or the developers' own.</summary>
    public LevelType levelType;

    /// <summary>
    /// A level a developer asked for by its kind (the program's --level): it is played in place of the catalogue's next
    /// one every time, while the record's day and patient go on counting as usual.
    /// </summary>
    public Level? pinnedLevel;

    public static LevelManager? Instance

    {

        get => PerHost<LevelManager>.Value;

        private set => PerHost<LevelManager>.Value = value;

    }

    /// <summary>The level to play next; chosen again at every <see cref="Initialize"/>, and gone with the manager.</summary>
    public static Level? CurrentLevel
    {
        get => Instance.IsAlive() ? Hosted.currentLevel : null;
        private set => Hosted.currentLevel = value;
    }

    /// <summary>
    /// The map's knowledge of which rooms are locked. Until the map provides it, a room counts as locked unless the
    /// player record lists it as unlocked.
    /// </summary>
    public static IRoomLocks? RoomLocks
    {
        get => Hosted.roomLocks;
        set => Hosted.roomLocks = value;
    }

    /// <summary>Loads the catalogue and picks the current chapter and level, replacing a level with skipped content.</summary>
    public void Initialize()
    {
        Hosted.levelData = Resources.LoadRequired<LevelData>(CatalogueName());
        Hosted.currentChapter = Hosted.levelData.GetCurrentChapter(Record.chapter);
        CurrentLevel = pinnedLevel ?? Hosted.currentChapter.GetLevel(Record.level);
        if (pinnedLevel is null && IsPlayerSkippedContent(CurrentLevel)) FindAlternativeLevel();
    }

    /// <summary>Starts the current level in its loaded scene, and tells analytics it started.</summary>
    public static void InitializeLevel()
    {
        if (PhaseManager.Instance.IsAlive()) PhaseManager.Instance.ChangePhaseWithTrigger(StartLevelTrigger, 0f);
        // The level played before, whose scene is gone by now, lets go of it; a retried level sets itself up again.
        if (Hosted.levelInPlay != Current) Hosted.levelInPlay?.ReleasePlay();
        Hosted.levelInPlay = Current;
        Current.Initialize();
        var info = Record;
        GameHost.Current.Analytics.ProgressionEvent(ProgressionStatus.Start, info.chapter.ToString(), info.level.ToString());
        Log.Info($"Level started: {Describe(Current)} on day {info.chapter}, patient {info.level}.");
    }

    /// <summary>A level's kind and, when it has any, its tasks in order: "EmergencyLevel (IntramuscularInjection, BloodTest)".</summary>
    public static string Describe(Level level)
    {
        var kind = level.GetType().Name;
        if (level.levelTasks.Count == 0) return kind;
        var tasks = new string[level.levelTasks.Count];
        for (var i = 0; i < tasks.Length; i++) tasks[i] = level.levelTasks[i]?.Type.ToString() ?? "none";
        return $"{kind} ({string.Join(", ", tasks)})";
    }

    /// <summary>Starts a level that waits for the player's tap.</summary>
    public static void StartManualLevel() => Current.StartLevel();

    /// <summary>Moves on to the next patient of the day (saved with the next save of the record).</summary>
    public static void FinishLevelAction() => Record.level += 1;

    /// <summary>True once every patient of the current day has been seen.</summary>
    public bool CheckForEndOfDay() => Record.level - 1 >= NumberOfLevelsInCurrentChapter();

    /// <summary>Moves on to patient 1 of the next day (saved with the next save of the record).</summary>
    public static void IncreasePlayerChapter()
    {
        var info = Record;
        info.level = 1;
        info.chapter += 1;
    }

    public static int NumberOfLevelsInCurrentChapter() => CurrentChapter.levels.Count;

    public static Chapter GetNextChapter() => Catalogue.GetCurrentChapter(CorrectLevelNumber(Record.chapter));

    public static Level GetNextLevel() => GetNextChapter().GetLevel(Record.level);

    /// <summary>The levels of day <paramref name="day"/> of the catalogue in play (days past its end come round again).</summary>
    public static List<Level> LevelsOfDay(int day) => Catalogue.GetCurrentChapter(CorrectLevelNumber(day)).levels;

    /// <summary>How many days the catalogue in play holds before they come round again.</summary>
    public static int DaysInCatalogue => Catalogue.chapters.Count;

    /// <summary>
    /// The player as an advert network may know them: the day reached and the patients seen before the current one
    /// (every patient of the days before, and today's before this one); none before the catalogue is loaded.
    /// </summary>
    public static AdAudience? PlayerAudience()
    {
        if (!GameDataManager.HasPlayerInfo || Hosted.levelData is null) return null;
        var info = Record;
        var seen = info.level - 1;
        for (var day = 1; day < info.chapter; day++) seen += LevelsOfDay(day).Count;
        return new AdAudience(info.chapter, seen);
    }

    /// <summary>Wraps a day number into the catalogue: ((n − 1) mod days) + 1, the remainder taking the sign of n − 1.</summary>
    public static int CorrectLevelNumber(int n) => (n - 1) % Catalogue.chapters.Count + 1;

    /// <summary>
    /// What a level pays: 700 × 1.4 to the power of (day − 1) / 3, times <paramref name="satisfactionRatio"/>, in single
    /// precision and truncated toward zero.
    /// </summary>
    public static ulong CalculateTaskIncome(float satisfactionRatio)
    {
        var growth = MathF.Pow(Consts.LevelsRewardGrowthRate, (Record.chapter - 1) / 3f);
        var income = growth * Consts.LevelsBaseReward * satisfactionRatio;
        return income > 0f ? (ulong)income : 0UL;
    }

    /// <summary>Shows the day-complete panel of the scene; without one nothing shows (the counters have already moved).</summary>
    public void ShowDayCompleteView()
    {
        if (!ViewLookup.TryFindViewWithCategoryAndName(UICategoryName.EndSection, UIViewName.DayComplete, out var views)) return;
        if (views[0].GetComponent<DayCompleteView>() is { } panel) Hosted.dayComplete = panel;
        if (Hosted.dayComplete.IsAlive()) Hosted.dayComplete.ShowPanel();
    }

    /// <summary>The developers' shortcut past the current patient.</summary>
    public static void DevIncreaseLevel()
    {
        FinishLevelAction();
        if (Record.level > NumberOfLevelsInCurrentChapter()) IncreasePlayerChapter();
        CurrentLevel = GetNextLevel();
    }

    protected override void OnCreate()
    {
        if (Instance.IsAlive() && Instance != this)
        {
            SceneObject.Destroy();
            return;
        }
        Instance = this;
        // A new manager starts with nothing chosen: it chooses when the game manager starts.
        Hosted.levelData = null;
        Hosted.currentChapter = null;
        alternativeChapter = null;
        Hosted.dayComplete = null;
        CurrentLevel = null;
        SceneObject.KeepAcrossLoads();
    }

    private static PlayerInfo Record => GameDataManager.PlayerInfo;

    private static State Hosted => GameHost.Current.State<State>();

    private static Level Current => CurrentLevel ?? throw NotInitialized();

    private static Chapter CurrentChapter => Hosted.currentChapter ?? throw NotInitialized();

    private static LevelData Catalogue => Hosted.levelData ?? throw NotInitialized();

    private static InvalidOperationException NotInitialized() =>
        new("The level manager has not chosen a level yet: it does so when the game manager starts.");

    private string CatalogueName()
    {
        if (levelType == LevelType.Dev) return DevLevelsDataName;
        return Record.PlayerCanPlaySurgeryTasks ? LevelsDataName : NonSurgicalLevelsDataName;
    }

    /// <summary>A skip mark belongs to a kind of task, so a level counts as skipped if any of its tasks carries one.</summary>
    private static bool IsPlayerSkippedContent(Level level)
    {
        var store = GameHost.Current.Store;
        foreach (var task in level.levelTasks)
            if (store.GetInt(task.TaskKey + SkipKeySuffix, 0) == 1) return true;
        return false;
    }

    private static bool IsRoomLocked(RoomTitle room) =>
        RoomLocks is { } locks && locks is not Component { IsDestroyed: true }
            ? locks.IsRoomLocked(room)
            : !Record.rooms.Contains(room);

    /// <summary>
    /// Draws replacement levels until one has no skipped content and, while some alternative level is playable in
    /// an unlocked room, is in an unlocked room. When every alternative level has skipped content no draw could
    /// ever succeed, so the skipped level is kept.
    /// </summary>
    private void FindAlternativeLevel()
    {
        alternativeChapter = Resources.LoadRequired<Chapter>(Record.PlayerCanPlaySurgeryTasks ? AlternativeChapterName : AlternativeChapterNonSurgicalName);
        var levels = alternativeChapter.levels;
        var canFurtherLevelsUnlock = CanFurtherLevelsUnlock();
        if (!AnyAcceptable(levels, canFurtherLevelsUnlock))
        {
            Log.Warning($"Every level of \"{alternativeChapter.Name}\" has content the player skipped; day {Record.chapter}, patient {Record.level} is played as it is.");
            return;
        }
        var skipped = CurrentLevel!;
        Level candidate;
        do
        {
            candidate = levels[GameRandom.Range(0, levels.Count)];
            CurrentLevel = candidate;
        }
        while (!IsAcceptable(candidate, canFurtherLevelsUnlock));
        Log.Info($"Day {Record.chapter}, patient {Record.level} ({Describe(skipped)}) has content the player skipped; {Describe(candidate)} of \"{alternativeChapter.Name}\" takes its place.");
    }

    /// <summary>True when no alternative level is both in an unlocked room and free of skipped content.</summary>
    private static bool CanFurtherLevelsUnlock()
    {
        foreach (var level in alternativeChapter!.levels)
            if (!IsRoomLocked(level.Title) && !IsPlayerSkippedContent(level)) return false;
        return true;
    }

    private static bool AnyAcceptable(List<Level> levels, bool canFurtherLevelsUnlock)
    {
        foreach (var level in levels)
            if (IsAcceptable(level, canFurtherLevelsUnlock)) return true;
        return false;
    }

    private static bool IsAcceptable(Level level, bool canFurtherLevelsUnlock) =>
        !IsPlayerSkippedContent(level) && (canFurtherLevelsUnlock || !IsRoomLocked(level.Title));

    /// <summary>What the level manager knows, kept by the running host: the catalogue, the day and level chosen, the map's locks.</summary>
    private sealed class State
    {
        public LevelData? levelData;
        public Chapter? currentChapter;
        public Level? currentLevel;
        public Level? levelInPlay;
        public DayCompleteView? dayComplete;
        public Chapter? alternativeChapter;
        public IRoomLocks? roomLocks;
    }
}
