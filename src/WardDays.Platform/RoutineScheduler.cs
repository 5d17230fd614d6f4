/*
 * Drives each iterator by turns of Advance and Suspend: Advance runs it to its next yield, and
 * Suspend turns the yielded object into a wait and queues the routine on the frame or the physics
 * list. The two Resume passes test those waits and call Advance again for routines that are due. A
 * stopped routine stays in its list until the next pass over that list skips it. An exception from
 * an iterator or a condition is logged and finishes the routine, while the pass goes on with the
 * others.
 */
using System.Collections;

namespace WardDays.Platform;

/// <summary>
/// Runs routines. A wait yielded in one frame completes at the earliest in the next one, so a routine never resumes
/// in the pass that suspended it, and routines due together resume in the order they were started.
/// </summary>
public sealed class RoutineScheduler
{
    private readonly GameClock _clock;
    private List<Routine> _frameWaiters = new(64);
    private List<Routine> _frameSpare = new(64);
    private List<Routine> _physicsWaiters = new(16);
    private List<Routine> _physicsSpare = new(16);

    internal RoutineScheduler(GameClock clock) => _clock = clock;

    /// <summary>
    /// Stopped routines still count until the next pass over their list drops them.
    /// </summary>
    public int ActiveCount => _frameWaiters.Count + _physicsWaiters.Count;

    internal Routine Start(Component host, IEnumerator enumerator)
    {
        var routine = new Routine(host, enumerator);
        (host._routines ??= []).Add(routine);
        // Runs the code up to its first yield before Start returns, so the returned routine may
        // already be finished.
        Advance(routine);
        return routine;
    }

    /// <summary>After OnUpdate: resumes routines waiting for a frame, for seconds or for a condition.</summary>
    internal void ResumeFrameWaiters()
    {
        var current = _frameWaiters;
        // The lists swap so that routines suspended during the loop land in the other list, not
        // the one being walked; those not yet due are added back in turn, which keeps the order.
        _frameWaiters = _frameSpare;
        var frame = _clock.FrameCount;
        var time = _clock.GameTime;
        for (var i = 0; i < current.Count; i++)
        {
            var routine = current[i];
            if (routine.IsFinished) continue;
            // A wait begun in frame 10 has ResumeAfter 10, so its time or condition is first
            // tested in frame 11.
            var due = routine.ResumeAfter < frame && routine.Kind switch
            {
                Routine.WaitKind.Frame => true,
                Routine.WaitKind.Seconds => time >= routine.ResumeTime - 1e-6,
                Routine.WaitKind.Condition => ConditionDone(routine),
                _ => false,
            };
            if (due) Advance(routine);
            else _frameWaiters.Add(routine);
        }
        current.Clear();
        _frameSpare = current;
    }

    /// <summary>After each physics step: resumes routines waiting for one.</summary>
    internal void ResumePhysicsWaiters()
    {
        var current = _physicsWaiters;
        _physicsWaiters = _physicsSpare;
        var step = _clock.FixedStepCount;
        for (var i = 0; i < current.Count; i++)
        {
            var routine = current[i];
            if (routine.IsFinished) continue;
            if (routine.ResumeAfter < step) Advance(routine);
            else _physicsWaiters.Add(routine);
        }
        current.Clear();
        _physicsSpare = current;
    }

    internal void Clear()
    {
        // Stop removes the routine from its host's list, not from the one walked here.
        foreach (var routine in _frameWaiters) routine.Stop();
        foreach (var routine in _physicsWaiters) routine.Stop();
        _frameWaiters.Clear();
        _physicsWaiters.Clear();
    }

    private bool ConditionDone(Routine routine)
    {
        try
        {
            return routine.Condition!.IsDone;
        }
        catch (Exception e)
        {
            Log.Exception(e, routine.Host);
            routine.Finish();
            // The caller queues the finished routine once more, and the next pass drops it.
            return false;
        }
    }

    private void Advance(Routine routine)
    {
        bool more;
        try
        {
            more = routine.Enumerator!.MoveNext();
        }
        catch (Exception e)
        {
            Log.Exception(e, routine.Host);
            routine.Finish();
            return;
        }
        // The iterator may have stopped its own routine, which clears Enumerator, so this check
        // must come before Current is read.
        if (routine.IsFinished) return;
        if (!more)
        {
            routine.Finish();
            return;
        }
        Suspend(routine, routine.Enumerator!.Current);
    }

    private void Suspend(Routine routine, object? instruction)
    {
        switch (instruction)
        {
            case null:
                routine.Kind = Routine.WaitKind.Frame;
                routine.ResumeAfter = _clock.FrameCount;
                AddFrameWaiter(routine);
                break;
            case WaitSeconds seconds:
                routine.Kind = Routine.WaitKind.Seconds;
                routine.ResumeAfter = _clock.FrameCount;
                routine.ResumeTime = _clock.GameTime + seconds.Duration;
                AddFrameWaiter(routine);
                break;
            case Wait.PhysicsStepWait:
                routine.Kind = Routine.WaitKind.PhysicsStep;
                routine.ResumeAfter = _clock.FixedStepCount;
                _physicsWaiters.Add(routine);
                break;
            case IEnumerator nested:
                // The nested iterator runs to its first yield here, on the same host. Even if it
                // ends at once, the outer routine waits for the next frame; a nested routine that
                // throws or is stopped also counts as done.
                WaitFor(routine, Start(routine.Host!, nested));
                break;
            case IWaitCondition condition:
                WaitFor(routine, condition);
                break;
            default:
                Log.Warning($"A routine yielded {instruction.GetType().Name}, which is not a wait; it resumes next frame.", routine.Host);
                Suspend(routine, null);
                break;
        }
    }

    private void WaitFor(Routine routine, IWaitCondition condition)
    {
        routine.Kind = Routine.WaitKind.Condition;
        routine.Condition = condition;
        routine.ResumeAfter = _clock.FrameCount;
        AddFrameWaiter(routine);
    }

    private void AddFrameWaiter(Routine routine) => _frameWaiters.Add(routine);
}
