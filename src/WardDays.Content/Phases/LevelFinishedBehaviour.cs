using WardDays.Game.GameFlow;
using WardDays.Platform;
using WardDays.Platform.Animation;

namespace WardDays.Content.Phases;

/// <summary>On the phase graph's finish state: the moment the level is over, the game manager plays the finish effect.</summary>
public sealed class LevelFinishedBehaviour : StateMachineBehaviour
{
    protected override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (GameManager.Instance.IsAlive()) GameManager.Instance.LevelFinished();
    }
}
