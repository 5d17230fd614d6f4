/*
 * Checks how tweens spend game time: loops, delays, pauses, speed, time scale, and routines that
 * wait for them. Most tests use a linear ease over 1 s, so the expected value follows directly
 * from the time stepped. TweenOnStart starts its tween from inside a frame, and Waiter yields on a
 * tween from a routine, since both cases need a component. The clock belongs to the host, which is
 * new for each case, so a changed time scale stays in its own test.
 */
using System.Collections;
using System.Numerics;
using WardDays.Platform.Tweens;
using WardDays.Testing;

namespace WardDays.Platform.Tests.Tweens;

public sealed class TweenTimingTests : IDisposable
{
    private readonly TestHost _test = new();

    public void Dispose() => _test.Dispose();

    /// <summary>Linear 0 → 10 over 1 s; times are sampled in frames of 0.05 s.</summary>
    [Theory]
    [InlineData(LoopType.Restart, 3, 1.25f, 2.5f)]
    [InlineData(LoopType.Restart, 3, 2.5f, 5f)]
    [InlineData(LoopType.Restart, 3, 3.5f, 10f)]
    [InlineData(LoopType.Yoyo, 3, 1.25f, 7.5f)]
    [InlineData(LoopType.Yoyo, 3, 2.25f, 2.5f)]
    [InlineData(LoopType.Yoyo, 3, 3.5f, 10f)]
    [InlineData(LoopType.Yoyo, 2, 2.5f, 0f)]
    [InlineData(LoopType.Yoyo, -1, 5.5f, 5f)]
    [InlineData(LoopType.Restart, -1, 7.25f, 2.5f)]
    public void Loops_restart_or_go_back_and_forth_and_finite_ones_end_where_the_last_loop_ends(LoopType type, int loops, float at, float expected)
    {
        // Starts as NaN so that a setter that was never called cannot pass for a real value.
        var value = float.NaN;
        var completed = 0;
        var tween = Tween.Value(0f, 10f, 1f, v => value = v).SetEase(Ease.Linear).SetLoops(loops, type).OnComplete(() => completed++);
        // Rounded before the cast, because a float quotient such as 1.25 / 0.05 may fall just
        // under 25 and would lose a frame.
        _test.Step((int)MathF.Round(at / 0.05f), 0.05f);

        Assert.Equal(expected, value, 0.01f);
        // A loop lasts 1 s, so the loop count is also the length in seconds. A count of -1 goes on
        // for ever: at 5.5 s the yoyo is halfway through its sixth loop and still active.
        var over = loops > 0 && at > loops;
        Assert.Equal(over ? 1 : 0, completed);
        Assert.Equal(!over, tween.IsActive);
    }

