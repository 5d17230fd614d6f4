/*
 * Gives a burn task its type and start trigger; everything else is inherited from TaskWithSpot.
 */
using WardDays.Game.GameFlow;
using WardDays.Game.Vocabulary;

namespace WardDays.Game.Treatments.Wounds;

/// <summary>The task of treating a burn.</summary>
public class BurnWoundTreatmentTask : TaskWithSpot
{
    public override TaskType Type => TaskType.BurnWoundTreatment;

    /// <summary>
    /// Literal text, so renaming the class leaves it unchanged.
    /// </summary>
    public override string TaskStartTrigger => "BurnWoundTreatmentTask";
}
