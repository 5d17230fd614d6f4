/*
 * Drives the map's camera explorer over the small map of MapFixture and checks its movement with
 * exact numbers. Frames last one physics step of 0.02 s, so a test can count steps and work out
 * the expected position or distance by hand. Movement requests add to remainingDelta, which the
 * steps then use up; trips and teleports also take listeners, counted here to show when and how
 * often they run. The constructor starts the map and runs one step, so tests begin with the anchor
 * at the entry point (1, 0, 2).
 */
using System.Numerics;
using WardDays.Game.Map;
using WardDays.Game.Vocabulary;

namespace WardDays.Game.Tests.Map;

/// <summary>The camera explorer: the damped drag inside the edges, the zoom range, teleports and trips with their arrival.</summary>
public sealed class MapExplorerTests : IDisposable
{
    private const float Step = 0.02f;

    private readonly MapFixture _map = new();

    public MapExplorerTests()
    {
        _map.Start();
        // Components take part in physics steps from the frame after they started.
        Steps();
    }

    public void Dispose() => _map.Dispose();

    private MapExplorer Explorer => _map.Explorer;

    /// <summary>Frames of one physics step each, so every frame runs exactly one step.</summary>
    private void Steps(int count = 1) => _map.Game.Step(count, Step);

    [Fact]
    public void Entering_the_map_places_the_anchor_over_the_entry_point_on_the_ground()
    {
        Assert.Equal(new Vector3(1f, 0f, 2f), _map.Anchor.Position);
        Assert.Equal(Vector3.Zero, Explorer.remainingDelta);
    }

    [Fact]
    public void Each_physics_step_applies_a_damped_share_of_the_remaining_movement()
    {
        Explorer.TranslateWorld(new Vector3(50f, 0f, 0f));
        var start = _map.Anchor.Position.X;
        var remaining = Explorer.remainingDelta.X;

        Steps();

        // The damping rate is 7 per second, so one step takes 1 − e^(−0.14), about 0.131. A
        // request of 50 becomes 5 × 50 × 0.02 = 5 units of remaining movement; the step moves the
        // anchor about 0.65 to 1.65 and leaves about 4.35.
        var share = 1f - MathF.Exp(-7f * Step);
        Assert.Equal(5f * 50f * Step, remaining, 4);
        Assert.Equal(start + remaining * share, _map.Anchor.Position.X, 4);
        Assert.Equal(remaining * (1f - share), Explorer.remainingDelta.X, 4);
    }

    [Fact]
    public void A_drag_past_the_east_edge_leaves_the_anchor_on_the_edge_while_the_rest_of_the_movement_dies_away()
    {
        // A horizontal drag to the right moves the anchor along (−1, 0, 1); dragging left heads east.
        Explorer.Translate2D(new Vector2(-400f, 0f));

        // 400 steps are 8 seconds, long enough for the damping to bring the remainder close to
        // zero even though the edge stops the anchor.
        Steps(400);

        Assert.Equal(MapFixture.Edge, _map.Anchor.Position.X, 4);
        Assert.True(_map.Anchor.Position.Z < 2f, "the drag also moved the anchor south, until the south edge");
        Assert.True(Explorer.remainingDelta.Length() < 1e-3f, $"the unused movement decays ({Explorer.remainingDelta})");
    }

    /// <summary>
    /// The distance runs from 10 to 50, a range of 40, so a delta of 0.75 changes it by 0.75 × 0.02
    /// × 40 = 0.6. The last case would reach 50.4 and is held at 50; the one before would fall to
    /// 9.92 and is held at 10.
    /// </summary>
    [Theory]
    [InlineData(30f, 0.75f, 30.6f)]
    [InlineData(30f, -0.75f, 29.4f)]
    [InlineData(50f, 0.75f, 50f)]
    [InlineData(10f, -0.1f, 10f)]
    [InlineData(49.8f, 0.75f, 50f)]
    public void A_zoom_moves_the_camera_by_its_rate_times_the_step_across_the_range_and_never_past_an_end(float from, float delta, float expected)
    {
        _map.Framing.CameraDistance = from;

        Explorer.Zoom(delta);

        Assert.Equal(expected, _map.Framing.CameraDistance, 3);
    }

    [Fact]
    public void A_teleport_places_the_anchor_at_once_zooms_out_once_and_calls_back_at_once()
    {
        _map.Framing.CameraDistance = 30f;
        Explorer.TranslateWorld(new Vector3(3f, 0f, 3f));
        var called = 0;

        Explorer.Teleport(new Vector3(4f, 7f, -3f), () => called++);

        // The target's height of 7 is dropped to keep the anchor on the ground, and the movement
        // requested beforehand is cleared. No frame has run yet, so the callback came from within
        // the call.
        Assert.Equal((new Vector3(4f, 0f, -3f), Vector3.Zero, 1), (_map.Anchor.Position, Explorer.remainingDelta, called));
        // One zoom step outwards: 30 + 0.75 × 0.02 × 40.
        Assert.Equal(30.6f, _map.Framing.CameraDistance, 3);
    }

