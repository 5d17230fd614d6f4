/*
 * Exercises the syringe alone, over a box that stands for the skin, with no patient or injection
 * spot around it. The constructor builds both and records what the syringe raises: steps, touches
 * and the needle being in. Needle tests first call PushWithFinger, which ties finger movement to
 * the downward speed, and then drag; plunger tests call InjectionAnimation directly, once a frame.
 * Both halves report their progress through the same step event. Expected positions follow from
 * the speed cap, which is the distance to go divided by the worst time.
 */
using System.Numerics;
using WardDays.Game.Treatments.Injections;
using WardDays.Platform;
using WardDays.Platform.Input;
using WardDays.Platform.Physics;
using WardDays.Testing;

namespace WardDays.Game.Tests.Treatments.Injections;

/// <summary>
/// The syringe on its own over a patch of skin: the needle pushed down by a held finger as the injection spot pushes
/// it (a downward speed from the finger's movement), the first touch of the skin, the depth, and the plunger.
/// </summary>
public sealed class SyringeToolTests : IDisposable
{
    /// <summary>The syringe's root stands this far above its needle's tip when upright.</summary>
    private const float TipDepth = 0.115f;

    /// <summary>The skin's surface.</summary>
    private const float SkinTop = 0.5f;

    /// <summary>The needle goes 4 cm into the skin.</summary>
    private const float Depth = 0.04f;

    /// <summary>
    /// Pixels moved in a frame divided by this give the needle's speed in units a second: 16 pixels
    /// make 0.1.
    /// </summary>
    private const float Sensitivity = 160f;
    /// <summary>
    /// In seconds. It sets the fastest push: a depth of 0.04 over 1 second allows 0.04 a second.
    /// </summary>
    private const float WorstTime = 1f;
    /// <summary>
    /// The push and the plunger are both cut into this many parts; for the needle each part is 0.04
    /// / 4 = 0.01 deep.
    /// </summary>
    private const int Steps = 4;

    private readonly TestHost _game = new();
    private readonly SyringeTool _syringe;
    private readonly List<float> _steps = [];
    private readonly List<Vector3> _touches = [];
    private int _needleIn;
    /// <summary>
    /// Kept so that Dispose can take the same delegate off the static finger event, which would
    /// otherwise go on calling this test's syringe in later tests.
    /// </summary>
    private Action<Finger>? _push;

    public SyringeToolTests()
    {
        var skin = new SceneObject("Skin") { Tag = SyringeTool.SkinTag };
        var box = skin.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(0.3f, 0.1f, 0.3f);
        // The box is 0.1 high and its centre lies 0.05 below SkinTop, so its upper face is at
        // SkinTop exactly.
        skin.Transform.Position = new Vector3(0, SkinTop - 0.05f, 0);

        var syringe = new SceneObject("Syringe");
        // The tip starts 0.03 above the skin. The small offsets in X and Z differ, so a reported
        // touch can be told from the skin's centre and its axes from each other.
        syringe.Transform.Position = new Vector3(0.01f, SkinTop + 0.03f + TipDepth, 0.02f);
        // Turns the syringe's own z axis upright, so negative z in its space points down to the
        // needle's tip.
        syringe.Transform.EulerAngles = new Vector3(-90f, 0f, 0f);
        var sensor = syringe.AddComponent<BoxCollider>();
        sensor.isTrigger = true;
        // Centred on the tip and 0.004 long, so it meets the skin when the tip is still about
        // 0.002 above it.
        sensor.center = new Vector3(0, 0, -TipDepth);
        sensor.size = new Vector3(0.006f, 0.006f, 0.004f);
        var medicine = new SceneObject("Medicine", syringe.Transform).Transform;
        var plunger = new SceneObject("Plunger", syringe.Transform).Transform;
        plunger.LocalPosition = new Vector3(0, 0, SyringeTool.PlungerOut);
        _syringe = syringe.AddComponent<SyringeTool>();
        _syringe.needleCollider = sensor;
        _syringe.medicine = medicine;
        _syringe.plunger = plunger;
        // Given in the syringe's own space, along z: the tip's place at -0.115 and another 0.04
        // beyond it, so -0.155.
        _syringe.injectedDepth = -TipDepth - Depth;
        _syringe.onMovingDownSteps += _steps.Add;
        _syringe.onNeedleTipTrig += _touches.Add;
        _syringe.onNeedleMiddleTrig += () => _needleIn++;
        _game.Step(2);
    }

    public void Dispose()
    {
        if (_push is not null) Touch.FingerUpdate -= _push;
        _game.Dispose();
    }

    private float Height => _syringe.Transform.Position.Y;

    private float TipHeight => Height - TipDepth;

