using System.Collections;
using WardDays.Game.Economy;
using WardDays.Game.GameFlow;
using WardDays.Game.Services;
using WardDays.Game.Treatment;
using WardDays.Game.UI;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Rendering;

namespace WardDays.Game.Minigames.Psychology;

/// <summary>
/// Runs a psychology round in the "Emoji" scene: it lays out the grid the level asks for above the patient on the bed,
/// lifts the camera to it when the player taps, and when the grid reports its result the patient reacts (a thumbs up
/// above half, a huff below), the screen goes black, the camera comes back to the patient and the end panel shows: a
/// win from half on, a fail with Retry and Skip below. The win pays by the scene's satisfaction, as every patient's
/// does; the grid's result decides only win or fail. While the player has not started a chain for a few seconds, the
/// tutorial hand drags between two right pieces.
/// </summary>
public sealed class PsychologyGameHandler : Component
{
    /// <summary>The result from which the patient is pleased, and at which the round is won.</summary>
    public const float WinResult = 0.5f;

    public const float ReactionTime = 3f;
    public const float CoverTime = 0.1f;
    public const float PanelDelay = 1.5f;

    /// <summary>Seconds without a chain before the hand shows how to draw one; the first time too, once the camera is up.</summary>
    public float hintDelay = 2.5f;

    /// <summary>Seconds the hand takes from one piece to the next.</summary>
    public float hintStroke = 0.9f;

    public EmojiGrid? _grid;
    public PsychologyLevelData? _levelData;
    public LineGenerator? _lineGenerator;
    public PsychologyCameraHandler? cameraHandlers;
    public Transform? emojiPlacement;
    public Character? onBedPatient;
    public ParticleSystem? endingParticle;

    private PsychologyLevel? _level;
    private BlackView? _blackView;
    private CompleteView? _levelCompleteView;
    private List<EmojiType> _levelTypes = [];
    private readonly List<EmojiGrid> _candidates = [];
    private Action<float>? _onFinish;
    private Action<Transform>? _onChainStarted;
    private float _idle;
    private bool _hintShown;

    public static PsychologyGameHandler? Instance
    {
        get => PerHost<PsychologyGameHandler>.Value;
        private set => PerHost<PsychologyGameHandler>.Value = value;
    }

    /// <summary>The grid of this round, once made.</summary>
    public EmojiGrid? Grid => _grid;

    /// <summary>Makes the round: the grid of <paramref name="gridDimention"/> whose right faces are <paramref name="types"/>, the patient lying down, the line following the chain.</summary>
    public void CreateMiniGame(List<EmojiType> types, GridDimension gridDimention)
    {
        _levelTypes = types;
        if (ViewLookup.TryFindPanel<BlackView>(UICategoryName.General, UIViewName.BlackView, out var black)) _blackView = black;
        if (ViewLookup.TryFindPanel<CompleteView>(UICategoryName.EndSection, UIViewName.LevelComplete, out var complete)) _levelCompleteView = complete;
        var template = FindEmojiGrid(gridDimention);
        _grid = SceneObject.Instantiate(template, emojiPlacement);
        onBedPatient?.animationHandler?.SleepInFrontCharacter();
        if (_lineGenerator is not null)
        {
            _lineGenerator.SetEmojiGird(_grid);
            _lineGenerator.Initialize();
        }
        _level = LevelManager.CurrentLevel as PsychologyLevel
            ?? throw new InvalidOperationException($"The psychology scene plays a PsychologyLevel, and the current level is a {LevelManager.CurrentLevel?.GetType().Name ?? "nothing"}.");
    }

    /// <summary>The player tapped: the camera goes up to the grid and the grid starts answering the finger.</summary>
    public void StartGame()
    {
        if (_grid is null) throw new InvalidOperationException("The psychology round starts before its grid was made.");
        cameraHandlers?.EnableUpsideCharacterCamera();
        _grid.OnFinish -= _onFinish;
        _grid.OnFinish += _onFinish;
        _grid.EmojiAdded -= _onChainStarted;
        _grid.EmojiAdded += _onChainStarted;
        _idle = 0f;
        _grid.Initialize();
    }

    public void ShowBlackView() => _blackView?.ShowPanel();

    public void HideBlackView() => _blackView?.HidePanel();

