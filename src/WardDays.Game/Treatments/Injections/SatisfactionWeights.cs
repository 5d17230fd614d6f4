namespace WardDays.Game.Treatments.Injections;

/// <summary>
/// What one sub-step of an injection is worth, in tenths of a task's share of the satisfaction: <see cref="maxWeight"/>
/// for work done well, <see cref="minWeight"/> for work done badly.
/// </summary>
[Serializable]
public sealed class SatisfactionWeights
{
    public int maxWeight;
    public int minWeight;
    public SubTaskName type;
}