    [Fact]
    public void A_push_far_faster_than_the_cap_moves_the_needle_no_faster_than_the_cap_and_dragging_up_moves_nothing()
    {
        PushWithFinger();
        var start = Height;
        // 100 pixels a frame ask for 0.625 a second, about four times the cap of 0.15.
        Drag(pixelsPerFrame: 100f, frames: 6);
        // Before the skin, the cap is the default 0.15 still to travel over the worst time.
        Assert.Equal(start - 6 * 0.15f / WorstTime * TestHost.FrameTime, Height, 4);

        var before = Height;
        // Dragging up gives a negative speed. The height is compared exactly, because the needle
        // must not move at all.
        Drag(pixelsPerFrame: -40f, frames: 10);
        Assert.Equal(before, Height);
    }

    [Fact]
    public void After_the_first_touch_the_push_is_capped_so_the_whole_needle_takes_the_worst_time()
    {
        PushWithFinger();
        DragUntil(() => _touches.Count == 1, pixelsPerFrame: 2f);
        var afterTouch = Height;
        // The same fast drag as before the touch, but the distance is now the needle's depth, so
        // the cap falls from 0.15 to 0.04 a second.
        Drag(pixelsPerFrame: 100f, frames: 12);
        Assert.Equal(afterTouch - 12 * Depth / WorstTime * TestHost.FrameTime, Height, 4);
    }

    [Fact]
    public void The_first_touch_reports_the_tip_and_the_push_is_cut_into_equal_slices_each_reported_once_with_its_time()
    {
        PushWithFinger();
        // 1.6 px a frame at 160 px per unit of speed: 0.01 a second, so each 1 cm slice takes one second.
        DragUntil(() => _needleIn > 0, pixelsPerFrame: 1.6f);

        var touch = Assert.Single(_touches);
        Assert.Equal(0.01f, touch.X, 3);
        Assert.Equal(0.02f, touch.Z, 3);
        // The tolerance covers the sensor's reach below the tip and the distance travelled in a
        // frame.
        Assert.InRange(touch.Y, SkinTop - 0.004f, SkinTop + 0.003f);
        Assert.Equal(Depth, _syringe.NeedleInitialDelta, 3);
        Assert.Equal(Steps, _steps.Count);
        // Compared to one decimal, since a slice can only end on a whole frame.
        foreach (var time in _steps) Assert.Equal(1f, time, 1);
        Assert.True(TipHeight <= _syringe.FirstNeedleTrigHeight - TipDepth - Depth + 1e-5f, "the needle is in once its tip is at its depth");

        // The push stops being checked once the needle is in: more drag raises nothing more.
        Drag(pixelsPerFrame: 1.6f, frames: 120);
        Assert.Equal(1, _needleIn);
        Assert.Equal(Steps, _steps.Count);
    }

