using System.Diagnostics.CodeAnalysis;
using WardDays.Game.Economy;
using WardDays.Game.Services;
using WardDays.Game.Treatment;
using WardDays.Game.UI;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Services;

namespace WardDays.Game.GameFlow;

/// <summary>
/// A level played on a patient lying in one of the hospital's rooms. It builds the room, lays out the tool sets its
/// tasks need, creates the patient and the reaction panel, starts the tasks and, at the end, lets the patient show
/// how they feel and decides win or fail by the satisfaction (the first two days cannot be lost).
/// </summary>
public abstract class CharacterBasedLevel : Level
{
    /// <summary>The satisfaction, out of 100, at which the patient leaves happy.</summary>
    public const float WinSatisfactionThreshold = 50.0f;

    /// <summary>The last day on which a level cannot be lost.</summary>
    public const int LastForgivingChapter = 2;

    /// <summary>Seconds between the level's finish and the patient's ending gesture.</summary>
    public const float EndingAnimationDelay = 2f;

    /// <summary>Seconds after the patient is on the bed that they say why they came, and how long the line stays up.</summary>
    public const float ArrivalLineDelay = 0.8f;
    public const float ArrivalLineHoldTime = 3.6f;

    private CharacterReactionView? _avatarReactionView;
    private CompleteView? _completeView;
    private Action? _startCharacterEndingAnimation;
    private Action? _sayWhyTheyCame;

    public Gender gender;

    /// <summary>A burn shows blisters to pop.</summary>
    public bool hasBlisters;

    /// <summary>A cut wound holds foreign bodies to pull out.</summary>
    public bool hasForeignBody;

    /// <summary>What the patient says about their trouble.</summary>
    public string patientDialog = "";

    /// <summary>How many test tubes a blood test fills.</summary>
    public int tubeNumbers = 2;

    public override float LevelDelayTime => 1.5f;

    public override RoomTitle Title => RoomTitle.Unknown;

    public override string SceneName => Consts.MAIN_SCENE;

    /// <summary>The room component of this kind of level, taken from the room built for it.</summary>
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The name the level kinds know it by.")]
    public InGameRoom? inGameRoom { get; protected set; }

    /// <summary>The room's tool tray.</summary>
    public Tray? Tray { get; private set; }

    /// <summary>The tool sets this level's tasks use.</summary>
    public List<ToolSet> Sets { get; private set; } = [];

    /// <summary>Sets the level up in the loaded level scene, in this order: room, tray, reaction panel, camera, patient, tasks, satisfaction.</summary>
    public override void Initialize()
    {
        _completeView = null;
        SetUpRoom();
        PrepareTray();
        _avatarReactionView = ViewLookup.TryFindPanel<CharacterReactionView>(UICategoryName.InGame, UIViewName.AvatarReaction, out var reaction) ? reaction : null;
        LevelScene.Cameras.Initialize(Room.StateDrivenCamera ?? throw new InvalidOperationException($"The room {Room.Name} has no state-driven camera."));
        SetUpPatient();
        base.Initialize();
        LevelScene.Satisfaction.Initialize();
        if (patientDialog.Length > 0) Timer.Schedule(ArrivalLineDelay, _sayWhyTheyCame ??= SayWhyTheyCame);
    }

    /// <summary>The room's and the patient's templates are built ahead of the level's start (a scene without them is reported when the level starts).</summary>
    public override void Prepare()
    {
        if (RoomManager.instance.IsAlive()) RoomManager.instance.Prepare(Title);
        if (CharacterManager.instance.IsAlive()) CharacterManager.instance.Prepare(gender, TaskKindsPlayed());
    }

    public override void ReleasePlay()
    {
        base.ReleasePlay();
        _avatarReactionView = null;
        _completeView = null;
        inGameRoom = null;
        Tray = null;
        Sets = [];
    }

    /// <summary>After the base finish, the patient shows how they feel 2 s later.</summary>
    public override void FinishLevel()
    {
        base.FinishLevel();
        _startCharacterEndingAnimation ??= StartCharacterEndingAnimation;
        Timer.Schedule(EndingAnimationDelay, _startCharacterEndingAnimation);
    }

    /// <summary>Takes this kind's own room component from the room built for the level.</summary>
    protected abstract void FillRoom();

