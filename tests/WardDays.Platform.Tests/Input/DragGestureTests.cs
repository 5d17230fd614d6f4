/*
 * Scripts finger drags through a headless scene and checks where the dragging components leave
 * their objects. Drags are mostly given as world points on the ground, which the scene turns into
 * screen positions, queues as input and plays by stepping frames, so positions are asserted only
 * after a drag has run. Within a test the phases build on each other: a later drag starts from the
 * position and settings the earlier one left. The tests cover free and bounded translation, a
 * collider as limit, a rigid body and rotation about a pivot.
 */
using System.Numerics;
using WardDays.Platform.Input;
using WardDays.Platform.Physics;

namespace WardDays.Platform.Tests.Input;

public sealed class DragGestureTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each theory row and fact
    /// gets its own host and camera, and Dispose tears them down afterwards.
    /// </summary>
    private readonly TopDownScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Theory]
    [InlineData(DragPlane.Camera)]
    [InlineData(DragPlane.Horizontal)]
    public void A_drag_moves_the_object_under_the_finger_on_its_plane_and_stops_at_its_limits(DragPlane plane)
    {
        var syringe = new SceneObject("Syringe");
        var drag = syringe.AddComponent<DragTranslate>();
        drag.plane = plane;
        drag.axes = new Vector3(1, 1, 1);

        // With the default of ten frames and a release, this steps twelve frames, so the whole
        // gesture has been played when the position is read.
        _scene.Drag(Vector3.Zero, new Vector3(1, 0, 0.5f));
        Assert.Equal(new Vector3(1, 0, 0.5f), syringe.Transform.Position, Near);

        drag.useBounds = true;
        drag.min = new Vector3(-1, 0, -1);
        drag.max = new Vector3(1.5f, 0, 1);
        // Unbounded, the object would end at (3, 0, 2). The bounds clamp each axis on its own,
        // giving x = 1.5 and z = 1.
        _scene.Drag(new Vector3(1, 0, 0.5f), new Vector3(3, 0, 2));
        Assert.Equal(new Vector3(1.5f, 0, 1), syringe.Transform.Position, Near);

        // With only x open, a finger movement of (-1, 0, -2) changes x from 1.5 to 0.5 while z
        // stays at 1.
        drag.axes = new Vector3(1, 0, 0);
        _scene.Drag(new Vector3(1.5f, 0, 1), new Vector3(0.5f, 0, -1));
        Assert.Equal(new Vector3(0.5f, 0, 1), syringe.Transform.Position, Near);
    }

    [Fact]
    public void Enabled_in_the_middle_of_a_drag_it_follows_only_what_the_finger_does_from_then_on()
    {
        var syringe = new SceneObject("Syringe");
        var drag = syringe.AddComponent<DragTranslate>();
        drag.Enabled = false;
        // The finger stays down, so the component is enabled below in the middle of a gesture
        // whose first 2 units it did not follow.
        _scene.Drag(Vector3.Zero, new Vector3(2, 0, 0), release: false);
        drag.Enabled = true;
        _scene.Test.Input.Enqueue(s => s.MoveTo(_scene.ScreenOf(new Vector3(2.5f, 0, 0))));
        _scene.Test.Step(2);
        // Only the stretch from 2 to 2.5 counts. An object that caught up with the whole drag
        // would be at 2.5.
        Assert.Equal(new Vector3(0.5f, 0, 0), syringe.Transform.Position, Near);

        // Destroying it mid-drag leaves the object where it is from the next frame on.
        drag.Destroy();
        _scene.Test.Step();
        // The finger is still held and moves another half unit, which a live component would have
        // followed to x = 1.
        _scene.Test.Input.Enqueue(s => s.MoveTo(_scene.ScreenOf(new Vector3(3, 0, 0))));
        _scene.Test.Step(2);
        Assert.Equal(new Vector3(0.5f, 0, 0), syringe.Transform.Position, Near);
    }

    [Fact]
    public void Kept_inside_a_collider_the_dragged_object_stops_at_its_walls_until_the_collider_is_cleared()
    {
        // A box 2 wide centred on the origin has its walls at x = ±1, so the drag to x = 3 ends at
        // 1, while z = 0.5 lies inside and is kept.
        var hip = _scene.Box("Hip area", new Vector3(0, 0, 0), new Vector3(2, 1, 2));
        var syringe = new SceneObject("Syringe");
        syringe.AddComponent<DragTranslate>().axes = new Vector3(1, 0, 1);
        var keep = syringe.AddComponent<KeepInsideCollider>();
        keep.Collider = hip.GetComponent<BoxCollider>();

        _scene.Drag(Vector3.Zero, new Vector3(3, 0, 0.5f));
        Assert.Equal(new Vector3(1, 0, 0.5f), syringe.Transform.Position, Near);

        keep.Collider = null;
        _scene.Drag(new Vector3(1, 0, 0.5f), new Vector3(2, 0, 0.5f));
        Assert.Equal(new Vector3(2, 0, 0.5f), syringe.Transform.Position, Near);
    }

    [Fact]
    public void A_rigid_body_dragged_sideways_keeps_its_forward_run_and_stays_within_bounds()
    {
        var runner = new SceneObject("Runner");
        var body = runner.AddComponent<Rigidbody>();
        // Without this the body would fall during the run and its height would change along with
        // the movement under test.
        body.useGravity = false;
        var drag = runner.AddComponent<DragTranslateRigidbody>();
        drag.useBounds = true;
        // Only x is bounded tightly. The ±100 on y and z leaves the forward run along z clear of
        // the limits.
        drag.min = new Vector3(-1, -100, -100);
        drag.max = new Vector3(1, 100, 100);
        drag.maxSpeed = 20f;
        body.Velocity = new Vector3(0, 0, 2);
        _scene.Test.Step();

        _scene.Drag(new Vector3(0, 0, 0), new Vector3(0.6f, 0, 0), frames: 6);
        // The extra frames let the body settle on its target. By then 19 frames have been stepped
        // (1 + 8 + 10), which at 60 fps and 2 units a second is about 0.63 forward, just over the
        // 0.5 asked for below.
        _scene.Test.Step(10);
        Assert.Equal(0.6f, runner.Transform.Position.X, 2);
        Assert.Equal(2f, body.Velocity.Z, 3);
        Assert.True(runner.Transform.Position.Z > 0.5f, "the body kept running forward");

        // The drag starts at the origin although the body is at x = 0.6: the movement of the
        // finger counts, not its place. The target lies far past the limit of 1, where the
        // sideways speed must also come to rest.
        _scene.Drag(new Vector3(0, 0, 0), new Vector3(3, 0, 0), frames: 6);
        _scene.Test.Step(10);
        Assert.Equal(1f, runner.Transform.Position.X, 2);
        Assert.Equal(0f, body.Velocity.X, 2);
    }

    [Fact]
    public void A_drag_rotate_fed_by_a_finger_update_turns_about_its_pivot_only_while_both_are_on()
    {
        var pivot = new SceneObject("Insertion point").Transform;
        pivot.Position = new Vector3(1, 0, 0);
        var cannula = new SceneObject("Cannula");
        cannula.Transform.Position = new Vector3(2, 0, 0);
        var feed = cannula.AddComponent<FingerUpdate>();
        var rotate = cannula.AddComponent<DragRotate>();
        rotate.pivot = pivot;
        rotate.degreesPerPixel = 0.5f;
        rotate.fingerUpdate = feed;
        // Switched off and on after the fields are set, so that the component is enabled with its
        // pivot and finger update already assigned.
        rotate.Enabled = false;
        rotate.Enabled = true;

        var start = _scene.ScreenOf(Vector3.Zero);
        // 180 pixels at 0.5 degrees each make a quarter turn. About the pivot at x = 1, the arm
        // (1, 0, 0) swings to (0, 0, -1), which puts the cannula at (1, 0, -1).
        _scene.Test.Input.EnqueueDrag(start, start + new Vector2(180, 0), frames: 6);
        _scene.Test.Step(8);
        Assert.Equal(90f, cannula.Transform.EulerAngles.Y, 1);
        Assert.Equal(new Vector3(1, 0, -1), cannula.Transform.Position, Near);

        // The rotation stays enabled but its feed is off, so the same drag must leave the angle at
        // 90 instead of adding another 90.
        feed.Enabled = false;
        _scene.Test.Input.EnqueueDrag(start, start + new Vector2(180, 0), frames: 6);
        _scene.Test.Step(8);
        Assert.Equal(90f, cannula.Transform.EulerAngles.Y, 1);
    }

    private static readonly NearVector Near = new(0.02f);
}
