using System.Numerics;
using WardDays.Game.Treatment;
using WardDays.Game.Treatments.Injections;
using WardDays.Game.Vocabulary;
using WardDays.Platform.Input;

namespace WardDays.Game.Tests.Treatments.Injections;

/// <summary>
/// The pushes of the first patient's injection as the finger makes them: the needle goes as far for the same drag at
/// any frame rate, and the push gauge names each push, follows it down and tells a good pace from a rushed one.
/// </summary>
public sealed class InjectionPushTests : IDisposable
{
    private readonly FirstPatient _patient = new();

    public void Dispose() => _patient.Dispose();

    [Theory]
    [InlineData(30f)]
    [InlineData(60f)]
    [InlineData(144f)]
    public void The_same_drag_moves_the_needle_as_far_at_any_frame_rate(float framesPerSecond)
    {
        StartThePush();
        var syringe = _patient.Syringe;
        var start = syringe.Transform.Position.Y;
        // 60 reference pixels a second for a second, well before the needle reaches the skin.
        Drag(pixelsPerSecond: 60f, seconds: 1f, framesPerSecond);

        var expected = 60f / FingerRate.ReferenceFrameRate / _patient.Spot.verticalTouchSensitivity;
        Assert.False(syringe.HasTouchedSkin);
        Assert.Equal(expected, start - syringe.Transform.Position.Y, 4);
    }

    [Fact]
    public void The_gauge_names_each_push_follows_it_down_and_says_when_the_finger_is_too_fast()
    {
        StartThePush();
        var gauge = PushGauge.instance!;
        var spot = _patient.Spot;
        Assert.True(gauge.IsShown);
        Assert.Equal(IntramuscularInjectionSpot.NeedleGaugeTitle, gauge.caption!.Value);
        Assert.Equal(0f, gauge.Progress);

        Drag(pixelsPerSecond: spot.GoodNeedlePace * 0.6f, seconds: 0.6f);
        Assert.Equal(PushGauge.GoodPaceText, gauge.PaceText);
        var slowly = gauge.Progress;
        Assert.True(slowly > 0f, "the gauge did not follow the needle down");

        Drag(pixelsPerSecond: spot.GoodNeedlePace * 2.5f, seconds: 0.4f);
        Assert.Equal(PushGauge.FastPaceText, gauge.PaceText);
        Assert.True(gauge.Progress > slowly);

        // Once the needle is at its depth, the same drag presses the plunger: the gauge starts again for the medicine.
        for (var i = 0; i < 40 && gauge.caption.Value != IntramuscularInjectionSpot.PlungerGaugeTitle; i++)
            Drag(pixelsPerSecond: spot.GoodNeedlePace * 0.6f, seconds: 0.5f);
        Assert.Equal(IntramuscularInjectionSpot.PlungerGaugeTitle, gauge.caption.Value);
        Assert.InRange(gauge.Progress, 1f - _patient.Syringe.MedicineLeft - 0.01f, 1f - _patient.Syringe.MedicineLeft + 0.01f);

        for (var i = 0; i < 60 && _patient.Syringe.MedicineLeft > 0f; i++)
            Drag(pixelsPerSecond: spot.GoodPlungerPace * 0.6f, seconds: 0.5f);
        Assert.Equal(0f, _patient.Syringe.MedicineLeft);
        Assert.False(gauge.IsShown, "the gauge stays once the syringe is empty");
    }

    /// <summary>Aims over the ring, presses Inject and waits for the needle to answer the finger.</summary>
    private void StartThePush()
    {
        var reaction = _patient.Aim(new Vector2(230f, 420f), new Vector2(200f, 0f));
        reaction.InjectButton!.Click();
        _patient.Game.StepUntil(() => FirstPatient.Phase == GamePhase.InjectingHip, 30, "the push");
        _patient.Game.Advance(IntramuscularInjectionSpot.SyringeReadyDelay + 0.05f);
    }

    /// <summary>A downward drag at a steady speed in reference pixels (the 540 × 960 window's), from a fresh press.</summary>
    private void Drag(float pixelsPerSecond, float seconds, float framesPerSecond = 60f)
    {
        var input = _patient.Game.Input;
        var frameTime = 1f / framesPerSecond;
        var at = new Vector2(300f, 900f);
        input.Press(at);
        _patient.Game.Step(1, frameTime);
        var frames = (int)MathF.Round(seconds * framesPerSecond);
        for (var i = 0; i < frames && at.Y > 40f; i++)
        {
            at.Y -= pixelsPerSecond * frameTime;
            input.MoveTo(at);
            _patient.Game.Step(1, frameTime);
        }
        input.Release();
        _patient.Game.Step(1, frameTime);
    }
}
