namespace WardDays.Game.Vocabulary;

/// <summary>Why money moved. The member name is the item type of the analytics resource events.</summary>
public enum ResourceItemType
{
    IdleReward = 0,
    TaskReward = 1,
    Upgrade = 2,
    DayCompletionReward = 3,
}
