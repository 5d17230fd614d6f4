/*
 * Checks how virtual cameras work out their view, and the main camera's conversion between world
 * and screen. A camera's body places it, its aim turns it, and extensions may change the state
 * after a stage; the result reaches the main camera through the brain when the host steps. The
 * tests attach such parts, step, and compare the main camera's pose. The nested classes supply an
 * extension that interferes with the body stage and comparers that allow for rounding.
 */
using System.Numerics;
using WardDays.Platform.Cameras;
using WardDays.Platform.Rendering;
using WardDays.Testing;

namespace WardDays.Platform.Tests.Cameras;

public sealed class VirtualCameraTests : IDisposable
{
    private readonly TestHost _test = new();
    private readonly Camera _camera;

    public VirtualCameraTests()
    {
        var o = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        _camera = o.AddComponent<Camera>();
        o.AddComponent<CameraBrain>();
    }

    public void Dispose() => _test.Dispose();

    [Fact]
    public void A_following_camera_jumps_to_its_target_when_it_goes_live_then_eases_after_it()
    {
        var target = new SceneObject("Runner").Transform;
        target.Position = new Vector3(0, 0, 10);
        var camera = new SceneObject("Follow camera").AddComponent<VirtualCamera>();
        camera.follow = target;
        var body = camera.SceneObject.AddComponent<FollowBody>();
        body.offset = new Vector3(0, 3, -6);
        body.damping = new Vector3(1f);
        var aim = camera.SceneObject.AddComponent<LookAtAim>();
        aim.damping = 0f;
        camera.lookAt = target;
        _test.Step();
        // The target at (0, 0, 10) plus the offset (0, 3, -6). The first step must land there
        // exactly in spite of the damping, because easing in from the origin would show as a
        // sweep.
        Assert.Equal(new Vector3(0, 3, 4), _camera.Transform.Position);

        target.Position = new Vector3(4, 0, 10);
        _test.Step(30);
        // After thirty steps the camera has covered most of the 4 units but not all of them, so it
        // neither jumps nor lags far behind.
        Assert.InRange(_camera.Transform.Position.X, 3.5f, 3.95f);
        _test.Step(60);
        Assert.Equal(4f, _camera.Transform.Position.X, 1);
        var toTarget = Vector3.Normalize(target.Position - _camera.Transform.Position);
        // The dot product of two unit vectors is the cosine of the angle between them; above 0.999
        // they are less than 3 degrees apart.
        Assert.True(Vector3.Dot(_camera.Transform.Forward, toTarget) > 0.999f);
    }

    [Fact]
    public void A_framing_body_keeps_the_target_centred_at_its_camera_distance()
    {
        var explorer = new SceneObject("Explorer").Transform;
        explorer.Position = new Vector3(5, 0, 5);
        var camera = new SceneObject("Map camera").AddComponent<VirtualCamera>();
        // The framing body takes the viewing direction from the camera's own rotation and moves
        // the camera back along it, so the angle has to be set here.
        camera.Transform.EulerAngles = new Vector3(60, 45, 0);
        camera.follow = explorer;
        var framing = camera.SceneObject.AddComponent<FramingBody>();
        framing.CameraDistance = 30f;
        _test.Step();
        Assert.Same(framing, camera.GetBody<FramingBody>());
        Assert.Equal(30f, Vector3.Distance(_camera.Transform.Position, explorer.Position), 3);
        var centre = _camera.WorldToScreenPoint(explorer.Position);
        // The middle of a 540 by 960 screen, to within half a pixel.
        Assert.Equal(new Vector2(270, 480), new Vector2(centre.X, centre.Y), new Tolerance(0.5f));
    }

    [Fact]
    public void Extensions_run_after_the_body_stage_and_see_each_stage_in_order()
    {
        var camera = new SceneObject("Locked").AddComponent<VirtualCamera>();
        camera.Transform.Position = new Vector3(3, 4, 5);
        var target = new SceneObject("Target").Transform;
        target.Position = new Vector3(0, 0, 20);
        camera.follow = target;
        camera.lookAt = target;
        camera.SceneObject.AddComponent<FollowBody>().damping = Vector3.Zero;
        camera.SceneObject.AddComponent<LookAtAim>().damping = 0f;
        var pin = camera.SceneObject.AddComponent<PinX>();
        _test.Step();
        // The extension is called after each stage, and the aim comes after the body. That order
        // is what lets a change of position made at the body stage affect the aim.
        Assert.Equal(["Body", "Aim", "Finalize"], pin.Stages);
        Assert.Equal(10f, _camera.Transform.Position.X);
        // The aim ran after the pin, so it looks at the target from the pinned place.
        var toTarget = Vector3.Normalize(target.Position - _camera.Transform.Position);
        Assert.True(Vector3.Dot(_camera.Transform.Forward, toTarget) > 0.999f);

        pin.Enabled = false;
        _test.Step();
        // With the extension off, the follow body's own result shows again, the target's X of 0.
        // The pinned place must not linger in the state.
        Assert.Equal(0f, _camera.Transform.Position.X, 3);
    }

