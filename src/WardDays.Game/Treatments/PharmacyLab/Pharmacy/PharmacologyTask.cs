using WardDays.Game.GameFlow;
using WardDays.Game.Vocabulary;

namespace WardDays.Game.Treatments.PharmacyLab.Pharmacy;

/// <summary>Building the drug molecule of a pharmacy round.</summary>
public sealed class PharmacologyTask : Task
{
    public override TaskType Type => TaskType.PharmacologyTask;

    public override string TaskKey
    {
        get => nameof(PharmacologyTask);
        set => throw new NotSupportedException($"The key of {nameof(PharmacologyTask)} cannot be set.");
    }

    public override string TaskStartTrigger => "PharmacologyTask";

    protected override void DoOperationsBeforeTaskStart() => throw NotPlayableYet();

    protected override void HandleListeners(bool subscriptionStatus) => throw NotPlayableYet();

    private static NotSupportedException NotPlayableYet() => new("PharmacologyTask cannot be played until the molecule puzzle is built; the content check keeps it out of the catalogues.");
}
