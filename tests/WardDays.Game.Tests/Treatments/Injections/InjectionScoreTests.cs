/*
 * Checks the two scoring rules of the hip injection without playing the treatment. One turns a
 * sub-step's quality and the designers' weights into a change of satisfaction; the other turns the
 * needle's distance from the ring into such a quality. The weights are set straight on a bare spot
 * component, so no patient is needed, only a running test host.
 */
using WardDays.Game.Treatments.Injections;
using WardDays.Platform;
using WardDays.Testing;

namespace WardDays.Game.Tests.Treatments.Injections;

/// <summary>What each sub-step of an injection into the hip is worth, by its quality and the designers' weights.</summary>
public sealed class InjectionScoreTests : IDisposable
{
    /// <summary>
    /// Declared before the spot: field initialisers run from top to bottom, so the host exists when
    /// the scene object is created.
    /// </summary>
    private readonly TestHost _game = new();
    private readonly IntramuscularInjectionSpot _spot = new SceneObject("Hip").AddComponent<IntramuscularInjectionSpot>();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(1f, 0.3f)]
    [InlineData(1.4f, 0.3f)]
    [InlineData(0f, -0.1f)]
    [InlineData(-0.5f, -0.1f)]
    // In between, the difference of the weights scaled by the quality, with no minimum added.
    [InlineData(0.5f, 0.2f)]
    [InlineData(0.25f, 0.1f)]
    public void A_sub_step_is_worth_its_maximum_at_full_quality_its_minimum_at_none_and_the_scaled_difference_between(float quality, float expected)
    {
        // The results are tenths of the weights: 3 gives 0.3 and -1 gives -0.1. At quality 0.5 the
        // difference of 4 is halved to 2 and gives 0.2, where a blend from minimum to maximum
        // would give 0.1.
        _spot._weights = [new() { type = SubTaskName.Aiming, maxWeight = 3, minWeight = -1 }];
        Assert.Equal(expected, _spot.CalculateTaskSatisfaction(quality, SubTaskName.Aiming), 5);
    }

    [Fact]
    public void A_sub_step_without_a_weight_stops_its_scoring_with_the_designers_message()
    {
        _spot._weights = [new() { type = SubTaskName.Disinfecting, maxWeight = 1 }, new() { type = SubTaskName.Aiming, maxWeight = 3 }];
        var error = Assert.Throws<InvalidOperationException>(() => _spot.CalculateTaskSatisfaction(1f, SubTaskName.injecting));
        Assert.Equal("<color=blue>  IntramuscularInjectionSpot missed a sub task satisfaction weight </color>", error.Message);
    }

    /// <summary>
    /// Both limits belong to the better side: 0.055 still earns 1 and 0.08 still earns 0.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.055f, 1f)]
    [InlineData(0.0551f, 0.5f)]
    [InlineData(0.08f, 0.5f)]
    [InlineData(0.0801f, 0f)]
    [InlineData(0.3f, 0f)]
    public void A_needle_within_0_055_of_the_ring_is_placed_right_within_0_08_half_right_and_beyond_wrong(float distance, float quality) =>
        Assert.Equal(quality, IntramuscularInjectionSpot.AimingQuality(distance));
}
