namespace WardDays.Game.GameFlow;

/// <summary>A task carried out on a treatment spot of the patient's body.</summary>
public abstract class TaskWithSpot : Task
{
    /// <summary>The key of a spot task is its class's name; saved games know it by that name, so it cannot be changed.</summary>
    public override string TaskKey
    {
        get => GetType().Name;
        set => throw new NotSupportedException($"The key of {GetType().Name} is its class's name and cannot be set.");
    }
}
