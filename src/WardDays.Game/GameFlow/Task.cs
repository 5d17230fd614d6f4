namespace WardDays.Game.GameFlow;

/// <summary>One step of a level's work, such as an injection or a blood test.</summary>
public abstract class Task
{
    public abstract TaskType Type { get; }

    /// <summary>The key under which the store remembers that a task of this kind was finished (and, with "_Skip", skipped).</summary>
    public abstract string TaskKey { get; set; }

    /// <summary>The phase trigger that enters this task's phase.</summary>
    public abstract string TaskStartTrigger { get; }
}
