namespace WardDays.Platform.Animation;

/// <summary>
/// A way from one state (or from any state) to <see cref="Destination"/>. It is taken when all its conditions hold and,
/// if it has an exit time, once the state's normalised time has reached it (for a looping state with an exit time
/// below 1: each time a loop passes it). Triggers that the conditions test are used up when it is taken. With a
/// <see cref="Duration"/> the clips cross-fade over that many seconds.
/// </summary>
public sealed class AnimatorTransition(string destination)
{
    public string Destination { get; } = destination;
    public List<AnimatorCondition> Conditions { get; } = [];
    public bool HasExitTime { get; set; }
    public float ExitTime { get; set; } = 1f;

    /// <summary>Seconds over which the old state's clip fades into the new one's.</summary>
    public float Duration { get; set; }

    /// <summary>Normalised time at which the destination starts.</summary>
    public float Offset { get; set; }

    /// <summary>For a transition from any state: may it restart the state it leads to?</summary>
    public bool CanTransitionToSelf { get; set; }

    /// <summary>Taken when the trigger is set, or the bool is true.</summary>
    public AnimatorTransition When(string parameter) => When(parameter, AnimatorConditionMode.If);

    public AnimatorTransition When(string parameter, AnimatorConditionMode mode, double threshold = 0)
    {
        Conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        return this;
    }

    public AnimatorTransition AfterExitTime(float normalizedTime = 1f)
    {
        HasExitTime = true;
        ExitTime = normalizedTime;
        return this;
    }

    public AnimatorTransition Blend(float seconds)
    {
        Duration = MathF.Max(0f, seconds);
        return this;
    }
}
