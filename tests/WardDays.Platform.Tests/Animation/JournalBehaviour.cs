using WardDays.Platform.Animation;

namespace WardDays.Platform.Tests.Animation;

/// <summary>Writes its state's enter, update and exit into a journal, with a number it was given (per-animator data).</summary>
internal sealed class JournalBehaviour : StateMachineBehaviour
{
    public List<string> journal = [];
    public string label = "";
    public int updates;

    protected internal override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => journal.Add($"{label}.enter");

    protected internal override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        updates++;
        if (updates == 1) journal.Add($"{label}.update");
    }

    protected internal override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => journal.Add($"{label}.exit@{stateInfo.NormalizedTime:0.###}");
}
