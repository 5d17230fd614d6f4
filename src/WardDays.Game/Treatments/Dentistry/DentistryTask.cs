using WardDays.Game.GameFlow;
using WardDays.Game.Vocabulary;

namespace WardDays.Game.Treatments.Dentistry;

/// <summary>
/// Scaling and filling the teeth of a dentistry patient. Its spot is the mouth of the dentist's room, not a part of the
/// patient; its own phase trigger waits for the camera to reach the mouth, so the level fires it then.
/// </summary>
public sealed class DentistryTask : TaskWithSpot
{
    public const string StartTrigger = "DentistryTask";

    private Mouth? _mouth;

    public override TaskType Type => TaskType.Dentistry;

    public override string TaskStartTrigger => StartTrigger;

    /// <summary>The task's trigger is not fired as it starts: the level fires it once the camera has settled on the mouth.</summary>
    public override void StartTaskTrigger()
    {
    }

    /// <summary>Fires the task's trigger, so the phases move on to the teeth.</summary>
    public void StartTaskTriggerManual() => LevelScene.Phases.ChangePhaseWithTrigger(TaskStartTrigger, 0f);

    /// <summary>The mouth of the current dentistry level's room; it has no tool set of its own to take.</summary>
    public override void FillSpot()
    {
        var level = LevelManager.CurrentLevel as DentistryLevel
            ?? throw new InvalidOperationException($"A {nameof(DentistryTask)} is played in the dentist's room, but the current level is a {LevelManager.CurrentLevel?.GetType().Name ?? "none"}.");
        _mouth = level.mouth ?? throw new InvalidOperationException($"The dentist's room {level.InGameRoomInstance?.Name} has no mouth.");
        SetTaskSpot(_mouth);
    }

    protected override void DoOperationsBeforeTaskStart()
    {
    }
}
