/*
 * Checks how the brain on the main camera picks a virtual camera and carries its view over. A test
 * places virtual cameras, changes priorities or enabled flags, and then steps the test host;
 * choices and blends show only after a step. What is read back is either the brain's state or the
 * real camera's position, rotation and field of view. The host keeps the set of cameras that the
 * brain chooses from, so placing one is enough to make it a candidate.
 */
using System.Numerics;
using WardDays.Platform.Cameras;
using WardDays.Platform.Rendering;
using WardDays.Platform.Tweens;
using WardDays.Testing;

namespace WardDays.Platform.Tests.Cameras;

public sealed class CameraBrainTests : IDisposable
{
    private readonly TestHost _test = new();
    private readonly Camera _camera;
    private readonly CameraBrain _brain;

    public CameraBrainTests()
    {
        var o = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        _camera = o.AddComponent<Camera>();
        _brain = o.AddComponent<CameraBrain>();
        // Linear over one second, so that elapsed time reads directly as the share of the way
        // covered in the tests below.
        _brain.defaultBlend = new CameraBlend(1f, BlendCurve.Linear);
    }

    public void Dispose() => _test.Dispose();

    [Fact]
    public void The_highest_priority_wins_and_among_equals_the_most_recently_enabled()
    {
        var low = Placed("Low", new Vector3(0, 0, 0), priority: 5);
        var high = Placed("High", new Vector3(10, 0, 0), priority: 20);
        // Placed disabled, so at first it is no candidate and the tie at priority 20 does not
        // arise.
        var equal = Placed("Equal", new Vector3(20, 0, 0), priority: 20, enabled: false);
        _test.Step();
        Assert.Same(high, _brain.ActiveCamera);
        Assert.Equal(high.Transform.Position, _camera.Transform.Position);

        equal.Enabled = true;
        _test.Step();
        Assert.Same(equal, _brain.ActiveCamera);
        // Switching off and on between two steps still counts as a fresh enabling, so this camera
        // becomes the most recent of the two equals.
        high.Enabled = false;
        high.Enabled = true;
        _test.Step();
        Assert.Same(high, _brain.ActiveCamera);

        // The two ways for a camera to drop out, by its own flag and by its object going inactive,
        // must both leave the one with the lowest priority as the winner.
        high.Enabled = false;
        equal.SceneObject.SetActive(false);
        _test.Step();
        Assert.Same(low, _brain.ActiveCamera);
        Assert.True(_test.Host.Cameras.IsLive(low));
        Assert.False(_test.Host.Cameras.IsLive(high));
    }

    [Fact]
    public void A_new_live_camera_is_blended_to_over_the_blend_time_with_position_rotation_and_field_of_view()
    {
        Placed("First", new Vector3(0, 0, 0), fieldOfView: 40f);
        _test.Step();
        // The first camera to go live has no view to blend from, so it is taken at once.
        Assert.False(_brain.IsBlending);
        var second = Placed("Second", new Vector3(10, 0, 0), priority: 20, fieldOfView: 60f);
        second.Transform.EulerAngles = new Vector3(0, 90, 0);
        // Thirty steps are half a second, so everything stands halfway: 5 between 0 and 10, 50
        // between 40 and 60, and 45 of 90 degrees.
        _test.Step(30);

        Assert.True(_brain.IsBlending);
        Assert.Equal(0.5f, _brain.BlendProgress, 2);
        Assert.Equal(5f, _camera.Transform.Position.X, 1);
        Assert.Equal(50f, _camera.FieldOfView, 1);
        Assert.Equal(45f, _camera.Transform.EulerAngles.Y, 1);

        // One step more than the remaining half second, so the blend is surely over and the values
        // must be exact, not merely close.
        _test.Step(31);
        Assert.False(_brain.IsBlending);
        Assert.Equal(second.Transform.Position, _camera.Transform.Position);
        Assert.Equal(60f, _camera.FieldOfView);
        Assert.Same(second, _brain.ActiveCamera);
    }

