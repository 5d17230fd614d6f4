using WardDays.Game.GameFlow;
using WardDays.Game.Vocabulary;

namespace WardDays.Game.Treatments.Injections;

/// <summary>The task of drawing blood into test tubes.</summary>
public class BloodTestTask : TaskWithSpot
{
    public override TaskType Type => TaskType.BloodTest;

    public override string TaskStartTrigger => "BloodTestTask";
}