    /// <summary>
    /// Complete at 50 or more, and on the first two days whatever the score; the score is the real satisfaction,
    /// reported before the first days' forcing of <see cref="ShowFinishPanel"/>.
    /// </summary>
    protected override void SendFinishAnalyticsEvents()
    {
        var info = GameDataManager.PlayerInfo;
        var satisfaction = LevelScene.Satisfaction.GetSatisfaction();
        var won = satisfaction >= WinSatisfactionThreshold || info.chapter <= LastForgivingChapter;
        var status = won ? ProgressionStatus.Complete : ProgressionStatus.Fail;
        GameHost.Current.Analytics.ProgressionEvent(status, info.chapter.ToString(), info.level.ToString(), (int)satisfaction);
        Log.Info($"Level ended: {GetType().Name} on day {info.chapter}, patient {info.level}, satisfaction {satisfaction:0.#}, {(won ? "complete" : "failed")}.");
    }

    /// <summary>The first two days cannot be lost; then a win at 50 or more pays by the satisfaction, a fail offers retry and skip.</summary>
    protected override void ShowFinishPanel()
    {
        var satisfaction = LevelScene.Satisfaction;
        var real = satisfaction.GetSatisfaction();
        var forgiven = real < WinSatisfactionThreshold && GameDataManager.PlayerInfo.chapter <= LastForgivingChapter;
        if (forgiven) satisfaction.ForceChangeSatisfaction(WinSatisfactionThreshold / 100f);
        if (ViewLookup.TryFindPanel<CompleteView>(UICategoryName.EndSection, UIViewName.LevelComplete, out var panel)) _completeView = panel;
        if (!_completeView.IsAlive()) return;
        if (forgiven) _completeView.ForgiveLoss(real);
        if (satisfaction.GetSatisfaction() >= WinSatisfactionThreshold) _completeView.ShowNormalLevelWinPanel();
        else _completeView.ShowNormalLevelFailPanel();
        _completeView.ShowPanel();
    }

    /// <summary>The patient tells the doctor what brings them in, in the reaction corner's bubble.</summary>
    private void SayWhyTheyCame()
    {
        if (_avatarReactionView.IsAlive()) _avatarReactionView.Say(patientDialog, ArrivalLineHoldTime);
    }

    /// <summary>The satisfaction, truncated to a whole number, chooses the patient's ending gesture.</summary>
    private void StartCharacterEndingAnimation()
    {
        if (!CharacterManager.instance.IsAlive() || CharacterManager.instance.CurrentCharacter is not { } patient || !patient.IsAlive()) return;
        if (patient.animationHandler.IsAlive()) patient.animationHandler.EndingAnimationHandler((int)LevelScene.Satisfaction.GetSatisfaction());
    }

    private InGameRoom Room => inGameRoom ?? throw new InvalidOperationException($"{GetType().Name} took no room component from its room.");

    /// <summary>The room is built for the kinds of task the level plays.</summary>
    private void SetUpRoom()
    {
        LevelScene.Rooms.Initialize(Title, out var room, TaskKindsPlayed());
        InGameRoomInstance = room;
        FillRoom();
    }

    /// <summary>The kinds of task the level plays, in their order.</summary>
    private List<TaskType> TaskKindsPlayed()
    {
        var types = new List<TaskType>();
        foreach (var task in levelTasks)
            if (task.Type != TaskType.None) types.Add(task.Type);
        return types;
    }

    private void PrepareTray()
    {
        Sets = [];
        Tray = Room.Tray ?? throw new InvalidOperationException($"The room {Room.Name} has no tool tray.");
        Tray.Initialize();
        foreach (var task in levelTasks)
        {
            if (!Tray.TryFindToolSetByTaskType(task.Type, out var set) || set is null) continue;
            Sets.Add(set);
            set.SceneObject.SetActive(true);
        }
    }

    private void SetUpPatient()
    {
        var patients = CharacterManager.instance.IsAlive() ? CharacterManager.instance : throw new InvalidOperationException("The level scene has no CharacterManager.");
        patients.InstantiateNewCharacter(false, Room.CharacterPlacement ?? throw new InvalidOperationException($"The room {Room.Name} has no place for the patient."), gender, TaskKindsPlayed());
        patients.InitializeCharacter();
        if (CharacterReactionHandler.instance.IsAlive()) CharacterReactionHandler.instance.Initialize();
        _avatarReactionView?.ShowPanel();
    }
}
