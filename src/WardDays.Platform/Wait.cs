namespace WardDays.Platform;

/// <summary>What a routine can yield: <c>null</c> waits for the next frame; these wait for time or a physics step.</summary>
public static class Wait
{
    /// <summary>Resumes after the next physics step.</summary>
    public static readonly object PhysicsStep = new PhysicsStepWait();

    /// <summary>Resumes once this many seconds of game time have passed (at the earliest in the next frame).
    /// The object holds only the duration, so a routine may keep one and yield it again.</summary>
    public static WaitSeconds Seconds(float seconds) => new(seconds);

    /// <summary>Resumes in the first frame in which <paramref name="condition"/> holds.</summary>
    public static IWaitCondition Until(Func<bool> condition) => new UntilWait(condition);

    internal sealed class PhysicsStepWait;

    private sealed class UntilWait(Func<bool> condition) : IWaitCondition
    {
        public bool IsDone => condition();
    }
}

public sealed class WaitSeconds(float seconds)
{
    public float Duration { get; } = seconds;
}

/// <summary>A wait that a routine polls once per frame, for example "until a tween has finished".</summary>
public interface IWaitCondition
{
    bool IsDone { get; }
}
