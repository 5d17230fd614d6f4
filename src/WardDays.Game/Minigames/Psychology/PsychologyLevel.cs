using WardDays.Game.GameFlow;
using WardDays.Game.UI;
using WardDays.Game.Vocabulary;
using WardDays.Platform;

namespace WardDays.Game.Minigames.Psychology;

/// <summary>
/// A psychology round: the player pops chains of matching emojis for a patient lying on a bed. It plays no task list:
/// it makes its grid, shows its tap-to-start panel and takes the loading cover down itself; the tap starts the game.
/// </summary>
public sealed class PsychologyLevel : Level
{
    public float levelDelayTime;

    /// <summary>The emoji types this level asks for.</summary>
    public List<EmojiType> EmojiTypes = [];

    public GridDimension gridDimension;

    /// <summary>The line shown on the in-game panel.</summary>
    public string startText = "";

    private PsychologyInGameView? _psychologyInGameView;
    private PsychologyStartView? _toStartView;
    private LoadingView? _loadingView;

    public override float LevelDelayTime => levelDelayTime;

    public override RoomTitle Title => RoomTitle.Psychology;

    public override string SceneName => Consts.EMOJI_SCENE;

    /// <summary>Makes the round in the loaded scene and waits behind the start panel.</summary>
    public override void Initialize()
    {
        if (ViewLookup.TryFindPanel<PsychologyStartView>(UICategoryName.InGame, UIViewName.PsychologyStart, out var start)) _toStartView = start;
        if (ViewLookup.TryFindPanel<PsychologyInGameView>(UICategoryName.InGame, UIViewName.PsychologyInGame, out var inGame)) _psychologyInGameView = inGame;
        if (ViewLookup.TryFindPanel<LoadingView>(UICategoryName.General, UIViewName.CutScene, out var loading)) _loadingView = loading;
        Handler.CreateMiniGame(EmojiTypes, gridDimension);
        _toStartView?.ShowPanel();
        _psychologyInGameView?.SetLevelStartText(startText);
        _loadingView?.HidePanel();
    }

    public override void ReleasePlay()
    {
        base.ReleasePlay();
        _psychologyInGameView = null;
        _toStartView = null;
        _loadingView = null;
    }

    /// <summary>The player tapped the start panel: the grid comes alive and the in-game panel replaces it.</summary>
    public override void StartLevel()
    {
        base.StartLevel();
        Handler.StartGame();
        _toStartView?.HidePanel();
        _psychologyInGameView?.ShowPanel();
    }

    /// <summary>The round is over: the in-game panel goes.</summary>
    internal void DeInitialize() => _psychologyInGameView?.HidePanel();

    /// <summary>A mini-game round reports nothing when it ends.</summary>
    protected override void SendFinishAnalyticsEvents()
    {
    }

    /// <summary>A mini-game round shows its own end panel from its game's flow.</summary>
    protected override void ShowFinishPanel()
    {
    }

    private static PsychologyGameHandler Handler => PsychologyGameHandler.Instance.IsAlive()
        ? PsychologyGameHandler.Instance
        : throw new InvalidOperationException($"The \"{Consts.EMOJI_SCENE}\" scene has no psychology game handler.");
}
