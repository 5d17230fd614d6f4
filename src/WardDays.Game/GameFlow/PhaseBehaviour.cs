using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Animation;

namespace WardDays.Game.GameFlow;

/// <summary>Placed on a state of the phase animator: entering the state announces the phase it stands for.</summary>
public sealed class PhaseBehaviour : StateMachineBehaviour
{
    public GamePhase gamePhase;

    protected override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (PhaseManager.Instance.IsAlive()) PhaseManager.Instance.ChangeGamePhase(gamePhase);
    }
}
