using WardDays.Game.Services;
using WardDays.Game.Treatment;
using WardDays.Game.UI;
using WardDays.Game.Vocabulary;
using WardDays.Platform;

namespace WardDays.Game.GameFlow;

/// <summary>
/// One patient, or one round of a mini-game: a level authored inside a day's chapter. The fields are what the
/// designers write; the kinds say which room and scene the level is played in. Because the object belongs to the
/// catalogue, every play sets its run-time state afresh: it runs its task list through a new task manager and, when
/// the tasks are done, closes the level (analytics, the "FinishLevel" phase, an advert, then the end panel).
/// </summary>
public abstract class Level
{
    /// <summary>The phase trigger fired when a level finishes.</summary>
    public static readonly string FinishLevelTrigger = "FinishLevel";

    /// <summary>Seconds between the advert being over (or none shown) and the end panel.</summary>
    public const float FinishPanelDelay = 2f;

    private bool _isFinishing;
    private LoadingView? _loadingView;
    private Action? _finishPanel;

    /// <summary>The tasks of the level, in playing order.</summary>
    public List<Task> levelTasks = [];

    public abstract float LevelDelayTime { get; }

    /// <summary>The room the level is played in.</summary>
    public abstract RoomTitle Title { get; }

    /// <summary>The scene the level is played in.</summary>
    public abstract string SceneName { get; }

    /// <summary>The room built for this play of the level.</summary>
    public InGameRoom? InGameRoomInstance { get; protected set; }

    /// <summary>The task being played (the tools ask which spot they work on).</summary>
    public Task? CurrentTask => TaskManager?.CurrentTask;

    /// <summary>Hides the loading cover and starts the task list.</summary>
    public virtual void Initialize()
    {
        _isFinishing = false;
        _loadingView = ViewLookup.TryFindPanel<LoadingView>(UICategoryName.General, UIViewName.CutScene, out var loading) ? loading : null;
        _loadingView?.HidePanel();
        var manager = new TaskManager();
        TaskManager = manager;
        manager.Initialize(levelTasks, FinishLevelAfterAllTasks);
    }

    /// <summary>
    /// Lets go of what the last play built: the room, its views and whatever else of the scene the level held. The
    /// level belongs to the catalogue, which lives as long as the game, so without this every patient of every day
    /// played kept a whole left scene alive (a long session grew to a gigabyte). A new play sets it all again.
    /// </summary>
    public virtual void ReleasePlay()
    {
        InGameRoomInstance = null;
        _loadingView = null;
    }

    /// <summary>
    /// Builds what the level is played with in its loaded scene before <see cref="Initialize"/> needs it, so that the
    /// scene's short wait before the level starts is not spent idle. Nothing is shown or started.
    /// </summary>
    public virtual void Prepare()
    {
    }

    /// <summary>Starts a level that waits for the player's tap; the mini-games start their game here.</summary>
    public virtual void StartLevel()
    {
    }

    /// <summary>Closes the level: the hand stops, analytics hear the outcome, the phase moves to the finish, and an advert plays before the end panel.</summary>
    public virtual void FinishLevel()
    {
        if (TutorialManager.instance.IsAlive()) TutorialManager.instance.Halt();
        SendFinishAnalyticsEvents();
        LevelScene.Phases.ChangePhaseWithTrigger(FinishLevelTrigger, 0f);
        _finishPanel ??= FinishPanel;
        var ads = AdsManager.Instance;
        if (!ads.IsAlive())
        {
            _finishPanel();
            return;
        }
        ads.onFinishAction += _finishPanel;
        ads.ShowInterstitialAd();
    }

    /// <summary>Finishes the level <paramref name="delay"/> seconds from now, once.</summary>
    public virtual void FinishLevelWithDelay(float delay)
    {
        if (_isFinishing) return;
        _isFinishing = true;
        Timer.Schedule(delay, FinishLevel);
    }

    public virtual void ShowFinishPanelWithDelay(float delay) => Timer.Schedule(delay, ShowFinishPanel);

    /// <summary>
    /// Creates a task of <paramref name="taskType"/> and appends it to the running list: it is played after the tasks
    /// still waiting. A spot task takes and prepares its spot now, as the level's own tasks did at the start.
    /// </summary>
    public void AddOptionalTask(TaskType taskType, out Task createdTask)
    {
        var manager = TaskManager ?? throw new InvalidOperationException("A task can only be added while a level runs.");
        TaskManager.CreateOptionalTaskFromType(taskType, out createdTask);
        if (createdTask is TaskWithSpot spotTask)
        {
            spotTask.FillSpot();
            spotTask.Spot?.ActivateSpot();
        }
        manager.AddOptionalTask(createdTask);
    }

    /// <summary>The task manager of the level being played, kept by the running host.</summary>
    private static TaskManager? TaskManager
    {
        get => PerHost<TaskManager>.Value;
        set => PerHost<TaskManager>.Value = value;
    }

    /// <summary>Tells analytics how the level ended.</summary>
    protected abstract void SendFinishAnalyticsEvents();

    /// <summary>Fills and shows the end panel.</summary>
    protected abstract void ShowFinishPanel();

    private void FinishLevelAfterAllTasks() => FinishLevel();

    /// <summary>Runs once, when the advert is over: it takes itself off the advert's continuations.</summary>
    private void FinishPanel()
    {
        ShowFinishPanelWithDelay(FinishPanelDelay);
        if (AdsManager.Instance.IsAlive()) AdsManager.Instance.onFinishAction -= _finishPanel;
    }
}