    [Fact]
    public void The_plunger_reports_a_step_at_each_quarter_of_the_medicine_and_empty_the_syringe_is_drawn_out_and_goes_back()
    {
        var completed = 0;
        var delayed = 0;
        // Taken before the first call, so the syringe's return after the withdrawal can be
        // compared with it.
        var start = _syringe.Transform.LocalPosition;
        // A rate of 0.05 a call empties the barrel in about 100 calls: a fifth of the rate is injected each time.
        for (var call = 0; call < 200 && completed == 0; call++)
        {
            _syringe.InjectionAnimation(0.05f, WorstTime, Steps, () => completed++, () => delayed++);
            _game.Step();
        }

        Assert.Equal(Steps, _steps.Count);
        Assert.Equal(1, completed);
        Assert.Equal(0f, _syringe.medicine!.LocalScale.Y);
        Assert.Equal(SyringeTool.PlungerPressed, _syringe.plunger!.LocalPosition.Z, 4);
        // Emptying the barrel raises the first callback alone; the second waits until the syringe
        // has been drawn out.
        Assert.Equal(0, delayed);

        _game.Advance(SyringeTool.WithdrawalTime + 0.05f);
        Assert.Equal(1, delayed);
        _game.Advance(2.2f);
        Assert.Equal(start, _syringe.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(0.05f)]
    [InlineData(0.07f)]
    [InlineData(0.11f)]
    public void Each_plunger_step_is_raised_at_the_first_call_that_takes_the_medicine_to_its_quarter(float rate)
    {
        var atSteps = new List<float>();
        // Notes how much medicine is left at the very moment a step is raised, not after the call
        // has returned.
        _syringe.onMovingDownSteps += _ => atSteps.Add(_syringe.medicine!.LocalScale.Y);
        for (var call = 0; call < 200 && _syringe.medicine!.LocalScale.Y > 0f; call++)
        {
            _syringe.InjectionAnimation(rate, WorstTime, Steps, null, null);
            _game.Step();
        }

        var perCall = rate * SyringeTool.MedicinePerRate;
        Assert.Equal(Steps, atSteps.Count);
        for (var step = 0; step < Steps; step++)
        {
            var quarter = 1f - (step + 1) / (float)Steps;
            // A step may come late by less than one call's amount. At a rate of 0.07 a call takes
            // 0.014: 17 calls leave 0.762 and the 18th leaves 0.748, so the first quarter is
            // reported there and not at 0.75.
            Assert.InRange(atSteps[step], MathF.Max(0f, quarter - perCall - 1e-5f), quarter + 1e-5f);
        }
        // Exactly zero even when the last call asks for more than is left: at 0.07, 71 calls leave
        // 0.006 and the 72nd takes only that.
        Assert.Equal(0f, atSteps[^1]);
    }

    [Fact]
    public void A_plunger_rate_above_one_over_the_worst_time_is_capped_and_a_negative_one_moves_nothing()
    {
        _syringe.InjectionAnimation(-0.4f, WorstTime, Steps, null, null);
        Assert.Equal(1f, _syringe.medicine!.LocalScale.Y);
        Assert.Equal(SyringeTool.PlungerOut, _syringe.plunger!.LocalPosition.Z);

        // With a worst time of 2 the highest rate is 1 / 2, so the 5 asked for counts as 0.5.
        _syringe.InjectionAnimation(5f, 2f, Steps, null, null);
        Assert.Equal(1f - 0.5f * SyringeTool.MedicinePerRate, _syringe.medicine.LocalScale.Y, 5);
        Assert.Equal(SyringeTool.PlungerAt(_syringe.medicine.LocalScale.Y), _syringe.plunger.LocalPosition.Z, 5);
    }

    [Fact]
    public void The_plunger_stands_where_the_medicine_left_says_so_it_is_home_only_once_the_barrel_is_empty()
    {
        for (var call = 0; call < 200 && _syringe.medicine!.LocalScale.Y > 0f; call++)
        {
            _syringe.InjectionAnimation(0.03f, WorstTime, Steps, null, null);
            var left = _syringe.medicine.LocalScale.Y;
            Assert.Equal(SyringeTool.PlungerAt(left), _syringe.plunger!.LocalPosition.Z, 5);
            // Guards the end of the travel: the plunger may not reach its pressed place while any
            // medicine remains.
            if (left > 0f) Assert.True(_syringe.plunger.LocalPosition.Z > SyringeTool.PlungerPressed, $"the plunger is home with {left:P1} of the medicine left");
            _game.Step();
        }
        Assert.Equal(SyringeTool.PlungerPressed, _syringe.plunger!.LocalPosition.Z, 5);
    }

    [Fact]
    public void A_needle_pushed_where_there_is_no_skin_stops_after_the_height_it_had_to_go_and_says_it_missed_once()
    {
        // The skin is only 0.3 wide, so this puts the needle well outside it.
        _syringe.Transform.Position += new Vector3(2.8f, 0f, 0f);
        var missed = 0;
        _syringe.NeedleMissed += () => missed++;
        PushWithFinger();
        var start = Height;
        // Goes on dragging long after the needle has stopped, which would show a second report of
        // the miss or any further sinking.
        Drag(pixelsPerFrame: 100f, frames: 200);

        Assert.Equal(1, missed);
        Assert.Equal(start - SyringeTool.InitialDelta, Height, 4);
        Assert.Empty(_touches);
        Assert.Empty(_steps);
    }

    /// <summary>The spot's needle push: every finger update, the finger's downward movement over the sensitivity is the speed.</summary>
    private void PushWithFinger()
    {
        // A finger moving down the screen has a negative change in Y, so the sign is turned to
        // make downwards a positive speed.
        _push = finger => _syringe.MoveDown(-finger.ScreenDelta.Y / Sensitivity, WorstTime, Steps);
        Touch.FingerUpdate += _push;
        _game.Input.Press(new Vector2(270, 800));
        _game.Step();
    }

    /// <summary>
    /// Moves on from where the finger is now, so calls in a row continue the same press. Positive
    /// values drag down, negative ones up.
    /// </summary>
    private void Drag(float pixelsPerFrame, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            _game.Input.MoveTo(_game.Input.PositionOf() - new Vector2(0, pixelsPerFrame));
            _game.Step();
        }
    }

    /// <summary>
    /// Advances one frame at a time to stop in the very frame the condition comes true. After 3000
    /// frames it gives up, and the assertion fails the test instead of letting it go on from a
    /// wrong state.
    /// </summary>
    private void DragUntil(Func<bool> done, float pixelsPerFrame)
    {
        for (var frame = 0; frame < 3000 && !done(); frame++) Drag(pixelsPerFrame, 1);
        Assert.True(done(), "the push never got there");
    }
}
