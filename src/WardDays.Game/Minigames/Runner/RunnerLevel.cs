using WardDays.Game.GameFlow;
using WardDays.Game.Treatment;
using WardDays.Game.UI;
using WardDays.Game.Vocabulary;
using WardDays.Platform;

namespace WardDays.Game.Minigames.Runner;

/// <summary>
/// A runner round: the doctor runs a course, collecting clothes of one category and dodging obstacles. It plays no task
/// list: it lays its course, shows its tap-to-start panel and takes the loading cover down itself; the tap starts the run.
/// </summary>
public sealed class RunnerLevel : Level
{
    public float levelDelayTime;

    /// <summary>The category of clothes the runner must collect.</summary>
    public ClothsCategory clothsTheme;

    /// <summary>The line shown on the start panel and the in-game panel.</summary>
    public string LevelText = "";

    private RunnerTapToStartView? _toStartView;
    private LoadingView? _loadingView;

    public override float LevelDelayTime => levelDelayTime;

    public override RoomTitle Title => RoomTitle.Unknown;

    public override string SceneName => Consts.RUNNER_SCENE;

    public override void Initialize()
    {
        var handler = Handler;
        if (ViewLookup.TryFindPanel<RunnerTapToStartView>(UICategoryName.InGame, UIViewName.RunnerStart, out var start)) _toStartView = start;
        if (ViewLookup.TryFindPanel<LoadingView>(UICategoryName.General, UIViewName.CutScene, out var loading)) _loadingView = loading;
        handler.CreateMiniGame(clothsTheme);
        _toStartView?.SetLevelStartText(LevelText);
        _toStartView?.ShowPanel();
        _loadingView?.HidePanel();
    }

    public override void ReleasePlay()
    {
        base.ReleasePlay();
        _toStartView = null;
        _loadingView = null;
    }

    public override void StartLevel()
    {
        base.StartLevel();
        Handler.StartGame();
    }

    /// <summary>
    /// A runner round is ended by its finish line (the game handler shows the end panel); should anything finish the
    /// level, the hand stops and the phase moves on, with no advert and no finish analytics.
    /// </summary>
    public override void FinishLevel()
    {
        if (TutorialManager.instance.IsAlive()) TutorialManager.instance.Halt();
        SendFinishAnalyticsEvents();
        if (PhaseManager.Instance.IsAlive()) PhaseManager.Instance.ChangePhaseWithTrigger(FinishLevelTrigger, 0f);
    }

    /// <summary>A mini-game round reports nothing when it ends.</summary>
    protected override void SendFinishAnalyticsEvents()
    {
    }

    /// <summary>A mini-game round shows its own end panel from its game's flow.</summary>
    protected override void ShowFinishPanel()
    {
    }

    private static RunnerGameHandler Handler => RunnerGameHandler.Instance.IsAlive()
        ? RunnerGameHandler.Instance
        : throw new InvalidOperationException($"The \"{Consts.RUNNER_SCENE}\" scene has no runner game handler.");
}
