namespace WardDays.Platform.Animation;

/// <summary>
/// Code placed on an animator state: it hears the state being entered, every animator update while it stays (from the
/// frame after the enter), and the state being left. Each animator gets its own copy of the behaviours of its
/// controller, so fields that a behaviour fills in belong to one animator.
/// </summary>
public abstract class StateMachineBehaviour
{
    protected internal virtual void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }
    protected internal virtual void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }
    protected internal virtual void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }

    /// <summary>The copy an animator gets: every field copied as it is (override to copy deeper data).</summary>
    protected internal virtual StateMachineBehaviour CreateInstance() => (StateMachineBehaviour)MemberwiseClone();
}
