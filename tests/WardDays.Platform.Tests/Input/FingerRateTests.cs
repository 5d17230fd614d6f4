using System.Numerics;
using WardDays.Platform.Input;
using WardDays.Testing;

namespace WardDays.Platform.Tests.Input;

/// <summary>Gestures written per frame, read through the finger rates, come out the same at any frame rate and window size.</summary>
public sealed class FingerRateTests
{
    private const float Gain = 5f;
    private const float StepCap = 0.0005f;

    public static TheoryData<float, int> FrameRatesAndWindowHeights => new()
    {
        { 30f, 960 }, { 60f, 960 }, { 144f, 960 }, { 60f, 1920 }, { 144f, 1920 },
    };

    /// <summary>
    /// A finger slides sideways at a steady 240 reference pixels a second for one second. The blade's sway
    /// ("frame time × gain × movement") and a roll's capped step (at most 0.0005 a frame at 60 fps) add up to what
    /// they add up to at 60 fps in the reference window.
    /// </summary>
    [Theory]
    [MemberData(nameof(FrameRatesAndWindowHeights))]
    public void A_steady_slide_sways_and_steps_as_far_at_any_frame_rate_and_window_size(float framesPerSecond, int height)
    {
        using var test = new TestHost(width: height * 9 / 16, height: height);
        var sway = 0f;
        var cappedSteps = 0f;
        var toWorld = new SceneObject("Scalpel").AddComponent<FingerToWorld>();
        toWorld.FingerMoved += delta =>
        {
            var movement = FingerRate.PerReferenceFrame(delta);
            sway += Time.DeltaTime * Gain * movement.X;
            cappedSteps += Math.Clamp(movement.X * Time.DeltaTime * Gain, -FingerRate.PerFrame(StepCap), FingerRate.PerFrame(StepCap));
        };

        var frames = (int)framesPerSecond;
        var pixelsPerSecond = 240f * height / Screen.ReferenceHeight;
        var start = new Vector2(100, 400) * (height / Screen.ReferenceHeight);
        test.Input.Enqueue(s => s.Press(start));
        for (var i = 1; i <= frames; i++)
        {
            var at = start + new Vector2(pixelsPerSecond * i / framesPerSecond, 0);
            test.Input.Enqueue(s => s.MoveTo(at));
        }
        test.Step(frames + 1, 1f / framesPerSecond);

        // At 60 fps in the reference window each frame moves 4 px: sixty sways of 1/60 × 5 × 4 make 20, and sixty capped steps 0.03.
        Assert.Equal(Gain * 240f / FingerRate.ReferenceFrameRate, sway, 0.01f);
        Assert.Equal(StepCap * FingerRate.ReferenceFrameRate, cappedSteps, 0.001f);
    }

    [Fact]
    public void A_frame_that_took_no_time_has_no_rate()
    {
        using var test = new TestHost();
        test.Step(1, 0f);
        Assert.Equal(Vector2.Zero, FingerRate.Velocity(new Vector2(10, 0)));
    }

    /// <summary>A quick swipe over a small dot: with a path spacing some reported point lands on the dot at 30 fps as at 144.</summary>
    [Theory]
    [InlineData(30f, 8f, true)]
    [InlineData(144f, 8f, true)]
    [InlineData(30f, 0f, false)]
    public void A_quick_swipe_reports_points_along_its_way_with_a_path_spacing(float framesPerSecond, float spacing, bool touchesTheDot)
    {
        using var scene = new TopDownScene();
        var toWorld = new SceneObject("Needle").AddComponent<FingerToWorld>();
        toWorld.pathSpacing = spacing;
        var nearest = float.MaxValue;
        var dot = new Vector3(0.37f, 0f, 0f);
        toWorld.WorldPointChanged += p => nearest = MathF.Min(nearest, Vector3.Distance(p, dot));

        // From x = -2 to x = 2 in a fifth of a second: 20 world units a second, two thirds of a unit a frame at 30 fps.
        var frames = (int)(framesPerSecond / 5f);
        scene.Test.Input.EnqueueDrag(scene.ScreenOf(new Vector3(-2, 0, 0)), scene.ScreenOf(new Vector3(2, 0, 0)), frames);
        scene.Test.Step(frames + 2, 1f / framesPerSecond);

        Assert.Equal(touchesTheDot, nearest < 0.05f);
    }
}
