using System.Diagnostics.CodeAnalysis;
using System.Collections;
using System.Numerics;
using WardDays.Game.Economy;
using WardDays.Game.GameFlow;
using WardDays.Game.UI;
using WardDays.Game.Vocabulary;
using WardDays.Platform;

namespace WardDays.Game.Minigames.Runner;

/// <summary>
/// Runs a runner round in the "Runner" scene: it lays the course for the level's category, makes a runner dressed in
/// the other categories, starts the run on the player's tap and, at the finish line, decides: a dissatisfaction of a
/// half or less wins (the camera turns to the finish, confetti, the door opens, the runner walks in and dances, and
/// the mini win panel follows), more loses (the runner slows to a stop and the mini fail panel follows, which still
/// offers the full pay beside Retry and Skip). The line ends the run once.
/// </summary>
public sealed class RunnerGameHandler : Component
{
    public const float Acceleration = 5f;
    public const float Deceleration = 7f;
    public const float TopSpeed = 5f;

    /// <summary>Seconds between the end of the run (the dance on a win) and the end panel.</summary>
    public const float PanelDelay = 3f;

    /// <summary>A dissatisfaction of this or less wins.</summary>
    public const float WinDissatisfaction = 0.5f;

    public RunnerLevelData? _data;
    public Transform? levelPlacement;
    public RunnerCameraHandler? _cameraHandler;

    /// <summary>Pieces between the start and the finish.</summary>
    public const int NumOfChunks = 10;

    /// <summary>The runner of the round being played.</summary>
    public static RunnerCharacter? Character
    {
        get => Hosted.character;
        private set => Hosted.character = value;
    }

    /// <summary>The course of the round being played.</summary>
    public static RunnerPlayground? Playground
    {
        get => Hosted.playground;
        private set => Hosted.playground = value;
    }

    /// <summary>The category the round's runner collects, which every garment is judged by.</summary>
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The name the rest of the game reads it by.")]
    public static ClothsCategory levelCategory
    {
        get => Hosted.levelCategory;
        set => Hosted.levelCategory = value;
    }

    private RunnerInGameView? _inGameView;
    private CompleteView? _completeView;
    private RunnerLevel? _level;
    private Action? _onWalkDone;
    private bool _ended;

    public static RunnerGameHandler? Instance
    {
        get => PerHost<RunnerGameHandler>.Value;
        private set => PerHost<RunnerGameHandler>.Value = value;
    }

    private static State Hosted => GameHost.Current.State<State>();

    /// <summary>True once the runner has crossed the line.</summary>
    public bool HasEnded => _ended;

    public void CreateMiniGame(ClothsCategory clothsCategory)
    {
        var data = _data ?? throw new InvalidOperationException("The runner scene has no course templates.");
        levelCategory = clothsCategory;
        _inGameView = ViewLookup.TryFindPanel<RunnerInGameView>(UICategoryName.InGame, UIViewName.RunnerGamePlay, out var inGame) ? inGame
            : throw new InvalidOperationException($"The runner scene has no {UIViewName.RunnerGamePlay} panel.");
        _completeView = ViewLookup.TryFindPanel<CompleteView>(UICategoryName.EndSection, UIViewName.LevelComplete, out var complete) ? complete
            : throw new InvalidOperationException("The runner scene has no end panel.");
        _level = LevelManager.CurrentLevel as RunnerLevel;
        _ended = false;
        Character = SceneObject.Instantiate(Services.Utils.PickRandom(data.characters));
        Character.Transform.Position = Vector3.Zero;
        Character.Transform.Rotation = Quaternion.Identity;
        Character.InitializeCloths(clothsCategory);
        _cameraHandler?.PrepareFollowingCameras(Character.Transform);
        Playground = SceneObject.Instantiate(data.basePlayground ?? throw new InvalidOperationException("The runner scene has no course root."), levelPlacement);
        Playground.GenerateChunks(NumOfChunks, data.chunks, data.finishChunk, data.startChunk ?? throw new InvalidOperationException("The runner scene has no start piece."), levelCategory);
        Playground.InitializePlaygroundByPickedClothesCategory(clothsCategory);
    }

    public void StartGame()
    {
        if (LevelManager.CurrentLevel is not RunnerLevel level) throw new InvalidOperationException("The runner starts a level that is not a RunnerLevel.");
        Character?.StartCharacterMovement(Acceleration, Deceleration, TopSpeed);
        _inGameView?.SetLevelStartText(level.LevelText);
        _inGameView?.ShowPanel();
        _cameraHandler?.EnableMainFollowingCamera();
    }

    /// <summary>The runner crossed the finish line: win or fail by its dissatisfaction, once.</summary>
    public void EndState()
    {
        if (_ended || Character is not { } runner) return;
        _ended = true;
        runner.OnPLayerReachedFinishLine();
        var won = runner.Dissatisfaction <= WinDissatisfaction;
        LogEnd(runner.Dissatisfaction, won);
        if (!won)
        {
            // The line is the end of the run: the runner slows to a stop on the run-out instead of running on for ever.
            runner.StopCharacterMovement(false);
            StartRoutine(ShowPanel(won: false));
            return;
        }
        _cameraHandler?.EnableEndCamera();
        Playground?.finishChunk?.PlayConfetti();
        runner.GoToDestinationKinematic(Playground?.finishChunk?.FinishLinePosition ?? runner.Transform.Position, _onWalkDone!);
        runner.StopCharacterMovement(true);
    }

    protected override void OnCreate()
    {
        if (Instance.IsAlive() && Instance != this)
        {
            SceneObject.Destroy();
            return;
        }
        Instance = this;
        _onWalkDone = FinishBehaviourOnWin;
    }

    protected override void OnDestroy()
    {
        if (Instance != this) return;
        Instance = null;
        Character = null;
        Playground = null;
    }

    private void FinishBehaviourOnWin()
    {
        Character?.OnDance();
        StartRoutine(ShowPanel(won: true));
    }

    private IEnumerator ShowPanel(bool won)
    {
        if (won) _completeView?.ShowMiniLevelWinPanel();
        else _completeView?.ShowMiniLevelFailPanel();
        yield return Wait.Seconds(PanelDelay);
        _completeView?.ShowPanel();
    }

    private void LogEnd(float dissatisfaction, bool won)
    {
        var info = GameDataManager.PlayerInfo;
        Log.Info($"Level ended: {nameof(RunnerLevel)} ({levelCategory}) on day {info.chapter}, patient {info.level}, dissatisfaction {dissatisfaction:0.##}, {(won ? "complete" : "failed")}.");
    }

    private sealed class State
    {
        public RunnerCharacter? character;
        public RunnerPlayground? playground;
        public ClothsCategory levelCategory;
    }
}
