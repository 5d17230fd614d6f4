/*
 * Checks delayed calls on a TestHost: shared ones, which run on the scene's Timer.Instance, and
 * hosted ones, which belong to a given component. Note makes callbacks that write their name and
 * frame into _journal, so comparing the journal checks order and timing together. Nothing runs
 * until the test steps the host, and the frame numbers follow from the step length.
 */
using WardDays.Game.Services;
using WardDays.Platform;
using WardDays.Platform.Scenes;
using WardDays.Testing;

namespace WardDays.Game.Tests.Services;

public sealed class TimerTests : IDisposable
{
    private readonly TestHost _game = new();
    private readonly List<string> _journal = [];

    public void Dispose() => _game.Dispose();

    /// <summary>Writes its updates into the journal and, on its first update, runs whatever the test gave it.</summary>
    private sealed class Probe : Component
    {
        public List<string>? journal;
        public Action? onFirstUpdate;

        protected override void OnUpdate()
        {
            journal?.Add($"update {Time.FrameCount}");
            // Runs once, because the field is cleared right after. A test can therefore schedule
            // from inside a frame without doing so again on the next one.
            onFirstUpdate?.Invoke();
            onFirstUpdate = null;
        }

        protected override void OnLateUpdate() => journal?.Add($"late {Time.FrameCount}");
    }

    private static Probe NewProbe(string name = "probe") => new SceneObject(name).AddComponent<Probe>();

    /// <summary>
    /// The frame count is read when the callback runs, not when Note is called.
    /// </summary>
    private Action Note(string what) => () => _journal.Add($"{what} {Time.FrameCount}");

    /// <summary>
    /// Each step is 0.1 s of real time. At scale 1 the 0.5 s are reached in frame 5, at scale 0.5
    /// (0.05 s a frame) in frame 10, and at scale 2 in frame 3, where 0.6 s is the first total past
    /// the delay.
    /// </summary>
    [Theory]
    [InlineData(1f, 5)]
    [InlineData(0.5f, 10)]
    [InlineData(2f, 3)]
    public void A_call_runs_once_its_delay_of_game_time_has_passed(float timeScale, int frame)
    {
        _game.Host.Clock.Scale = timeScale;
        Timer.Schedule(0.5f, Note("shared"));
        Timer.Schedule(NewProbe(), 0.5f, Note("hosted"));

        // Twenty frames go well beyond the latest due frame, so a call that repeated would appear
        // twice in the journal.
        _game.Step(20, 0.1f);

        Assert.Equal([$"shared {frame}", $"hosted {frame}"], _journal);
    }

    [Fact]
    public void Frozen_game_time_holds_every_call_back()
    {
        _game.Host.Clock.Scale = 0f;
        Timer.Schedule(0.5f, Note("shared"));
        // Six seconds of real time pass, but at scale 0 no game time does, so the 0.5 s are not
        // reached.
        _game.Step(60, 0.1f);
        Assert.Empty(_journal);
    }

    [Fact]
    public void A_delay_of_zero_runs_after_the_frame_in_the_order_of_the_calls()
    {
        var probe = NewProbe();
        probe.journal = _journal;
        probe.onFirstUpdate = () =>
        {
            Timer.Schedule(0f, Note("first"));
            Timer.Schedule(probe, 0f, Note("second"));
            Timer.Schedule(0f, Note("third"));
        };

        _game.Step(2);

        // The calls made during update 1 wait for frame 2, where they run between the updates and
        // the late updates. Shared and hosted calls keep one common order.
        Assert.Equal(["update 1", "late 1", "update 2", "first 2", "second 2", "third 2", "late 2"], _journal);
    }

    [Fact]
    public void A_call_dies_with_its_host()
    {
        var probe = NewProbe();
        var other = NewProbe("other");
        Timer.Schedule(probe, 0.2f, Note("gone"));
        Timer.Schedule(other, 0.2f, Note("kept"));

        probe.SceneObject.Destroy();
        // Both calls would be due in frame 2. The kept one shows that the time did pass and that
        // only the destroyed host lost its call.
        _game.Step(10, 0.1f);

        Assert.Contains("kept 2", _journal);
        Assert.DoesNotContain(_journal, e => e.StartsWith("gone", StringComparison.Ordinal));
    }

    [Fact]
    public void A_scene_load_takes_the_shared_calls_with_it_and_the_next_scene_gets_its_own_timer()
    {
        SceneManager.Register("Next", static _ => { });
        Timer.Schedule(0.2f, Note("old scene"));
        // Kept from before the load, because Instance belongs to another scene afterwards.
        var oldTimer = Timer.Instance;

        SceneManager.LoadScene("Next");
        _game.Step(10, 0.1f);
        Timer.Schedule(0.2f, Note("new scene"));
        _game.Step(3, 0.1f);

        // The second call is made after frame 10 and is due 0.2 s later, in frame 12. The old call
        // would have been due in frame 2 and must not appear.
        Assert.Equal(["new scene 12"], _journal);
        Assert.True(oldTimer!.IsDestroyed);
        Assert.Same(SceneManager.ActiveScene, Timer.Instance!.SceneObject.Scene);
    }

    [Fact]
    public void Stop_cancels_only_the_call_it_is_given()
    {
        var probe = NewProbe();
        var other = NewProbe("other");
        var cancelled = Timer.Schedule(probe, 0.2f, Note("cancelled"));
        var foreign = Timer.Schedule(other, 0.2f, Note("foreign"));
        Timer.Schedule(probe, 0.2f, Note("kept"));

        Timer.Stop(probe, cancelled);
        // Only the host that owns a call can stop it, so this leaves the foreign call running. A
        // null handle or a null host is ignored too.
        Timer.Stop(probe, foreign);
        Timer.Stop(probe, null);
        Timer.Stop(null, foreign);
        _game.Step(3, 0.1f);
        // Stopping a call that was already cancelled, or one that has already run, must be
        // harmless.
        Timer.Stop(probe, cancelled);
        Timer.Stop(other, foreign);

        Assert.Equal(["foreign 2", "kept 2"], _journal);
        Assert.True(cancelled.IsFinished);
    }

    [Fact]
    public void The_first_live_timer_of_a_scene_is_the_shared_one()
    {
        var first = new SceneObject("first timer").AddComponent<Timer>();
        var second = new SceneObject("second timer").AddComponent<Timer>();

        Assert.Same(first, Timer.Instance);
        Assert.Same(first, Timer.Schedule(0.1f, Note("shared")).Host);

        first.SceneObject.Destroy();
        _game.Step();
        // Added after the first timer is gone, this one becomes the shared timer. The second,
        // added while the first was alive, is not chosen but is not destroyed either.
        var third = new SceneObject("third timer").AddComponent<Timer>();

        Assert.Same(third, Timer.Instance);
        Assert.False(second.IsDestroyed);
    }

    [Fact]
    public void Scheduling_in_a_scene_without_a_timer_creates_one_named_Timer()
    {
        var handle = Timer.Schedule(0.1f, Note("shared"));

        var timer = Assert.IsType<Timer>(handle.Host);
        Assert.Same(Timer.Instance, timer);
        Assert.Equal("Timer", timer.Name);
        Assert.Same(SceneManager.ActiveScene, timer.SceneObject.Scene);
        // At 0.02 s a frame the 0.1 s are reached in frame 5, and the sixth step leaves a margin.
        _game.Step(6, 0.02f);
        Assert.Contains("shared 5", _journal);
    }
}
