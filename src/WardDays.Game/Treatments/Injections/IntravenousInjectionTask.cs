using WardDays.Game.GameFlow;
using WardDays.Game.Vocabulary;

namespace WardDays.Game.Treatments.Injections;

/// <summary>The task of a cannula in a vein of the hand.</summary>
public class IntravenousInjectionTask : TaskWithSpot
{
    public override TaskType Type => TaskType.IntravenousInjection;

    public override string TaskStartTrigger => "IntravenousInjectionTask";
}
