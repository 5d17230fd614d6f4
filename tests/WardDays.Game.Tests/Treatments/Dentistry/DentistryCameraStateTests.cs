using WardDays.Game.Treatments.Dentistry;
using WardDays.Platform;
using WardDays.Platform.Animation;
using WardDays.Testing;

namespace WardDays.Game.Tests.Treatments.Dentistry;

/// <summary>The dentist camera rig's states tell the level how far each move has come: once each time they are entered.</summary>
public sealed class DentistryCameraStateTests : IDisposable
{
    private readonly TestHost _game = new();

    public void Dispose() => _game.Dispose();

    public static TheoryData<DentistryCameraState, float> States => new()
    {
        { new DentistryZoomToCharacter(), 0.8f },
        { new DentistryCameraStableAfterZoom(), 0.8f },
        { new DentistryUnZoomFromCharacter(), 0.9f },
        { new DentistryStableAfterUnZoom(), 0.95f },
    };

    [Theory]
    [MemberData(nameof(States))]
    public void A_state_calls_back_once_per_entry_at_its_threshold_however_long_it_lasts_and_forgets_the_callback_when_left(DentistryCameraState state, float threshold)
    {
        Assert.Equal(threshold, state.Threshold);
        var animator = Rig(state);
        var copy = FindCopy(animator, state);
        var calls = 0;
        copy.onFinishingCallback += () => calls++;

        animator.SetTrigger("In");
        _game.Step(2);
        _game.Advance(threshold - 0.05f);
        Assert.Equal(0, calls);
        _game.Advance(0.1f);
        Assert.Equal(1, calls);
        // The state loops on and on: the black screen is not put up again, the phase trigger not set again.
        _game.Advance(3f);
        Assert.Equal(1, calls);

        animator.SetTrigger("Out");
        _game.Step(2);
        Assert.Null(copy.onFinishingCallback);
        copy.onFinishingCallback += () => calls++;
        animator.SetTrigger("In");
        _game.Step(2);
        _game.Advance(1.1f);
        Assert.Equal(2, calls);
    }

    /// <summary>A rig whose one-second looping state carries <paramref name="state"/>, entered on "In" and left on "Out".</summary>
    private static Animator Rig(DentistryCameraState state)
    {
        var controller = new AnimatorController("Rig").AddTrigger("In").AddTrigger("Out");
        var layer = controller.AddLayer("Views");
        layer.AddState("Rest");
        var move = layer.AddState("Move");
        move.Loop = true;
        move.AddBehaviour(state);
        layer.States[0].AddTransition("Move").When("In");
        move.AddTransition("Rest").When("Out");
        layer.DefaultState = "Rest";
        var animator = new SceneObject("Rig").AddComponent<Animator>();
        animator.controller = controller;
        return animator;
    }

    private static DentistryCameraState FindCopy(Animator animator, DentistryCameraState state)
    {
        var copies = new List<DentistryCameraState>();
        animator.GetBehaviours(copies);
        return Assert.Single(copies, c => c.GetType() == state.GetType());
    }
}
