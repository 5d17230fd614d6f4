using WardDays.Platform.Animation;

namespace WardDays.Game.Minigames.Psychology;

/// <summary>On a piece's pop state: once the pop is 99 % through it calls <see cref="onAnimationFinishing"/> (the burst of the piece), once per pop.</summary>
public sealed class EmojiPopBehavior : StateMachineBehaviour
{
    /// <summary>How far through the pop the burst plays.</summary>
    public const float FinishingTime = 0.99f;

    public bool isFinished;
    public Action? onAnimationFinishing;

    protected override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => isFinished = false;

    protected override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (isFinished || stateInfo.NormalizedTime < FinishingTime) return;
        isFinished = true;
        onAnimationFinishing?.Invoke();
    }
}
