using WardDays.Game.GameFlow;
using WardDays.Game.Vocabulary;

namespace WardDays.Game.Treatments.Injections;

/// <summary>The task of an injection into the hip.</summary>
public class IntramuscularInjectionTask : TaskWithSpot
{
    public override TaskType Type => TaskType.IntramuscularInjection;

    public override string TaskStartTrigger => "IntramuscularInjectionTask";
}