    [Fact]
    public void A_mixing_camera_averages_its_children_by_weight()
    {
        var mix = new SceneObject("Mix").AddComponent<MixingCamera>();
        var near = Child(mix, "Near", new Vector3(0, 0, 0), 30f);
        Child(mix, "Far", new Vector3(0, 10, 0), 60f);
        mix.SetWeight(0, 1f);
        _test.Step();
        Assert.Equal(0f, _camera.Transform.Position.Y, 3);
        // The mix itself is the candidate, not its children, even though a child that contributes
        // counts as live further down.
        Assert.Same(mix, _test.Host.Cameras.Choose());

        mix.SetWeight(0, 1f);
        mix.SetWeight(1, 3f);
        _test.Step();
        // Weights are shares of their sum: (1 * 0 + 3 * 10) / 4 = 7.5 for the height and (1 * 30 +
        // 3 * 60) / 4 = 52.5 for the field of view.
        Assert.Equal(7.5f, _camera.Transform.Position.Y, 3);
        Assert.Equal(52.5f, _camera.FieldOfView, 3);
        Assert.True(_test.Host.Cameras.IsLive(near));

        // Weights that add up to zero leave nothing to divide by. The view must still get a usable
        // place, here height 0 rather than the 7.5 of the step before.
        mix.SetWeight(0, 0f);
        mix.SetWeight(1, 0f);
        _test.Step();
        Assert.Equal(0f, _camera.Transform.Position.Y, 3);
    }

    [Fact]
    public void World_to_screen_and_screen_to_ray_are_inverses_with_depth()
    {
        _camera.Transform.Position = new Vector3(1, 2, -3);
        _camera.Transform.EulerAngles = new Vector3(20, 30, 0);
        foreach (var world in new[] { new Vector3(0, 0, 5), new Vector3(4, -1, 9), new Vector3(-2, 3, 2) })
        {
            var screen = _camera.WorldToScreenPoint(world);
            // Depth is measured along the viewing direction, not as the straight distance, and has
            // to match the Z of the screen point for the way back to work.
            var depth = Vector3.Dot(world - _camera.Transform.Position, _camera.Transform.Forward);
            Assert.Equal(depth, screen.Z, 3);
            Assert.Equal(world, _camera.ScreenToWorldPoint(screen), new Tolerance3(1e-3f));
            var ray = _camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
            // The distance along the ray, which is longer than the depth for a point away from the
            // middle of the screen. The projection holds if the ray's direction has length 1.
            var along = Vector3.Dot(world - ray.Origin, ray.Direction);
            Assert.Equal(world, ray.GetPoint(along), new Tolerance3(1e-3f));
        }
    }

    private static VirtualCamera Child(MixingCamera mix, string name, Vector3 position, float fieldOfView)
    {
        // Children are numbered in the order they are added to the mix, which is the index that
        // SetWeight takes.
        var o = new SceneObject(name, mix.Transform);
        o.Transform.Position = position;
        var camera = o.AddComponent<VirtualCamera>();
        camera.fieldOfView = fieldOfView;
        return camera;
    }

    /// <summary>
    /// An extension that forces X to 10 after the body stage and notes the stages it was called
    /// for.
    /// </summary>
    private sealed class PinX : CameraExtension
    {
        public readonly List<string> Stages = [];

        protected internal override void PostPipelineStage(VirtualCameraBase camera, CameraStage stage, ref CameraState state, float deltaTime)
        {
            // Stages come round again on each step, so the list stops at three to hold a single
            // pass.
            if (Stages.Count < 3) Stages.Add(stage.ToString());
            // Replaces the state through the ref parameter, so the later stages work from the
            // pinned position; Y and Z stay as the body left them.
            if (stage == CameraStage.Body) state = state with { Position = state.Position with { X = 10f } };
        }
    }

    private sealed class Tolerance(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
        /// <summary>
        /// Vectors that differ slightly can still be equal here, and equal values must share a
        /// hash, so one constant serves for them all.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }

    private sealed class Tolerance3(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Constant for the same reason as in the comparer for two dimensions.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
