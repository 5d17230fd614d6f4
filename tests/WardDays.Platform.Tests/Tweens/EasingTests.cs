/*
 * Checks the easing curves, both evaluated directly and through value tweens driven by the test
 * host's clock. Each tween writes its current value into a local variable, which the test compares
 * after a set number of steps. The variable starts as NaN, so a tween that never reports a value
 * fails the comparison.
 */
using WardDays.Platform.Tweens;
using WardDays.Testing;

namespace WardDays.Platform.Tests.Tweens;

public sealed class EasingTests : IDisposable
{
    private readonly TestHost _test = new();

    public void Dispose() => _test.Dispose();

    /// <summary>Values of each family halfway (and a quarter of the way for in-out), worked out by hand from the curves' definitions.</summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70711f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.14645f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.OutQuart, 0.5f, 0.9375f)]
    [InlineData(Ease.InOutQuart, 0.25f, 0.03125f)]
    [InlineData(Ease.InCirc, 0.5f, 0.13397f)]
    [InlineData(Ease.OutCirc, 0.5f, 0.86603f)]
    [InlineData(Ease.InOutCirc, 0.25f, 0.06699f)]
    [InlineData(Ease.InBack, 0.5f, -0.08770f)]
    [InlineData(Ease.OutBack, 0.5f, 1.08770f)]
    [InlineData(Ease.InOutBack, 0.5f, 0.5f)]
    [InlineData(Ease.InElastic, 0.5f, -0.015625f)]
    [InlineData(Ease.OutElastic, 0.5f, 1.015625f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InOutBounce, 0.25f, 0.1171875f)]
    public void A_value_tween_follows_its_easing(Ease ease, float at, float expected)
    {
        var value = float.NaN;
        Tween.Value(0f, 100f, 1f, v => value = v).SetEase(ease);
        // Rounding keeps a quotient just under a whole number from losing a step in the cast; 0.25
        // / 0.05 gives 5 steps.
        _test.Step((int)MathF.Round(at / 0.05f), 0.05f);
        // Over a range of 100, a tolerance of 0.05 is 0.0005 of the curve. InBack expects -8.77
        // here, so values outside the range must not be clamped.
        Assert.Equal(expected * 100f, value, 0.05f);
    }

    [Theory]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.InOutElastic)]
    [InlineData(Ease.OutBounce)]
    public void Every_easing_starts_at_zero_and_ends_exactly_at_one(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        var value = float.NaN;
        Tween.Value(2f, 7f, 0.5f, v => value = v).SetEase(ease);
        // This runs past the 0.5 s duration, and the tween must land exactly on 7.
        _test.Advance(0.6f);
        Assert.Equal(7f, value);
    }

    [Fact]
    public void A_tween_given_no_easing_uses_the_default_one()
    {
        var value = float.NaN;
        Tween.Value(0f, 1f, 1f, v => value = v);
        // Ten steps bring the 1 second tween to its halfway point.
        _test.Step(10, 0.05f);
        Assert.Equal(Easing.Evaluate(_test.Host.Tweens.DefaultEase, 0.5f), value, 3);
    }
}
