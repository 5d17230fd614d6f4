using WardDays.Game.GameFlow;
using WardDays.Game.Treatment;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Input;

namespace WardDays.Game.Treatments.PharmacyLab.Laboratory;

/// <summary>
/// Finding the viruses of a laboratory round. The sample goes under the microscope and the camera zooms in on it;
/// each press may pick one virus only, so a tap bursts the one under the finger and no other. The figure-of-eight hand
/// shows in the middle of the screen after a while (soon on the very first round) and any touch puts it away; the
/// instruction stays. A second after the last virus the camera comes back out, and a second later the task is done.
/// </summary>
public sealed class LaboratoryTask : Task
{
    public const string FIND_VIRUS_TUTORIAL_TEXT = "Tap on viruses";

    /// <summary>The camera rig's trigger into the microscope; fired again at the end, just before <see cref="IntroTrigger"/>.</summary>
    public const string ZoomIntoMicroscopeTrigger = "OnZoomIntoMicroscope";

    /// <summary>The camera rig's trigger back to the room's overview.</summary>
    public const string IntroTrigger = "OnIntro";

    /// <summary>Seconds from the camera coming out of the microscope to the task's finish.</summary>
    public const float FinishDelay = 1f;

    /// <summary>A press picks one object at most, so it can only ever burst one virus.</summary>
    public const int SelectionLimit = 1;

    private FindingVirus? _bloodSample;
    private LaboratoryLevel? _currentLevel;
    private Action<Finger>? _disableTutorial;

    public override TaskType Type => TaskType.LaboratoryTask;

    public override string TaskKey
    {
        get => nameof(LaboratoryTask);
        set => throw new NotSupportedException($"The key of {nameof(LaboratoryTask)} cannot be set.");
    }

    public override string TaskStartTrigger => "LaboratoryTask";

    /// <summary>The sample under the microscope in this play.</summary>
    public FindingVirus? BloodSample => _bloodSample;

    public override void StartTask()
    {
        base.StartTask();
        if (TutorialManager.instance.IsAlive()) TutorialManager.instance.SHowTutorialText(FIND_VIRUS_TUTORIAL_TEXT);
    }

    /// <summary>Shows the figure-of-eight hand in the middle of the screen after the round's hint delay.</summary>
    public void StartTutorial()
    {
        if (TutorialManager.instance.IsAlive()) TutorialManager.instance.AnimatedTutorialWithDelay(TutorialType.Infinity, MiniLevelHint.Delay(TaskKey));
    }

    /// <summary>The last virus is gone: the hand goes, the camera comes out of the microscope, and the task finishes a second later.</summary>
    public void Finish()
    {
        if (TutorialManager.instance.IsAlive()) TutorialManager.instance.ForceDisable();
        _currentLevel?.Room.ReleaseCloseView();
        var cameras = LevelScene.Cameras;
        cameras.SetAnimatorTrigger(ZoomIntoMicroscopeTrigger);
        cameras.SetAnimatorTrigger(IntroTrigger);
        FinishTaskWithDelay(FinishDelay);
    }

    public void DisableTutorial(Finger finger)
    {
        if (TutorialManager.instance.IsAlive()) TutorialManager.instance.ForceDisable();
    }

    protected override void DoOperationsBeforeTaskStart()
    {
        _currentLevel = LevelManager.CurrentLevel as LaboratoryLevel
            ?? throw new InvalidOperationException($"A {nameof(LaboratoryTask)} is played in a laboratory round, and the current level is a {LevelManager.CurrentLevel?.GetType().Name ?? "nothing"}.");
        _bloodSample = _currentLevel.CreateBloodSample();
        _bloodSample.onFinished = Finish;
        LevelScene.Cameras.SetAnimatorTrigger(ZoomIntoMicroscopeTrigger);
        Selection.Limit = SelectionLimit;
        StartTutorial();
    }

    protected override void HandleListeners(bool subscriptionStatus)
    {
        _disableTutorial ??= DisableTutorial;
        if (subscriptionStatus) Touch.FingerDown += _disableTutorial;
        else Touch.FingerDown -= _disableTutorial;
    }
}
