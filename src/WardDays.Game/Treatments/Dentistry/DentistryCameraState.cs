using WardDays.Platform.Animation;

namespace WardDays.Game.Treatments.Dentistry;

/// <summary>
/// A state of the dentist's camera rig that tells the level when it is a set share of the way through. It tells once
/// each time the state is entered, however long the state then lasts, so the black screen is not put up again and
/// again and the phase trigger is not set again after the mouth has moved on; leaving the state forgets the callback.
/// </summary>
public abstract class DentistryCameraState : StateMachineBehaviour
{
    /// <summary>Raised once per entry of the state, when its normalised time reaches <see cref="Threshold"/>.</summary>
    public Action? onFinishingCallback;

    private bool _raised;

    /// <summary>How far through the state the callback comes (0 to 1).</summary>
    public abstract float Threshold { get; }

    /// <summary>True once the callback has come in this entry of the state.</summary>
    public bool HasRaised => _raised;

    protected override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => _raised = false;

    protected override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (_raised || stateInfo.NormalizedTime < Threshold) return;
        _raised = true;
        onFinishingCallback?.Invoke();
    }

    protected override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => onFinishingCallback = null;
}
