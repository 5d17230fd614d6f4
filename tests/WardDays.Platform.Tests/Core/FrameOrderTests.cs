/*
 * Pins down the order in which a frame calls components and resumes routines. Tests build objects
 * with a Probe or a Runner, step the host by a chosen frame time, and compare the shared
 * Probe.Journal with the exact sequence expected. Runner hosts the routines, and Journaling makes
 * routines whose resumes show up in the same journal, so callbacks and routines can be ordered
 * against each other. The constructor empties the journal because it is static and outlives a
 * test.
 */
using System.Collections;
using WardDays.Testing;

namespace WardDays.Platform.Tests.Core;

public sealed class FrameOrderTests : IDisposable
{
    private readonly TestHost _test = new();

    public FrameOrderTests() => Probe.Journal.Clear();

    public void Dispose() => _test.Dispose();

    private sealed class Runner : Component
    {
        /// <summary>
        /// Set before the first frame to have OnStart launch it; left null where a test calls
        /// StartRoutine itself.
        /// </summary>
        public IEnumerator? routine;

        protected override void OnStart()
        {
            if (routine is not null) StartRoutine(routine);
        }
    }

    /// <summary>
    /// Yields first and writes afterwards, so an entry means that a wait has ended; starting the
    /// routine writes nothing.
    /// </summary>
    private static IEnumerator Journaling(string label, object? wait, int times)
    {
        for (var i = 0; i < times; i++)
        {
            yield return wait;
            Probe.Journal.Add($"{label}.resume");
        }
    }

    [Fact]
    public void One_frame_runs_fixed_steps_then_starts_then_updates_then_routines_then_late_updates()
    {
        var o = new SceneObject("a");
        Probe.On(o, "a");
        var runner = o.AddComponent<Runner>();
        runner.routine = Journaling("frame", null, 3);
        var physics = o.AddComponent<Runner>();
        physics.routine = Journaling("physics", Wait.PhysicsStep, 3);

        // This frame gets the starts out of the way, so that the next one shows only the order
        // that repeats.
        _test.Step(1, 0.02f);
        Probe.Journal.Clear();
        // Two physics steps this frame: each fixed update is followed by the routines waiting for a step.
        _test.Step(1, 0.04f);
        Assert.Equal(["a.fixed", "physics.resume", "a.fixed", "physics.resume", "a.update", "frame.resume", "a.late"], Probe.Journal);
    }

    [Fact]
    public void Fixed_steps_follow_game_time_and_time_scale()
    {
        var o = new SceneObject("a");
        Probe.On(o, "a");
        // Ten frames of 0.01 s make 0.1 s of game time, which is five physics steps of 0.02 s.
        _test.Step(10, 0.01f);
        Assert.Equal(5, Probe.Journal.Count(e => e == "a.fixed"));

        Probe.Journal.Clear();
        _test.Host.Clock.Scale = 0f;
        // At scale zero these ten frames add no game time: the clock stays at the 0.1 s reached
        // before.
        _test.Step(10, 0.02f);
        Assert.DoesNotContain("a.fixed", Probe.Journal);
        Assert.Equal(0.1f, (float)_test.Host.Clock.GameTime, 3);
    }

    [Fact]
    public void Waiting_for_seconds_counts_game_time_and_never_ends_in_the_frame_it_began()
    {
        var o = new SceneObject("a");
        var times = new List<double>();
        var host = o.AddComponent<Runner>();
        IEnumerator Timed()
        {
            times.Add(_test.Host.Clock.GameTime);
            yield return Wait.Seconds(0.5f);
            times.Add(_test.Host.Clock.GameTime);
            yield return Wait.Seconds(0f);
            times.Add(_test.Host.Clock.GameTime);
        }
        host.StartRoutine(Timed());
        // Four seconds in all, well beyond the half second and the one extra frame the routine
        // needs.
        _test.Step(40, 0.1f);
        Assert.Equal(3, times.Count);
        Assert.Equal(0.5, times[1] - times[0], 3);
        // A wait of zero seconds still costs one whole frame, here 0.1 s.
        Assert.Equal(0.1, times[2] - times[1], 3);
    }

    [Fact]
    public void Routines_due_together_resume_in_the_order_they_were_started()
    {
        var o = new SceneObject("a");
        var host = o.AddComponent<Runner>();
        host.StartRoutine(Journaling("first", Wait.Seconds(0f), 1));
        // A plain null wait is put between two timed ones to show that the kind of wait does not
        // change the order.
        host.StartRoutine(Journaling("second", null, 1));
        host.StartRoutine(Journaling("third", Wait.Seconds(0f), 1));
        Assert.Empty(Probe.Journal);
        _test.Step();
        Assert.Equal(["first.resume", "second.resume", "third.resume"], Probe.Journal);
    }

    [Fact]
    public void A_routine_dies_with_its_host_and_stops_when_its_object_is_deactivated()
    {
        var a = new SceneObject("a");
        var b = new SceneObject("b");
        // A hundred rounds, so that neither routine can run out by itself within the four frames
        // of the test.
        a.AddComponent<Runner>().StartRoutine(Journaling("a", null, 100));
        var routineB = b.AddComponent<Runner>().StartRoutine(Journaling("b", null, 100));
        _test.Step();
        a.Destroy();
        b.SetActive(false);
        _test.Step(3);
        // a was still alive in the frame its destroy was asked for; b stopped the moment it went inactive.
        Assert.Equal(["a.resume", "b.resume", "a.resume"], Probe.Journal);
        Assert.True(routineB.IsFinished);
    }

    [Fact]
    public void A_routine_can_wait_for_another_and_be_stopped()
    {
        var host = new SceneObject("a").AddComponent<Runner>();
        IEnumerator Outer()
        {
            // Yielding an enumerator runs it to its end before the outer routine goes on: two
            // inner resumes, then outer.done.
            yield return Journaling("inner", null, 2);
            Probe.Journal.Add("outer.done");
        }
        host.StartRoutine(Outer());
        var stopped = host.StartRoutine(Journaling("stopped", null, 5));
        // Stopped before any frame has run, so not one of its five resumes reaches the journal.
        host.StopRoutine(stopped);
        _test.Step(5);
        Assert.Equal(["inner.resume", "inner.resume", "outer.done"], Probe.Journal);
    }

    [Fact]
    public void Components_added_during_a_frame_first_update_in_the_next_frame()
    {
        var spawner = Probe.On(new SceneObject("spawner"), "spawner");
        _test.Step();
        var spawned = false;
        spawner.onUpdate = () =>
        {
            // Without this guard each later update would add another "late" object and spoil the
            // second comparison.
            if (spawned) return;
            spawned = true;
            Probe.On(new SceneObject("late"), "late");
        };
        Probe.Journal.Clear();
        _test.Step();
        // The new probe is created and enabled in the middle of the spawner's update, but gets no
        // update or late update in this frame, although both phases were still running or to come.
        Assert.Equal(["spawner.update", "late.create", "late.enable", "spawner.late"], Probe.Frames);
        Probe.Journal.Clear();
        _test.Step();
        Assert.Equal(["late.start", "spawner.update", "late.update", "spawner.late", "late.late"], Probe.Frames);
    }
}
