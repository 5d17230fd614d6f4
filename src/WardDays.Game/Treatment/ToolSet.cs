using WardDays.Game.Vocabulary;
using WardDays.Platform;

namespace WardDays.Game.Treatment;

/// <summary>The tools that serve one kind of task, lying together on the tray; the level switches on the sets its tasks need.</summary>
public abstract class ToolSet : Component
{
    /// <summary>The task kind this set serves.</summary>
    public TaskType ownerType;
}