    [Fact]
    public void A_trip_to_a_point_within_reach_arrives_on_the_next_step_and_its_listener_runs_after_the_zoom_time()
    {
        var called = 0;
        Explorer.Explore(_map.Anchor.Position + new Vector3(0.3f, 0f, 0f), () => called++, false);

        Steps();
        var arrivalDistance = _map.Framing.CameraDistance;
        Assert.False(Explorer.isMoving);
        Assert.True(Explorer.isZoomingOnTarget);

        // Brackets the listener's delay: not yet called after 34 more steps, called once by the
        // 36th.
        _map.Game.Advance(0.68f, Step);
        Assert.Equal(0, called);
        _map.Game.Advance(0.04f, Step);
        Assert.Equal(1, called);
        // Arrival sets 47, and the same step starts the slow zoom in: −0.1 × 0.02 of the 40-unit range.
        Assert.Equal(46.92f, arrivalDistance, 3);
        // At 0.08 a step, 36 steps bring the camera about 2.9 closer, so a drop of more than 2
        // shows that the zoom went on.
        Assert.True(_map.Framing.CameraDistance < arrivalDistance - 2f, "the camera keeps closing in on the destination");
    }

    [Fact]
    public void Two_trips_started_before_arrival_call_both_listeners_at_the_one_arrival_and_only_once()
    {
        var calls = new List<string>();
        Explorer.Explore(new Vector3(-5f, 0f, 5f), () => calls.Add("first"), false);
        Steps(5);
        // The second trip replaces the destination but keeps the first listener, which is why both
        // run when the anchor reaches (5, 0, −5).
        Explorer.Explore(new Vector3(5f, 0f, -5f), () => calls.Add("second"), false);

        _map.Game.StepUntil(() => calls.Count == 2, maxFrames: 600, deltaTime: Step);
        // Three more seconds would expose a listener that is called again.
        _map.Game.Advance(3f, Step);

        Assert.Equal(["first", "second"], calls);
        // Precision 0 compares whole units, since a trip ends within reach of its target and not
        // exactly on it.
        Assert.Equal(5f, _map.Anchor.Position.X, 0);
        Assert.Equal(-5f, _map.Anchor.Position.Z, 0);
    }

    [Fact]
    public void A_trip_to_a_room_takes_the_controls_away_until_well_after_arrival_and_never_zooms_on_the_way()
    {
        _map.Framing.CameraDistance = 30f;
        var called = 0;

        Explorer.Explore(RoomTitle.Emergency, () => called++, zoomOnDestination: true);

        Assert.Equal(30f, _map.Framing.CameraDistance);
        Assert.Equal(["OnRoomUnlock"], _map.Messages);
        Assert.False(Explorer.dragInput!.Enabled || Explorer.pinchInput!.Enabled || Explorer.toggleZooming);
        _map.Game.StepUntil(() => !Explorer.isMoving, maxFrames: 600, deltaTime: Step);
        var arrived = Platform.Time.GameTime;

        // The second message marks the end of the trip, about 2.4 s after the anchor stopped. Only
        // then are drag, pinch and zoom given back.
        _map.Game.StepUntil(() => _map.Messages.Count == 2, maxFrames: 600, deltaTime: Step);

        Assert.Equal(2.4f, Platform.Time.GameTime - arrived, 1);
        Assert.Equal(["OnRoomUnlock", "OnFinish"], _map.Messages);
        Assert.True(Explorer.dragInput!.Enabled && Explorer.pinchInput!.Enabled && Explorer.toggleZooming);
        Assert.False(Explorer.isZoomingOnTarget);
        Assert.Equal(1, called);
        var settled = _map.Framing.CameraDistance;
        // With the trip over, ten further steps must leave the distance unchanged.
        Steps(10);
        Assert.Equal(settled, _map.Framing.CameraDistance);
    }

    [Fact]
    public void A_trip_or_teleport_to_a_room_the_map_does_not_have_does_nothing()
    {
        var before = _map.Anchor.Position;
        var called = 0;

        // The fixture has no surgery room, so neither call finds a target: no message, no
        // callback, and the controls stay on.
        Explorer.Explore(RoomTitle.Surgery, () => called++, false);
        Explorer.Teleport(RoomTitle.Surgery, () => called++);
        Steps(200);

        Assert.Equal((before, false, 0), (_map.Anchor.Position, Explorer.isMoving, called));
        Assert.Empty(_map.Messages);
        Assert.True(Explorer.dragInput!.Enabled);
    }
}
