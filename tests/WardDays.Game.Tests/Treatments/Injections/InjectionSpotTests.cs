using System.Numerics;
using WardDays.Content.Treatments.IntramuscularInjection;
using WardDays.Game.Treatment;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Animation;

namespace WardDays.Game.Tests.Treatments.Injections;

/// <summary>The injection spot of a new game's first patient: the disinfection's score and the aim that offers the inject button.</summary>
public sealed class InjectionSpotTests : IDisposable
{
    private readonly FirstPatient _patient = new();

    public void Dispose() => _patient.Dispose();

    [Fact]
    public void The_patient_has_rolled_over_and_lies_still_before_the_pad_leaves_the_tray()
    {
        var patient = CharacterManager.instance!.CurrentCharacter!;
        var animator = patient.GetComponent<Animator>()!;
        var state = animator.GetCurrentStateInfo(0);
        Assert.Equal("RollOver", state.Name);
        Assert.False(animator.IsInTransition(0), "the roll-over has finished blending in");
        Assert.True(state.NormalizedTime >= 1f, $"the roll-over is only {state.NormalizedTime:P0} done");
        var hip = _patient.Spot.Transform.Parent!;
        Assert.True(Vector3.Dot(hip.Up, Vector3.UnitY) > 0.85f, $"the hip faces {hip.Up}, not the ceiling");
        var before = hip.Position;
        _patient.Game.Step(10);
        Assert.True(Vector3.Distance(before, hip.Position) < 0.001f, "the hip still moves under the pad");
    }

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

    [Fact]
    public void While_the_player_aims_a_dot_on_the_skin_marks_where_the_needle_will_go_in_and_it_goes_once_the_needle_is_in()
    {
        var landing = SceneObject.FindFirstObjectOfType<NeedleLandingMark>()!;
        Assert.False(landing.dot!.ActiveSelf, "no dot while the syringe waits on the tray");

        var reaction = _patient.Aim(new Vector2(230f, 420f), new Vector2(40f, -150f));
        _patient.Game.StepUntil(() => landing.syringe!.needleCollider!.Enabled, 120, "the syringe to be ready to aim");
        _patient.Game.Step();
        var tip = landing.tip!.Position;
        var dot = landing.dot.Transform.Position;
        Assert.True(landing.dot.ActiveSelf, "no dot while aiming");
        Assert.True(new Vector2(tip.X - dot.X, tip.Z - dot.Z).Length() < 0.002f, $"the dot at {dot} is not under the needle's tip at {tip}");
        Assert.InRange(tip.Y - dot.Y, 0f, NeedleLandingMark.Reach);

        reaction.InjectButton!.Click();
        var input = _patient.Game.Input;
        input.Press(new Vector2(270f, 700f));
        _patient.Game.Step();
        for (var i = 1; i <= 600 && landing.dot.ActiveSelf; i++)
        {
            input.MoveTo(new Vector2(270f, 700f - i));
            _patient.Game.Step();
        }
        Assert.False(landing.dot.ActiveSelf, "the dot stays once the needle is in the skin");
        Assert.True(landing.tip.Position.Y < dot.Y, "the dot went before the needle reached the skin");
    }
}
