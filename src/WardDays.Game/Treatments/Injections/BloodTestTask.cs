using WardDays.Game.GameFlow;

namespace WardDays.Game.Treatments.Injections;

/// <summary>The task of drawing blood into test tubes.</summary>
public class BloodTestTask : TaskWithSpot
{
    public override TaskType Type => TaskType.BloodTest;

    public override string TaskStartTrigger => "BloodTestTask";
}
