/*
 * Checks a camera rig whose live child follows the state of an animator. The constructor builds a
 * main camera with a brain, a looping three-state controller and a rig with two child cameras,
 * then takes one step so that the tests start with the intro camera live. A test then plays a
 * state, lets time pass and looks at the rig's live child or the main camera's position.
 * Instructions are changed while running, so the rig must read them afresh.
 */
using System.Numerics;
using WardDays.Platform.Animation;
using WardDays.Platform.Cameras;
using WardDays.Platform.Rendering;
using WardDays.Testing;

namespace WardDays.Platform.Tests.Cameras;

public sealed class StateDrivenCameraTests : IDisposable
{
    private readonly TestHost _test = new();
    private readonly Camera _camera;
    private readonly Animator _animator;
    private readonly StateDrivenCamera _rig;
    private readonly VirtualCamera _intro;
    private readonly VirtualCamera _creation;

    public StateDrivenCameraTests()
    {
        var main = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        _camera = main.AddComponent<Camera>();
        main.AddComponent<CameraBrain>();

        var controller = new AnimatorController("Pharmacy camera");
        var layer = controller.AddLayer("Base");
        // The state "Elsewhere" gets no instruction further down, which is what the fallback test
        // relies on.
        foreach (var state in new[] { "Intro", "Creation", "Elsewhere" }) layer.AddState(state, length: 1f, loop: true);
        var rigObject = new SceneObject("Camera rig");
        // Kept inactive while it is put together, so that no component starts with its controller,
        // children or instructions still missing. It is switched on once the wiring is complete.
        rigObject.SetActive(false);
        _animator = rigObject.AddComponent<Animator>();
        _animator.controller = controller;
        _rig = rigObject.AddComponent<StateDrivenCamera>();
        _rig.animatedTarget = _animator;
        _rig.defaultBlend = CameraBlend.Cut;
        // The children stand at 0 and 10, so the main camera's X tells which one is shown. The
        // order of creation matters: the first child is the fallback.
        _intro = Child("Intro camera", 0f);
        _creation = Child("Creation camera", 10f);
        _rig.instructions =
        [
            new StateDrivenInstruction { state = "Intro", camera = _intro },
            new StateDrivenInstruction { state = "Creation", camera = _creation, minDuration = 2f },
        ];
        rigObject.SetActive(true);
        _test.Step();
    }

    public void Dispose() => _test.Dispose();

    [Fact]
    public void Each_animator_state_makes_its_camera_live_and_an_unnamed_state_falls_back_to_the_first_child()
    {
        Assert.Same(_intro, _rig.LiveChild);
        Assert.Equal(0f, _camera.Transform.Position.X);

        _animator.Play("Creation");
        _test.Step();
        Assert.Same(_creation, _rig.LiveChild);
        Assert.Equal(10f, _camera.Transform.Position.X);
        Assert.True(_test.Host.Cameras.IsLive(_creation));
        Assert.False(_test.Host.Cameras.IsLive(_intro));

        // Takes away the creation camera's minimum of 2 seconds, which would otherwise keep it
        // live and hide the fallback.
        _rig.GetInstruction(1)!.minDuration = 0f;
        _animator.Play("Elsewhere");
        _test.Step();
        Assert.Same(_intro, _rig.LiveChild);
    }

    [Fact]
    public void A_live_camera_stays_for_its_minimum_duration_unless_code_lowers_it()
    {
        _animator.Play("Creation");
        _test.Step();
        _animator.Play("Intro");
        // The creation camera has been live for about 1.5 of its 2 seconds, so the change waits.
        // The further 0.6 takes it to about 2.1, and the waiting state gets its camera.
        _test.Advance(1.5f);
        Assert.Same(_creation, _rig.LiveChild);
        _test.Advance(0.6f);
        Assert.Same(_intro, _rig.LiveChild);

        _animator.Play("Creation");
        _test.Step();
        _animator.Play("Intro");
        _test.Step(3);
        Assert.Same(_creation, _rig.LiveChild);
        // The camera has been live for just a few steps, so its release on the next one shows that
        // the minimum is read anew while it is being held.
        _rig.GetInstruction(1)!.minDuration = 0f;
        _test.Step();
        Assert.Same(_intro, _rig.LiveChild);
    }

    [Fact]
    public void A_state_must_last_its_activation_delay_and_the_change_blends_over_the_rig_blend()
    {
        _rig.GetInstruction(1)!.activateAfter = 0.5f;
        _rig.defaultBlend = new CameraBlend(1f, BlendCurve.Linear);
        _animator.Play("Creation");
        // 0.4 seconds fall short of the 0.5 delay; 0.2 more pass it. The live child changes at
        // that moment, while the view is still blending.
        _test.Advance(0.4f);
        Assert.Same(_intro, _rig.LiveChild);
        _test.Advance(0.2f);
        Assert.Same(_creation, _rig.LiveChild);
        Assert.True(_rig.IsBlending);
        _test.Advance(0.5f);
        // The blend began at about 0.5 and the time is now 1.1, so the view is some 0.6 of the
        // way, near 6. The wide range leaves room for the step on which it began.
        Assert.InRange(_camera.Transform.Position.X, 3f, 7f);
        _test.Advance(0.6f);
        Assert.Equal(10f, _camera.Transform.Position.X, 3);
    }

    private VirtualCamera Child(string name, float x)
    {
        // The parent makes the camera a child of the rig, so the rig must exist before this is
        // called.
        var o = new SceneObject(name, _rig.Transform);
        o.Transform.Position = new Vector3(x, 0, 0);
        return o.AddComponent<VirtualCamera>();
    }
}
