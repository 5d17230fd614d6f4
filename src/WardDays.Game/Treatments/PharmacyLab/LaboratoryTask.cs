/*
 * Identifies the laboratory task by type, key and start trigger, while both play hooks throw an
 * exception built by one shared helper.
 */
using WardDays.Game.GameFlow;
using WardDays.Game.Vocabulary;

namespace WardDays.Game.Treatments.PharmacyLab;

/// <summary>Finding the viruses of a laboratory round.</summary>
public sealed class LaboratoryTask : Task
{
    public override TaskType Type => TaskType.LaboratoryTask;

    public override string TaskKey
    {
        get => nameof(LaboratoryTask);
        // Assigning any value throws, so the key stays the class name.
        set => throw new NotSupportedException($"The key of {nameof(LaboratoryTask)} cannot be set.");
    }

    public override string TaskStartTrigger => "LaboratoryTask";

    protected override void DoOperationsBeforeTaskStart() => throw NotPlayableYet();

    /// <summary>
    /// Throws for false as well as true, so unsubscribing fails just as subscribing does.
    /// </summary>
    protected override void HandleListeners(bool subscriptionStatus) => throw NotPlayableYet();

    private static NotSupportedException NotPlayableYet() => new("LaboratoryTask cannot be played until the virus hunt is built; the content check keeps it out of the catalogues.");
}
