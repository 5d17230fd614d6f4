/*
 * Holds the iterator, the wait it is suspended on and the finished flag, which RoutineScheduler
 * sets and reads back between steps. Being a wait condition itself, a routine can be waited on by
 * another one.
 */
using System.Collections;

namespace WardDays.Platform;

/// <summary>A timed routine: an iterator that a component runs over several frames. It dies with its host.</summary>
public sealed class Routine : IWaitCondition
{
    internal static readonly Routine Stopped = new(null, null) { IsFinished = true };

    internal IEnumerator? Enumerator;
    internal WaitKind Kind;
    internal double ResumeTime;
    /// <summary>
    /// A frame number, or a physics step number when Kind is PhysicsStep; resuming needs a strictly
    /// greater count.
    /// </summary>
    internal long ResumeAfter;
    internal IWaitCondition? Condition;

    internal Routine(Component? host, IEnumerator? enumerator)
    {
        Host = host;
        Enumerator = enumerator;
    }

    public Component? Host { get; }
    public bool IsFinished { get; private set; }

    bool IWaitCondition.IsDone => IsFinished;

    public void Stop()
    {
        if (IsFinished) return;
        IsFinished = true;
        Enumerator = null;
        Condition = null;
        Host?._routines?.Remove(this);
    }

    internal void Finish() => Stop();

    internal enum WaitKind
    {
        Frame,
        Seconds,
        PhysicsStep,
        Condition,
    }
}
