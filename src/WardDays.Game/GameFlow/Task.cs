using WardDays.Game.Services;
using WardDays.Game.Treatment;
using WardDays.Game.Vocabulary;
using WardDays.Platform;

namespace WardDays.Game.GameFlow;

/// <summary>
/// One step of a level's work, such as an injection or a blood test. A task starts (its preparations, its listeners,
/// its phase trigger), plays, and finishes once; at its finish it hands over to the next task before it stores its
/// own key, so a level's last task ends the level before its key is written.
/// </summary>
public abstract class Task
{
    /// <summary>The phase trigger fired when a task has finished.</summary>
    public static readonly string FinishTaskTrigger = "FinishTask";

    private bool _isFinishing;

    /// <summary>Raised once, when the task finishes; the task manager listens and starts the next task.</summary>
    public event Action? OnTaskFinish;

    public abstract TaskType Type { get; }

    /// <summary>The key under which the store remembers that a task of this kind was finished (and, with "_Skip", skipped).</summary>
    public abstract string TaskKey { get; set; }

    /// <summary>The phase trigger that enters this task's phase.</summary>
    public abstract string TaskStartTrigger { get; }

    /// <summary>True from the moment the task is finishing (a delayed finish is scheduled, or it has finished).</summary>
    public bool IsFinishing => _isFinishing;

    public void SetFinishListener(Action callback) => OnTaskFinish += callback;

    public virtual void StartTask()
    {
        DoOperationsBeforeTaskStart();
        HandleListeners(true);
        StartTaskTrigger();
    }

    public virtual void StartTaskTrigger() => LevelScene.Phases.ChangePhaseWithTrigger(TaskStartTrigger, 0f);

    /// <summary>Finishes the task <paramref name="delay"/> seconds from now; asked twice, it finishes once.</summary>
    public virtual void FinishTaskWithDelay(float delay)
    {
        if (_isFinishing) return;
        _isFinishing = true;
        Timer.Schedule(delay, FinishTask);
    }

    public void FinishTask()
    {
        HandleListeners(false);
        OperateAfterFinishBehaviors();
        if (TutorialManager.instance.IsAlive()) TutorialManager.instance.HideTutorialText();
    }

    /// <summary>Whatever the task prepares before it starts.</summary>
    protected abstract void DoOperationsBeforeTaskStart();

    /// <summary>Subscribes (true) or unsubscribes (false) the task's listeners.</summary>
    protected abstract void HandleListeners(bool subscriptionStatus);

    /// <summary>
    /// The next task starts inside this call, while raising <see cref="OnTaskFinish"/>; only after it has started is
    /// this task's key stored, the hand put away and "FinishTask" fired.
    /// </summary>
    protected virtual void OperateAfterFinishBehaviors()
    {
        _isFinishing = true;
        OnTaskFinish?.Invoke();
        OnTaskFinish = null;
        // A task made from its type alone may have no key of its own (an optional task); there is nothing to remember it by.
        if (TaskKey.Length > 0) GameHost.Current.Store.SetInt(TaskKey, 1);
        if (TutorialManager.instance.IsAlive()) TutorialManager.instance.ForceDisable();
        LevelScene.Phases.ChangePhaseWithTrigger(FinishTaskTrigger, 0f);
    }
}
