using WardDays.Game.Vocabulary;

namespace WardDays.Game.GameFlow;

/// <summary>The burns room: it lays out the tool sets of its level's tasks.</summary>
public sealed class BurnedInGameRoom : InGameRoom
{
    public override void Initialize(List<TaskType> types) => ActiveToolsTray(types);
}