    [Fact]
    public void A_move_made_during_a_frame_takes_exactly_its_duration_of_game_time_and_completes_once()
    {
        var mover = new SceneObject("tray").AddComponent<TweenOnStart>();
        mover.target = new Vector3(0, 0, 10);
        var completions = 0;
        // Must be set before the first step, which hands it to the tween.
        mover.completed = () => completions++;
        _test.Step(1, 0.1f);
        // The tween was made during the frame that has just ended and has used none of its time.
        // Five more frames must therefore give exactly 5, not 6.
        var startedAt = _test.Host.Clock.GameTime;

        _test.Step(5, 0.1f);
        Assert.Equal(5f, mover.Transform.Position.Z, 3);
        _test.Step(5, 0.1f);
        Assert.Equal(1.0, _test.Host.Clock.GameTime - startedAt, 6);
        Assert.Equal(new Vector3(0, 0, 10), mover.Transform.Position);
        Assert.Equal(1, completions);
        Assert.False(mover.tween.IsActive);
        // More frames after the end, to show that the completion does not run again.
        _test.Step(5, 0.1f);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_delayed_tween_reads_its_start_when_the_delay_is_over()
    {
        var o = new SceneObject("hand");
        o.Transform.TweenPosition(new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear).SetDelay(0.5f);
        _test.Step(2, 0.1f);
        // Moved during the delay. The start is read at 0.5 s, so halfway is (4 + 10) / 2 = 7; a
        // start read at creation would give 5.
        o.Transform.Position = new Vector3(4, 0, 0);
        _test.Step(3, 0.1f);
        Assert.Equal(4f, o.Transform.Position.X, 3);
        _test.Step(5, 0.1f);
        Assert.Equal(7f, o.Transform.Position.X, 3);
    }

    [Fact]
    public void Relative_and_speed_based_tweens_measure_from_where_the_target_is_when_they_start()
    {
        var syringe = new SceneObject("syringe");
        syringe.Transform.LocalPosition = new Vector3(1, 2, 3);
        syringe.Transform.TweenLocalPositionBy(new Vector3(0, 0.08f, 0), 0.5f);
        var runner = new SceneObject("runner");
        runner.Transform.Position = new Vector3(0, 1, 0);
        // With SetSpeedBased the 3 is units per second: 6 units take 2 s. The duration is checked
        // after stepping, once the tween has started and its distance is known.
        var walk = runner.Transform.TweenPosition(new Vector3(0, 1, 6), 3f).SetSpeedBased().SetEase(Ease.Linear);

        _test.Step(10, 0.1f);
        Assert.Equal(new Vector3(1, 2.08f, 3), syringe.Transform.LocalPosition);
        Assert.Equal(3f, runner.Transform.Position.Z, 3);
        Assert.Equal(2f, walk.Duration, 4);
        _test.Step(11, 0.1f);
        Assert.Equal(6f, runner.Transform.Position.Z, 4);
    }

    [Fact]
    public void A_paused_tween_stands_still_and_carries_on_from_there()
    {
        var value = 0f;
        var tween = Tween.Value(0f, 10f, 1f, v => value = v).SetEase(Ease.Linear);
        _test.Step(4, 0.1f);
        tween.Pause();
        // A whole second passes without moving the value from 4. The tween stays active but is not
        // playing, and the 0.3 s after Play bring it to 7.
        _test.Step(10, 0.1f);
        Assert.Equal(4f, value, 3);
        Assert.True(tween.IsActive);
        Assert.False(tween.IsPlaying);
        tween.Play();
        _test.Step(3, 0.1f);
        Assert.Equal(7f, value, 3);
    }

    [Fact]
    public void A_routine_waits_for_a_tween_until_it_finishes_or_is_killed()
    {
        var host = new SceneObject("host").AddComponent<Waiter>();
        var slow = Tween.Value(0f, 1f, 1f, _ => { });
        var killed = Tween.Value(0f, 1f, 5f, _ => { });
        host.StartRoutine(host.WaitFor(slow, "slow"));
        host.StartRoutine(host.WaitFor(killed, "killed"));

        _test.Step(5, 0.1f);
        killed.Kill();
        // One frame is enough for the routine to go on after the kill. The slow tween is only at
        // 0.6 s, so its routine is still waiting.
        _test.Step(1, 0.1f);
        Assert.Equal(["killed"], host.resumed);
        _test.Step(6, 0.1f);
        Assert.Equal(["killed", "slow"], host.resumed);
    }

    [Fact]
    public void Time_scale_slows_tweens_with_the_game()
    {
        var value = 0f;
        Tween.Value(0f, 10f, 1f, v => value = v).SetEase(Ease.Linear);
        _test.Host.Clock.Scale = 0.5f;
        // Ten frames of 0.1 s at half scale make 0.5 s of game time.
        _test.Step(10, 0.1f);
        Assert.Equal(5f, value, 3);
    }

    private sealed class TweenOnStart : Component
    {
        public Vector3 target;
        public Action? completed;
        public Tween tween;

        protected override void OnUpdate()
        {
            // The handle stays different from default after the tween has ended, so the move is
            // started only once.
            if (tween == default) tween = Transform.TweenPosition(target, 1f).SetEase(Ease.Linear).OnComplete(completed!);
        }
    }

    private sealed class Waiter : Component
    {
        public List<string> resumed = [];

        public IEnumerator WaitFor(Tween tween, string name)
        {
            yield return tween;
            resumed.Add(name);
        }
    }
}
