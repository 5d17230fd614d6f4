using System.Numerics;
using WardDays.Game.GameFlow;
using WardDays.Game.Treatment;

namespace WardDays.Game.Tests.Treatments.Injections;

/// <summary>The injection spot of a new game's first patient: the disinfection's score and the aim that offers the inject button.</summary>
public sealed class InjectionSpotTests : IDisposable
{
    private readonly FirstPatient _patient = new();

    public void Dispose() => _patient.Dispose();

    [Fact]
    public void The_disinfection_is_scored_once_at_the_first_count_above_half_the_area_and_exactly_half_is_not_enough()
    {
        var half = _patient.CountedPixels() / 2;
        _patient.WetCountedPixels(half);
        Assert.Equal(0.5f, _patient.Counter.Ratio);
        Assert.Equal(50f, FirstPatient.Satisfaction);
        Assert.Equal(GamePhase.DisinfectionInjectionSpotHip, FirstPatient.Phase);

        _patient.WetCountedPixels(1);
        Assert.Equal(55f, FirstPatient.Satisfaction);
        Assert.False(_patient.Spot.alcoholicPad!.ActiveSelf, "the pad stops wetting the skin");
        _patient.Game.Step(3);
        Assert.Equal(GamePhase.AimingSyringe, FirstPatient.Phase);

        _patient.WetCountedPixels(half);
        Assert.True(_patient.Counter.Ratio > 0.9f);
        Assert.Equal(55f, FirstPatient.Satisfaction);
    }

    [Theory]
    [InlineData(150f, 0f, true)]
    [InlineData(-150f, 0f, true)]
    [InlineData(0f, -150f, true)]
    [InlineData(149f, 149f, false)]
    public void Aiming_offers_the_inject_button_once_the_finger_has_moved_150_pixels_along_either_axis(float dx, float dy, bool offered)
    {
        var reaction = _patient.Aim(new Vector2(230f, 420f), new Vector2(dx, dy));

        Assert.Equal(offered, reaction.InjectButton!.SceneObject.ActiveSelf);
        // Offering the button takes the instruction away; until then it stays up.
        var instruction = TutorialManager.instance!._textObject!.Transform.LocalScale;
        if (offered) Assert.Equal(Vector3.Zero, instruction);
        else Assert.True(instruction.Y > 0.5f, "the aiming instruction stays up");
    }
}
