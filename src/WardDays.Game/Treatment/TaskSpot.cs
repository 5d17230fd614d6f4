using WardDays.Game.GameFlow;
using WardDays.Game.Services;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Input;

namespace WardDays.Game.Treatment;

/// <summary>
/// The place on the patient where one treatment is played: a hip for an injection, a hand for a cannula, a wound.
/// Every kind of spot shares the hand-over from its task, the phase subscription, the tray and tool set the level
/// gives it, the idle-time tutorial hand and the orderly finish that reports back to the task. Its life runs
/// dormant → activated (<see cref="ActivateSpot"/>) → started (<see cref="InitializeSpot"/>) → finishing
/// (<see cref="FinishSpotWithDelay"/>) → finished (<see cref="OnFinish"/> raised); a new level makes new spots.
/// </summary>
public abstract class TaskSpot : Component
{
    /// <summary>The phase trigger a spot fires when it has finished.</summary>
    public static readonly string FinishSpotTrigger = "FinishSpot";

    /// <summary>Idle seconds before the hand shows once the player has finished this kind of spot before.</summary>
    public const float PractisedIdleTime = 15f;

    /// <summary>Idle seconds before the hand shows while this kind of spot has never been finished.</summary>
    public const float FirstTimeIdleTime = 3f;

    /// <summary>Seconds between a spot's start and its first sub-step, so the patient and the camera settle first.</summary>
    public const float FirstPhaseDelay = 2.5f;

    /// <summary>The spot's visible contents (markers, paint targets, colliders); a tool flies to its position.</summary>
    public SceneObject? contentsObject;

    /// <summary>Where the tool tray goes for this spot.</summary>
    public Transform? TrayPlacement;

    /// <summary>The tool set of the task's kind; concrete spots cast it to their own set in <see cref="FillSet"/>.</summary>
    public ToolSet? toolSet;

    private float _inActiveTime;
    private bool _isFinish;
    private bool _isTutorialShowing;
    private bool _isUserActing;
    private float _maxAfkTimeToShowTutorial = PractisedIdleTime;
    private bool _isFinishing;
    private Action<GamePhase>? _phaseChanged;
    private Action<Finger>? _disableTutorial;
    private Action<Finger>? _userStartActing;
    private Action<Finger>? _userStopActing;

    /// <summary>Raised once, when the spot has finished; the task listens.</summary>
    public event Action? OnFinish;

    /// <summary>The level's tool tray, given by the task before the spot starts.</summary>
    public Tray? Tray { get; set; }

    /// <summary>The tutorial to show when the player is idle, for the current sub-step; none means no idle hand.</summary>
    public Action<Transform>? CurrentTutorialMethod { get; set; }

    /// <summary>The phase trigger that enters this spot's phase; also the key of this kind's tutorial flag in the store.</summary>
    public abstract string SpotTrigger { get; }

    /// <summary>The idle time after which the hand is shown.</summary>
    public float MaxAfkTimeToShowTutorial => _maxAfkTimeToShowTutorial;

    /// <summary>True once the spot has finished its tutorial, at its finish.</summary>
    public bool IsFinished => _isFinish;

    public Transform GetSpotTransform() => contentsObject?.Transform ?? throw MissingContents();

    public void SetTrayForSpot(Tray tray) => Tray = tray;

    public void SetToolSet(ToolSet set) => toolSet = set;

    /// <summary>Sends the tray to this spot's placement.</summary>
    public void MoveTrayToProperPosition()
    {
        if (Tray is null || TrayPlacement is null) return;
        Tray.MoveToolsTray(TrayPlacement);
    }

    /// <summary>Prepares the spot when the level's tasks are laid out, before the first task starts.</summary>
    public virtual void ActivateSpot() => Contents().SetActive(true);

    /// <summary>The task hands over: the spot starts listening and playing, and moves to its first sub-step 2.5 s later.</summary>
    public virtual void InitializeSpot()
    {
        HandleListeners(true);
        InitialTutorial(SpotTrigger);
        Contents().SetActive(true);
        FillSet();
        _phaseChanged ??= PhaseChanged;
        LevelScene.Phases.OnPhaseChanged += _phaseChanged;
        StartSpotOperation();
        ChangePhaseToTheRightOne();
    }

    /// <summary>Finishes the spot <paramref name="delay"/> seconds from now; a spot schedules its finish only once in its life.</summary>
    public virtual void FinishSpotWithDelay(float delay)
    {
        if (_isFinishing) return;
        _isFinishing = true;
        Timer.Schedule(delay, FinishSpot);
    }

    public virtual void FinishSpot()
    {
        if (_phaseChanged is not null && PhaseManager.Instance.IsAlive()) PhaseManager.Instance.OnPhaseChanged -= _phaseChanged;
        OperateAfterFinishBehaviors();
    }

    /// <summary>Casts <see cref="toolSet"/> to the spot's own kind of set and keeps it.</summary>
    protected abstract void FillSet();

    /// <summary>Subscribes (true) or unsubscribes (false) the spot's own listeners.</summary>
    protected abstract void HandleListeners(bool subscriptionStatus);

    /// <summary>The spot's own start: the patient's pose, the tray, the panels it needs.</summary>
    protected abstract void StartSpotOperation();

    /// <summary>Called for every phase change while the spot plays; the concrete spot drives its sub-steps from here.</summary>
    protected abstract void PhaseChanged(GamePhase phase);

