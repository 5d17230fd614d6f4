using WardDays.Game.Treatment;
using WardDays.Platform;

namespace WardDays.Game.GameFlow;

/// <summary>
/// A task carried out on a treatment spot of the patient's body. When the level's tasks are laid out it takes a free
/// spot of its kind from the patient, with the level's tray and its tool set; when it starts it fires its own phase
/// trigger and the spot's, and hands over to the spot; the spot's finish finishes it.
/// </summary>
public abstract class TaskWithSpot : Task
{
    private Action? _onSpotFinish;

    /// <summary>The spot on the patient that plays this task.</summary>
    public TaskSpot? Spot { get; private set; }

    /// <summary>The key of a spot task is its class's name; saved games know it by that name, so it cannot be changed.</summary>
    public override string TaskKey
    {
        get => GetType().Name;
        set => throw new NotImplementedException($"The key of {GetType().Name} is its class's name and cannot be set.");
    }

    /// <summary>Hands over to the spot; a task that found no spot on the patient is skipped.</summary>
    public override void StartTask()
    {
        if (Spot is null)
        {
            FinishTaskWithDelay(0f);
            return;
        }
        base.StartTask();
        SetupSpot();
    }

    /// <summary>
    /// Takes a free spot of this task's kind from the patient and gives it the level's tray and the last of the
    /// level's tool sets that serve this kind of task. When the patient has none (no spot serves the kind yet, or
    /// every body part with one is taken) the task keeps no spot and is skipped, so the level still goes on.
    /// </summary>
    public virtual void FillSpot()
    {
        var level = LevelManager.CurrentLevel as CharacterBasedLevel
            ?? throw new InvalidOperationException($"{GetType().Name} is played on a patient, but the current level ({LevelManager.CurrentLevel?.GetType().Name ?? "none"}) has none.");
        var patient = CharacterManager.instance.IsAlive() ? CharacterManager.instance.CurrentCharacter : null;
        if (!patient.IsAlive()) throw new InvalidOperationException($"{GetType().Name} needs a patient, and the level scene has none.");
        if (patient.GetTaskSpotFromCharacter(this) is not { } spot)
        {
            Log.Warning($"{GetType().Name} cannot be played: the patient {patient.Name} has no free spot for it, so it is skipped.");
            return;
        }
        SetTaskSpot(spot);
        if (level.Tray is { } tray) spot.SetTrayForSpot(tray);
        foreach (var set in level.Sets)
            if (set.ownerType == Type) spot.SetToolSet(set);
    }

    public void SetTaskSpot(TaskSpot spot) => Spot = spot;

    /// <summary>A plain spot task has nothing to prepare: its spot does the work.</summary>
    protected override void DoOperationsBeforeTaskStart()
    {
    }

    protected override void HandleListeners(bool subscriptionStatus)
    {
        if (Spot is not { } spot) return;
        _onSpotFinish ??= OnSpotFinish;
        if (subscriptionStatus) spot.OnFinish += _onSpotFinish;
        else spot.OnFinish -= _onSpotFinish;
    }

    private void OnSpotFinish() => FinishTask();

    /// <summary>The spot's phase is entered first, then the spot plays.</summary>
    private void SetupSpot()
    {
        var spot = RequiredSpot();
        LevelScene.Phases.ChangePhaseWithTrigger(spot.SpotTrigger, 0f);
        spot.InitializeSpot();
    }

    private TaskSpot RequiredSpot() => Spot ?? throw new InvalidOperationException($"{GetType().Name} has no spot: it is given one when the level lays out its tasks.");
}
