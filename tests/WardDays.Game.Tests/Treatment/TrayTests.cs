/*
 * Tests the tray alone, without a level: its set-up, its lookup of tool sets by task kind, and its
 * timed moves. The constructor places a bare tray at Start with no rotation, and each test adds
 * the sets or placements it needs. A move runs over simulated time, 0.2 s of lift followed by 0.5
 * s of travel, so the tests advance the host to the end of a stage and compare positions.
 */
using System.Numerics;
using WardDays.Game.Treatment;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Testing;

namespace WardDays.Game.Tests.Treatment;

public sealed class TrayTests : IDisposable
{
    private static readonly Vector3 Start = new(1f, 0f, 0.5f);

    private readonly TestHost _game = new();
    private readonly Tray _tray;

    public TrayTests()
    {
        var tray = new SceneObject("Tray");
        tray.Transform.Position = Start;
        _tray = tray.AddComponent<Tray>();
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Initialising_switches_every_set_off_at_its_places_origin_and_the_decoration_off()
    {
        var place = new SceneObject("Place", _tray.Transform);
        var set = new SceneObject("Set", place.Transform).AddComponent<TestSet>();
        // The set starts off its place's origin and turned, so the zero position and identity
        // rotation below must come from Initialize.
        set.Transform.LocalPosition = new Vector3(0.3f, 0.1f, 0f);
        set.Transform.LocalEulerAngles = new Vector3(0, 40f, 0);
        _tray.Sets.Add(set);
        _tray.decorativeSet = new SceneObject("Decoration", _tray.Transform);

        _tray.Initialize();

        Assert.False(set.SceneObject.ActiveSelf);
        Assert.Equal(Vector3.Zero, set.Transform.LocalPosition);
        Assert.Equal(Quaternion.Identity, set.Transform.LocalRotation);
        Assert.False(_tray.decorativeSet.ActiveSelf);
    }

    [Fact]
    public void The_set_for_a_task_kind_is_the_first_one_in_list_order()
    {
        var first = Set(TaskType.BloodTest);
        var second = Set(TaskType.BloodTest);
        // A set of another kind stands in front, so returning simply the first entry would fail,
        // and the two blood test sets show which duplicate wins.
        _tray.Sets.AddRange([Set(TaskType.IntramuscularInjection), first, second]);

        Assert.True(_tray.TryFindToolSetByTaskType(TaskType.BloodTest, out var found));
        Assert.Same(first, found);
        Assert.False(_tray.TryFindToolSetByTaskType(TaskType.CutWoundTreatment, out var none));
        Assert.Null(none);
    }

    [Fact]
    public void The_tray_lifts_for_0_2_s_then_travels_for_0_5_s_while_it_turns_for_0_7_s()
    {
        var placement = Placement(new Vector3(-1f, 0f, 2f), yaw: 90f);

        _tray.MoveToolsTray(placement);
        _game.Advance(0.2f);
        AssertNear(Start + new Vector3(0, Tray.LiftHeight, 0), _tray.Transform.Position);
        // The turn spans lift and travel together, so at 0.2 s of 0.7 s it can't have reached the
        // placement's rotation. The dot product must stay clear of both 1 and -1, as either sign
        // means the same rotation.
        Assert.True(Quaternion.Dot(placement.Rotation, _tray.Transform.Rotation) is > -0.999f and < 0.999f, "still turning");
        _game.Advance(0.5f);

        AssertNear(placement.Position, _tray.Transform.Position);
        Assert.True(MathF.Abs(Quaternion.Dot(placement.Rotation, _tray.Transform.Rotation)) > 0.9999f);
    }

    [Fact]
    public void A_tray_already_at_its_placement_pauses_instead_of_lifting_and_then_settles()
    {
        // Only 0.09 from Start, which is near enough for the tray to count as already there.
        var placement = Placement(Start + new Vector3(0.09f, 0f, 0f), yaw: 0f);

        _tray.MoveToolsTray(placement);
        _game.Advance(0.2f);
        // The 0.2 s of the lift are spent waiting at Start; the small gap is closed in the 0.5 s
        // that follow.
        AssertNear(Start, _tray.Transform.Position);
        _game.Advance(0.5f);

        AssertNear(placement.Position, _tray.Transform.Position);
    }

    [Fact]
    public void Going_back_returns_the_tray_to_where_it_was_initialised()
    {
        // Initialize has to come before the move, since the place where it is called is the one
        // the tray goes back to.
        _tray.Initialize();
        _tray.MoveToolsTray(Placement(new Vector3(-1f, 0f, 2f), yaw: 90f));
        _game.Advance(0.7f);

        _tray.GoToInitialPosition();
        _game.Advance(0.7f);

        AssertNear(Start, _tray.Transform.Position);
        // The tray began unrotated, and a W near 1 or -1 means no rotation is left.
        Assert.True(MathF.Abs(_tray.Transform.Rotation.W) > 0.9999f);
    }

    [Fact]
    public void A_second_move_replaces_the_first_one_under_way()
    {
        _tray.MoveToolsTray(Placement(new Vector3(-1f, 0f, 2f), yaw: 90f));
        // At 0.3 s the lift is over and the first journey is 0.1 s under way, so the second move
        // interrupts it in mid-travel.
        _game.Advance(0.3f);
        var second = Placement(new Vector3(2f, 0f, -1f), yaw: -90f);

        _tray.MoveToolsTray(second);
        // One second outlasts the second move's 0.7 s and the rest of the first, so a first move
        // still running would have had time to pull the tray away.
        _game.Advance(1f);

        AssertNear(second.Position, _tray.Transform.Position);
    }

    private static Transform Placement(Vector3 position, float yaw)
    {
        var placement = new SceneObject("Placement").Transform;
        placement.Position = position;
        placement.EulerAngles = new Vector3(0, yaw, 0);
        return placement;
    }

    /// <summary>
    /// Makes a loose set that isn't on the tray until the test adds it to Sets.
    /// </summary>
    private static TestSet Set(TaskType type)
    {
        var set = new SceneObject($"{type} set").AddComponent<TestSet>();
        set.ownerType = type;
        return set;
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    private sealed class TestSet : ToolSet;
}
