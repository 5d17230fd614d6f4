using System.Collections;
using WardDays.Platform;

namespace WardDays.Game.Services;

/// <summary>
/// Delayed calls. Each one is a timed routine that waits <c>delay</c> seconds of game time and then runs its task
/// once; like any routine it dies with the component that hosts it, and nothing else cancels it except
/// <see cref="Stop"/>.
/// <list type="bullet">
/// <item><c>Timer.Schedule(delay, task)</c> hosts the call on the scene's shared timer, so it lives as long as the
/// scene does.</item>
/// <item><c>Timer.Schedule(host, delay, task)</c> hosts it on <c>host</c>, so it dies with that component; the handle
/// it returns is what <c>Timer.Stop(host, handle)</c> cancels.</item>
/// </list>
/// A delay of 0 still waits: the task runs in a later frame, after all of the current frame's code, and calls that
/// fall due in the same frame run in the order they were scheduled.
/// </summary>
public sealed class Timer : Component
{
    /// <summary>The shared timer of the current scene, or a stale one after a scene load until the next takes over.</summary>
    public static Timer? Instance
    {
        get => PerHost<Timer>.Value;
        private set => PerHost<Timer>.Value = value;
    }

    /// <summary>Runs <paramref name="task"/> once, <paramref name="delay"/> seconds of game time from now, on the shared timer.</summary>
    public static Routine Schedule(float delay, Action task) => Schedule(Shared(), delay, task);

    /// <summary>Runs <paramref name="task"/> once, <paramref name="delay"/> seconds of game time from now, hosted by <paramref name="host"/>.</summary>
    public static Routine Schedule(Component host, float delay, Action task)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(task);
        return host.StartRoutine(RunLater(delay, task));
    }

    /// <summary>Cancels a call scheduled on <paramref name="host"/>; a missing, finished or foreign handle is ignored.</summary>
    public static void Stop(Component? host, Routine? handle)
    {
        if (host.IsAlive()) host.StopRoutine(handle);
    }

    protected override void OnCreate()
    {
        if (!Instance.IsAlive()) Instance = this;
    }

    private static Timer Shared()
    {
        if (Instance.IsAlive()) return Instance;
        // A scene that was built without a timer gets one the first time something in it schedules a call.
        var timer = new SceneObject("Timer").AddComponent<Timer>();
        Instance = timer;
        return timer;
    }

    private static IEnumerator RunLater(float delay, Action task)
    {
        yield return Wait.Seconds(delay);
        task();
    }
}
