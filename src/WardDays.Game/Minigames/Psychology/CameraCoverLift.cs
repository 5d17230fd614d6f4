using WardDays.Platform.Animation;

namespace WardDays.Game.Minigames.Psychology;

/// <summary>
/// A camera state that lifts the black cover once the state is 80 % through: once per time the state is entered, so
/// a cover put up later (by the finish) is not taken down again behind the game's back, and so a cover is never left
/// over the end panel.
/// </summary>
public abstract class CameraCoverLift : StateMachineBehaviour
{
    /// <summary>How far through its state the camera is when the cover lifts.</summary>
    public const float LiftTime = 0.8f;

    private bool _lifted;

    protected override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => _lifted = false;

    protected override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (_lifted || stateInfo.NormalizedTime < LiftTime) return;
        _lifted = true;
        if (PsychologyGameHandler.Instance is { } handler) handler.HideBlackView();
    }
}
