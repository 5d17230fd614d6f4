using WardDays.Game.Vocabulary;

namespace WardDays.Game.GameFlow;

/// <summary>
/// An optional treatment, remembered in the store under the key its author gives it. It has no spot and no phase
/// of its own, so nothing in the level could finish it: it finishes itself on the frame after it starts (the task
/// manager listens for its finish only once it has started it), and the level goes on to its next task.
/// </summary>
public class OptionalTask : Task
{
    public string taskKey = "";

    public override TaskType Type => TaskType.Optional;

    public override string TaskKey
    {
        get => taskKey;
        set => taskKey = value;
    }

    public override string TaskStartTrigger => "";

    /// <summary>What an optional treatment of <paramref name="option"/> is played as; the foods are given, not treated.</summary>
    public static TaskType FindTaskTypeOfOption(TasksOptions option) => option switch
    {
        TasksOptions.BloodBag or TasksOptions.SalineSolution => TaskType.IntravenousInjection,
        TasksOptions.VitaminC or TasksOptions.PainKiller => TaskType.IntramuscularInjection,
        _ => TaskType.None,
    };

    public override void StartTask() => FinishTaskWithDelay(0f);

    protected override void DoOperationsBeforeTaskStart()
    {
    }

    protected override void HandleListeners(bool subscriptionStatus)
    {
    }
}
