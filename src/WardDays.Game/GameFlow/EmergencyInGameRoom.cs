using WardDays.Game.Vocabulary;

namespace WardDays.Game.GameFlow;

/// <summary>The emergency room: it lays out the tool sets of its level's tasks.</summary>
public sealed class EmergencyInGameRoom : InGameRoom
{
    public override void Initialize(List<TaskType> types) => ActiveToolsTray(types);
}
