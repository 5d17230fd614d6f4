/*
 * Drives a RigidMover by hand in fixed steps of 0.02 s, so that the time to speed up or stop can
 * be counted exactly. The constructor puts the mover on a bare scene object with the game's own
 * constants. Each test switches movement on, runs StepsUntil to a wanted speed, and then changes
 * one thing and watches the speed.
 */
using WardDays.Game.Minigames.Runner;
using WardDays.Platform;
using WardDays.Testing;

namespace WardDays.Game.Tests.Minigames.Runner;

/// <summary>The runner's speed law, step by physics step (0.02 s), with the game's acceleration 5, deceleration 7 and top speed 5.</summary>
public sealed class SpeedLawTests : IDisposable
{
    private const float Step = 0.02f;
    private readonly TestHost _game = new();
    private readonly RigidMover _mover;

    public SpeedLawTests()
    {
        _mover = new SceneObject("Runner").AddComponent<RigidMover>();
        _mover.Initialize(RunnerGameHandler.Acceleration, RunnerGameHandler.Deceleration, RunnerGameHandler.TopSpeed, isLocal: false);
    }

    public void Dispose() => _game.Dispose();

    private int StepsUntil(Func<bool> done)
    {
        // The condition is tested before stepping, so one that already holds gives 0 and moves
        // nothing. The cap of 10000 steps, 200 s of running, turns a speed that is never reached
        // into an error.
        for (var steps = 0; steps < 10000; steps++)
        {
            if (done()) return steps;
            _mover.Step(Step);
        }
        throw new InvalidOperationException("The speed never got there.");
    }

    [Fact]
    public void The_runner_reaches_top_speed_in_a_second_and_passes_it_by_less_than_one_steps_gain()
    {
        _mover.ChangeMoveStatus(true);

        // Each step gains 5 × 0.02 = 0.1, so 5 takes 50 steps, or one second. The small margin
        // keeps float rounding from costing an extra step.
        var steps = StepsUntil(() => _mover.Speed >= RunnerGameHandler.TopSpeed - 1e-4f);
        for (var i = 0; i < 100; i++) _mover.Step(Step);

        Assert.InRange(steps * Step, 0.98f, 1.02f);
        // One step's gain bounds the overshoot at 5.1, which is 1.02 when normalized.
        Assert.InRange(_mover.Speed, RunnerGameHandler.TopSpeed, RunnerGameHandler.TopSpeed + RunnerGameHandler.Acceleration * Step);
        Assert.InRange(_mover.NormalizedSpeed, 1f, 1.03f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_stop_slows_to_zero_and_never_past_it(bool forced)
    {
        _mover.ChangeMoveStatus(true);
        StepsUntil(() => _mover.Speed >= RunnerGameHandler.TopSpeed);
        // 7 a second for a stop, a thousand times that for a forced one (which used to swing to −135 and back).
        var stepsToStop = forced ? 0 : (int)MathF.Ceiling(_mover.Speed / (RunnerGameHandler.Deceleration * Step));

        if (forced) _mover.ForceStop();
        else _mover.ChangeMoveStatus(false);
        // A forced stop must show zero before any further step. From exactly 5, an ordinary stop
        // loses 0.14 a step, and 5 / 0.14 = 35.7 rounds up to 36.
        var steps = StepsUntil(() => _mover.Speed == 0f);
        var lowest = 0f;
        for (var i = 0; i < 50; i++)
        {
            _mover.Step(Step);
            lowest = MathF.Min(lowest, _mover.Speed);
        }

        Assert.Equal(stepsToStop, steps);
        Assert.Equal(0f, lowest);
        Assert.Equal(0f, _mover.Speed);
    }

    [Fact]
    public void A_lowered_top_speed_brakes_a_runner_left_above_it()
    {
        _mover.ChangeMoveStatus(true);
        StepsUntil(() => _mover.Speed >= RunnerGameHandler.TopSpeed);

        _mover.ChangeMaxSpeedInRunTime(3f);
        // One step is enough to see braking begin; the test does not wait for the speed to reach
        // 3.
        _mover.Step(Step);

        Assert.True(_mover.AccelerationOnMaxSpeedChanged < 0f);
        Assert.True(_mover.Speed < RunnerGameHandler.TopSpeed);
    }
}