    protected override void OnCreate()
    {
        if (Instance.IsAlive() && Instance != this)
        {
            SceneObject.Destroy();
            return;
        }
        Instance = this;
        _onFinish = FinishGame;
        _onChainStarted = OnChainStarted;
    }

    protected override void OnUpdate()
    {
        if (_grid is not { IsLive: true } || _grid.emojiMembers.Count > 0 || _hintShown) return;
        _idle += Time.DeltaTime;
        if (_idle >= hintDelay) ShowHint();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>
    /// The templates of the asked dimension whose right faces are the level's, in order; when none is, every template.
    /// A template whose faces match only in part is no candidate.
    /// </summary>
    private EmojiGrid FindEmojiGrid(GridDimension dimension)
    {
        var grids = _levelData?.EmojiGrids;
        if (grids is not { Count: > 0 }) throw new InvalidOperationException("The psychology scene has no emoji grids to choose from.");
        _candidates.Clear();
        foreach (var grid in grids)
            if (grid.gridDimension == dimension && SameTypes(grid.majorityEmojisType, _levelTypes)) _candidates.Add(grid);
        if (_candidates.Count == 0)
        {
            Log.Warning($"No emoji grid is {dimension} with the right faces {string.Join(", ", _levelTypes)}; one of all the grids is played.");
            _candidates.AddRange(grids);
        }
        return Utils.PickRandom(_candidates);
    }

    private static bool SameTypes(List<EmojiType> a, List<EmojiType> b)
    {
        if (a.Count != b.Count) return false;
        for (var i = 0; i < a.Count; i++)
            if (a[i] != b[i]) return false;
        return true;
    }

    private void FinishGame(float result)
    {
        _level?.DeInitialize();
        MakeCharacterReaction(result);
        _grid?.DeInitialize();
        HideHint();
        if (result > WinResult) endingParticle?.Play();
        LogEnd(result);
        StartRoutine(Ending(result));
    }

    private void MakeCharacterReaction(float value)
    {
        var body = onBedPatient?.animationHandler;
        if (value > WinResult) body?.ThumbsUpReaction();
        else if (value < WinResult) body?.AngryReaction();
    }

    private IEnumerator Ending(float result)
    {
        yield return Wait.Seconds(ReactionTime);
        ShowBlackView();
        yield return Wait.Seconds(CoverTime);
        cameraHandlers?.OnUnZoom();
        var face = onBedPatient?.GetFace();
        if (result < WinResult)
        {
            _levelCompleteView?.ShowNormalLevelFailPanel();
            face?.SetAngryReaction(false);
        }
        else
        {
            face?.SetPositiveReaction(false);
            _levelCompleteView?.ShowNormalLevelWinPanel();
        }
        StartRoutine(ShowPanelLater());
    }

    private IEnumerator ShowPanelLater()
    {
        yield return Wait.Seconds(PanelDelay);
        _levelCompleteView?.ShowPanel();
    }

    private void OnChainStarted(Transform emoji)
    {
        _idle = 0f;
        HideHint();
    }

    /// <summary>The hand drags between two neighbouring right pieces of the same face, if the grid still has such a pair.</summary>
    private void ShowHint()
    {
        if (_grid is null || !TutorialManager.instance.IsAlive()) return;
        foreach (var emoji in _grid.AllEmojis)
        {
            if (!_grid.IsRight(emoji.emojiType)) continue;
            var matched = emoji.FindAllMatchedNeighbors();
            if (matched.Count == 0) continue;
            _hintShown = true;
            TutorialManager.instance.ShowHandWithPositionDelay(emoji.Transform.Position, matched[0].Transform.Position, hintStroke, 0f, -1);
            return;
        }
    }

    private void HideHint()
    {
        if (!_hintShown) return;
        _hintShown = false;
        if (TutorialManager.instance.IsAlive()) TutorialManager.instance.ForceDisable();
    }

    private void LogEnd(float result)
    {
        var info = GameDataManager.PlayerInfo;
        var satisfaction = SatisfactionManager.instance.IsAlive() ? SatisfactionManager.instance.GetSatisfaction() : SatisfactionManager.StartSatisfaction;
        Log.Info($"Level ended: {nameof(PsychologyLevel)} on day {info.chapter}, patient {info.level}, result {result:0.##}, satisfaction {satisfaction:0.#}, {(result < WinResult ? "failed" : "complete")}.");
    }
}