    /// <summary>
    /// The finish, in an order the task relies on: the spot's listeners go, the tutorial flag of its kind is stored,
    /// "FinishSpot" is fired, and only then is <see cref="OnFinish"/> raised (which may start the next task at once).
    /// </summary>
    protected virtual void OperateAfterFinishBehaviors()
    {
        HandleListeners(false);
        FinishTutorial(SpotTrigger);
        LevelScene.Phases.ChangePhaseWithTrigger(FinishSpotTrigger, 0f);
        var finished = OnFinish;
        OnFinish = null;
        finished?.Invoke();
    }

    protected override void OnUpdate() => AfkTutorial();

    protected override void OnDestroy() => StopListeningToFingers();

    protected void PaintingTutorial(Transform transformToFollow) => ShowTutorial(TutorialType.Painting, transformToFollow);

    protected void VerticalTutorial(Transform transformToFollow) => ShowTutorial(TutorialType.Vertical, transformToFollow);

    protected void HorizontalTutorial(Transform transformToFollow) => ShowTutorial(TutorialType.Horizontal, transformToFollow);

    protected void InfinityTutorial(Transform transformToFollow) => ShowTutorial(TutorialType.Infinity, transformToFollow);

    protected void ButtonToTopTutorial(Transform transformToFollow) => ShowTutorial(TutorialType.MoveUp, transformToFollow);

    protected void TopToButtonTutorial(Transform transformToFollow) => ShowTutorial(TutorialType.MoveDown, transformToFollow);

    protected void TapHoldingTutorial(Transform transformToFollow) => ShowTutorial(TutorialType.TapAndHold, transformToFollow);

    protected void TapTutorial(Transform transformToFollow) => ShowTutorial(TutorialType.Tap, transformToFollow);

    /// <summary>
    /// True when this spot plays the optional branch of its treatment first ("Option1"): the foreign bodies of a cut
    /// wound, the blisters of a burn, the filling of a tooth. Only the spot kind that owns an option answers yes, and
    /// only when it has placed that option's items; every other spot on such a level plays its own first sub-step.
    /// </summary>
    protected virtual bool HasExtraOption() => false;

    /// <summary>Any touch hides the hand and starts the idle count again.</summary>
    protected void DisableTutorial(Finger finger)
    {
        _inActiveTime = 0f;
        _isTutorialShowing = false;
        if (TutorialManager.instance.IsAlive()) TutorialManager.instance.ForceDisable();
    }

    private void InitialTutorial(string spotKey)
    {
        if (GameHost.Current.Store.GetInt(spotKey, 0) == 0) _maxAfkTimeToShowTutorial = FirstTimeIdleTime;
        _inActiveTime = 0f;
        _isFinish = false;
        _isTutorialShowing = false;
        StopListeningToFingers();
        _disableTutorial ??= DisableTutorial;
        _userStartActing ??= UserStartActing;
        _userStopActing ??= UserStopActing;
        Touch.FingerDown += _disableTutorial;
        Touch.FingerDown += _userStartActing;
        Touch.FingerUp += _disableTutorial;
        Touch.FingerUp += _userStopActing;
    }

    /// <summary>A spot whose option is on plays it first, through the treatment's optional branch.</summary>
    private void ChangePhaseToTheRightOne()
    {
        var phases = LevelScene.Phases;
        if (HasExtraOption()) phases.ChangePhaseWithTrigger(Consts.Option1Trigger, FirstPhaseDelay);
        else phases.ChangePhaseToNext(FirstPhaseDelay);
    }

    private void AfkTutorial()
    {
        // The hand was put away at the finish; hiding it again every frame would also hide the next spot's hand.
        if (_isFinish) return;
        if (CurrentTutorialMethod is not null && !_isUserActing) _inActiveTime += Time.DeltaTime;
        if (_inActiveTime >= _maxAfkTimeToShowTutorial && !_isTutorialShowing)
        {
            CurrentTutorialMethod?.Invoke(Transform);
            _inActiveTime = 0f;
        }
    }

    private void UserStartActing(Finger finger)
    {
        _isUserActing = true;
        _inActiveTime = 0f;
    }

    private void UserStopActing(Finger finger) => _isUserActing = false;

    private void FinishTutorial(string taskKey)
    {
        StopListeningToFingers();
        CurrentTutorialMethod = null;
        GameHost.Current.Store.SetInt(taskKey, 1);
        _inActiveTime = 0f;
        _isFinish = true;
        _isTutorialShowing = false;
        if (TutorialManager.instance.IsAlive()) TutorialManager.instance.ForceDisable();
    }

    private void StopListeningToFingers()
    {
        if (_disableTutorial is null) return;
        Touch.FingerDown -= _disableTutorial;
        Touch.FingerDown -= _userStartActing;
        Touch.FingerUp -= _disableTutorial;
        Touch.FingerUp -= _userStopActing;
    }

    private void ShowTutorial(TutorialType kind, Transform transformToFollow)
    {
        _isTutorialShowing = true;
        if (TutorialManager.instance.IsAlive()) TutorialManager.instance.ShowAnimatedTutorialWithPosition(kind, transformToFollow);
    }

    private SceneObject Contents() => contentsObject ?? throw MissingContents();

    private InvalidOperationException MissingContents() => new($"The spot {GetType().Name} on {SceneObject.Path} has no contentsObject.");
}
