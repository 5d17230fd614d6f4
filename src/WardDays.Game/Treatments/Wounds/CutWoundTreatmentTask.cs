using WardDays.Game.GameFlow;
using WardDays.Game.Vocabulary;

namespace WardDays.Game.Treatments.Wounds;

/// <summary>The task of cleaning and stitching a cut.</summary>
public class CutWoundTreatmentTask : TaskWithSpot
{
    public override TaskType Type => TaskType.CutWoundTreatment;

    public override string TaskStartTrigger => "CutWoundTreatmentTask";
}
