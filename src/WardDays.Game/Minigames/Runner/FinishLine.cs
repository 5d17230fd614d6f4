using WardDays.Platform;
using WardDays.Platform.Physics;

namespace WardDays.Game.Minigames.Runner;

/// <summary>The line across the end of the course: the runner crossing it ends the run, once.</summary>
public sealed class FinishLine : Component
{
    public bool IsCrossed { get; private set; }

    protected override void OnTriggerEnter(Collider other)
    {
        if (IsCrossed || !other.SceneObject.CompareTag(RunnerCharacter.PlayerTag)) return;
        IsCrossed = true;
        if (GetComponent<Collider>() is { } trigger) trigger.Enabled = false;
        RunnerGameHandler.Instance?.EndState();
    }
}
