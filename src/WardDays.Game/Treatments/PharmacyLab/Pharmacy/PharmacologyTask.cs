using WardDays.Game.GameFlow;
using WardDays.Game.Services;
using WardDays.Game.Treatment;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Input;

namespace WardDays.Game.Treatments.PharmacyLab.Pharmacy;

/// <summary>
/// Building the drug molecule of a pharmacy round. The round's molecule is copied onto the player's stand and shuffled;
/// the arrangement after the first shuffle is copied onto the other stand as the model, and a second later the camera
/// goes to the stands. The player presses or drags across atoms (up to three are picked) and lifts the finger: the
/// first two picked trade places if they are bonded and at rest. The hand shows the gesture after a while, between
/// the first atom with a bonded neighbour of another kind and that neighbour. When the molecule matches the model the
/// task ends a second later and the camera comes back out.
/// </summary>
public sealed class PharmacologyTask : Task
{
    public const string SORT_ATOM_TUTORIAL_TEXT = "Drag to rearrange atoms";

    /// <summary>The camera rig's trigger to the stands.</summary>
    public const string CreationTrigger = "Creation";

    /// <summary>The camera rig's trigger back to the room's overview.</summary>
    public const string IntroTrigger = "Intro";

    /// <summary>Seconds from the task's start to the camera going to the stands.</summary>
    public const float CreationDelay = 1f;

    /// <summary>Seconds from the match to the task's finish.</summary>
    public const float FinishDelay = 1f;

    /// <summary>Seconds the hand takes from one atom to the other.</summary>
    public const float HintSweep = 1f;

    /// <summary>Most atoms one press collects; the swap uses the first two.</summary>
    public const int MaxPicked = 3;

    private PharmacologyLevel? _currentLevel;
    private Drug? _drugToCreate;
    private Drug? _drugToShow;
    private List<Atom> _selectedAtoms = [];
    private Action<Selectable, Finger?>? _onAtomSelected;
    private Action<Finger>? _onFingerUp;
    private Action<Finger>? _onFingerDown;
    private Action? _creation;

    public override TaskType Type => TaskType.PharmacologyTask;

    public override string TaskKey
    {
        get => nameof(PharmacologyTask);
        set => throw new NotSupportedException($"The key of {nameof(PharmacologyTask)} cannot be set.");
    }

    public override string TaskStartTrigger => "PharmacologyTask";

    /// <summary>The player's molecule in this play.</summary>
    public Drug? DrugToCreate => _drugToCreate;

    /// <summary>The model in this play.</summary>
    public Drug? DrugToShow => _drugToShow;

    public override void StartTask()
    {
        base.StartTask();
        if (TutorialManager.instance.IsAlive()) TutorialManager.instance.SHowTutorialText(SORT_ATOM_TUTORIAL_TEXT);
        StartTutorial();
    }

    /// <summary>
    /// Ends the task <paramref name="delay"/> seconds from now; the camera may leave the stands at once (a quick solver
    /// does not wait out their hold).
    /// </summary>
    public override void FinishTaskWithDelay(float delay)
    {
        _currentLevel?.Room.ReleaseCloseView();
        base.FinishTaskWithDelay(delay);
    }

    /// <summary>A finger lifted over two picked atoms or more: the hand goes and the first two are swapped (if they may be); the picks are dropped in every case.</summary>
    public void OnFingerUpAction(Finger finger)
    {
        if (_selectedAtoms.Count > 1)
        {
            if (TutorialManager.instance.IsAlive()) TutorialManager.instance.ForceDisable();
            _drugToCreate?.SwapOnSelect(_selectedAtoms[0], _selectedAtoms[1]);
        }
        foreach (var atom in _selectedAtoms) atom.DeSelect();
        _selectedAtoms.Clear();
    }

    public void OnFingerDownAction(Finger finger)
    {
    }

    public void OnAtomSelected(Selectable selectable, Finger? finger)
    {
        if (selectable.GetComponent<Atom>() is { } atom && _selectedAtoms.Count < MaxPicked) _selectedAtoms.Add(atom);
    }

    /// <summary>The molecule matches its model: the hand goes, and the task finishes a second later.</summary>
    public void OnFinish()
    {
        if (TutorialManager.instance.IsAlive()) TutorialManager.instance.ForceDisable();
        FinishTaskWithDelay(FinishDelay);
    }

    protected override void DoOperationsBeforeTaskStart()
    {
        _currentLevel = LevelManager.CurrentLevel as PharmacologyLevel
            ?? throw new InvalidOperationException($"A {nameof(PharmacologyTask)} is played in a pharmacy round, and the current level is a {LevelManager.CurrentLevel?.GetType().Name ?? "nothing"}.");
        _selectedAtoms = [];
        _drugToCreate = _currentLevel.CreateDrugToCreate();
        _drugToCreate.Initialize(OnFinish, CreateAnswerObject);
        _drugToShow!.InitializeForShow();
        _creation ??= GoToTheStands;
        Timer.Schedule(CreationDelay, _creation);
    }

    protected override void HandleListeners(bool subscriptionStatus)
    {
        _onAtomSelected ??= OnAtomSelected;
        _onFingerUp ??= OnFingerUpAction;
        _onFingerDown ??= OnFingerDownAction;
        if (subscriptionStatus)
        {
            Touch.FingerUp += _onFingerUp;
            Touch.FingerDown += _onFingerDown;
            Selection.AnySelected += _onAtomSelected;
        }
        else
        {
            Touch.FingerUp -= _onFingerUp;
            Touch.FingerDown -= _onFingerDown;
            Selection.AnySelected -= _onAtomSelected;
        }
    }

    /// <summary>The base finish (listeners off, the key stored, "FinishTask"), then the camera back to the overview.</summary>
    protected override void OperateAfterFinishBehaviors()
    {
        base.OperateAfterFinishBehaviors();
        LevelScene.Cameras.SetAnimatorTrigger(IntroTrigger);
    }

    /// <summary>The hand sweeps for ever from an atom to a bonded neighbour of another kind, after the round's hint delay; none when there is no such pair.</summary>
    private void StartTutorial()
    {
        var delay = MiniLevelHint.Delay(TaskKey);
        if (_drugToCreate is null || !_drugToCreate.TryFindSolvable(out var from, out var to) || !TutorialManager.instance.IsAlive()) return;
        TutorialManager.instance.ShowHandWithPositionDelay(from, to, HintSweep, delay, -1);
    }

    private void CreateAnswerObject(Drug drug) => _drugToShow = _currentLevel!.CreateDrugToShow(drug);

    private void GoToTheStands() => LevelScene.Cameras.SetAnimatorTrigger(CreationTrigger);
}