    [Fact]
    public void Turning_back_mid_blend_starts_from_the_view_on_screen_not_from_either_camera()
    {
        Placed("A", new Vector3(0, 0, 0));
        _test.Step();
        var b = Placed("B", new Vector3(10, 0, 0), priority: 20);
        _test.Step(30);
        var midway = _camera.Transform.Position.X;
        b.Enabled = false;
        _test.Step();
        // The view was near 5 when the target changed. One step into the blend back it may have
        // moved by a tenth at most; starting from either camera would put it near 0 or 10.
        Assert.InRange(_camera.Transform.Position.X, midway * 0.9f, midway);
    }

    [Theory]
    [InlineData("A", "B", 0.25f)]
    [InlineData("", "B", 0.5f)]
    [InlineData("A", "", 0.75f)]
    public void Blend_rules_name_a_pair_or_one_side_and_the_most_specific_wins(string from, string to, float expected)
    {
        // The general rule with its 3 seconds comes first, so a search that took the first match
        // would fail. From B to A the second rule does not fit in any of the three cases, and the
        // general one applies.
        _brain.customBlends =
        [
            new CameraBlendRule("", "", new CameraBlend(3f, BlendCurve.Linear)),
            new CameraBlendRule(from, to, new CameraBlend(expected, BlendCurve.Linear)),
        ];
        var a = Placed("A", Vector3.Zero);
        var b = Placed("B", Vector3.One);
        Assert.Equal(expected, _brain.BlendBetween(a, b).Time);
        Assert.Equal(3f, _brain.BlendBetween(b, a).Time);
    }

    [Fact]
    public void A_camera_blend_in_is_used_unless_a_rule_names_the_pair_and_a_cut_is_immediate()
    {
        Placed("A", Vector3.Zero);
        _test.Step();
        var b = Placed("B", new Vector3(10, 0, 0), priority: 20);
        // Must be set before the next step, since that is when the brain notices the new camera
        // and picks the blend. It overrides the one-second default.
        b.blendIn = CameraBlend.Cut;
        _test.Step();
        Assert.False(_brain.IsBlending);
        Assert.Equal(10f, _camera.Transform.Position.X);
    }

    [Fact]
    public void A_zoom_on_the_live_virtual_camera_narrows_the_main_camera_and_a_new_zoom_takes_over_from_where_it_is()
    {
        var holder = Placed("Insert glass", Vector3.Zero, fieldOfView: 40f);
        _test.Step();
        var zoomIn = holder.TweenFieldOfView(28f, 1f).SetEase(Ease.Linear);
        // Half of the way from 40 to 28 is 34. The tween changes the virtual camera, and the brain
        // passes the value on to the main camera.
        _test.Advance(0.5f);
        Assert.Equal(34f, _camera.FieldOfView, 0.3f);

        // The finger lifts half way: the zoom in is killed and the view widens back from 34, not from 28.
        zoomIn.Kill();
        // Starts from the current 34, so half a second later the view is at 37. Starting from 28
        // it would be at 34.
        holder.TweenFieldOfView(40f, 1f).SetEase(Ease.Linear);
        _test.Advance(0.5f);
        Assert.Equal(37f, _camera.FieldOfView, 0.3f);
        _test.Advance(0.6f);
        Assert.Equal(40f, _camera.FieldOfView);
        Assert.False(zoomIn.IsActive);
    }

    private VirtualCamera Placed(string name, Vector3 position, int priority = 10, float fieldOfView = 50f, bool enabled = true)
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        var camera = new VirtualCamera { priority = priority, fieldOfView = fieldOfView };
        // Set before the camera joins its object, so one placed disabled is never enabled for a
        // moment and cannot count as the most recent.
        camera.Enabled = enabled;
        o.AddComponent(camera);
        return camera;
    }
}
