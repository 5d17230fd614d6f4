using WardDays.Game.GameFlow;
using WardDays.Game.Vocabulary;

namespace WardDays.Game.Treatments.Dentistry;

/// <summary>Scaling and filling the teeth of a dentistry patient.</summary>
public sealed class DentistryTask : TaskWithSpot
{
    public override TaskType Type => TaskType.Dentistry;

    public override string TaskStartTrigger => "DentistryTask";
}
