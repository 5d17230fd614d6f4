/*
 * A bare gauge component is run in an empty test game, with no panel or patient around it.
 * StartMoving puts the needle at 0, stepping the game moves it to and fro between the limits, and
 * StopMoving reports its worth through onStop.
 */
using WardDays.Game.Treatments.Wounds;
using WardDays.Platform;
using WardDays.Testing;

namespace WardDays.Game.Tests.Treatments.Wounds;

/// <summary>The timing gauge on its own: where the needle goes and what stopping it is worth.</summary>
public sealed class TimingGaugeTests : IDisposable
{
    private readonly TestHost _game = new();
    private readonly TapTimingMechanism _gauge;

    public TimingGaugeTests()
    {
        // At 120 units a second the needle needs half a second from the optimum to a limit of 60.
        _gauge = new SceneObject("Gauge").AddComponent<TapTimingMechanism>();
        (_gauge.minMovementThreshold, _gauge.maxMovementThreshold, _gauge.gageMarkerSpeed) = (-60f, 60f, 120f);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The value is 1 - |movement| / 30, held at -1: a movement of 45 gives -0.5, and 75, beyond
    /// the limit, still gives -1.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(30f, 0f)]
    [InlineData(-30f, 0f)]
    [InlineData(45f, -0.5f)]
    [InlineData(60f, -1f)]
    [InlineData(-60f, -1f)]
    [InlineData(75f, -1f)]
    public void The_value_runs_from_one_at_the_optimum_to_minus_one_at_either_limit(float movement, float value)
    {
        _gauge.currentMovement = movement;
        Assert.Equal(value, _gauge.CalculateValue(), 4);
    }

    [Fact]
    public void Stopped_on_its_first_frame_the_needle_is_at_the_optimum_and_resting_at_a_limit_it_is_worth_minus_one()
    {
        var values = new List<float>();
        _gauge.onStop += values.Add;
        _gauge.StartMoving();
        _gauge.StopMoving();

        _gauge.StartMoving();
        // Half a second covers exactly 60 units, so the needle is stopped right at the upper
        // limit.
        _game.Advance(0.5f);
        _gauge.StopMoving();

        Assert.Equal(1f, values[0]);
        Assert.Equal(60f, _gauge.currentMovement, 3);
        Assert.Equal(-1f, values[1], 3);
    }

    [Fact]
    public void The_needle_turns_back_at_each_limit_and_a_new_run_starts_at_the_optimum_in_the_direction_the_last_one_ended()
    {
        _gauge.StartMoving();
        // In 0.75 seconds the needle travels 90 units: 60 up to the limit and 30 back, so it
        // stands at 30 on its way down.
        _game.Advance(0.75f);
        Assert.False(_gauge.isIncreasing);
        Assert.Equal(30f, _gauge.currentMovement, 1);
        _gauge.StopMoving();

        // A new start resets the position but keeps the direction, so the needle goes below 0 on
        // the next frame.
        _gauge.StartMoving();
        Assert.Equal(0f, _gauge.currentMovement);
        _game.Step();
        Assert.True(_gauge.currentMovement < 0f, "the second run goes on downwards");
        _game.Advance(2f);
        Assert.InRange(_gauge.currentMovement, -60f, 60f);
    }
}
