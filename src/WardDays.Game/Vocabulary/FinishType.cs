namespace WardDays.Game.Vocabulary;

/// <summary>The two outcomes of a level.</summary>
public enum FinishType
{
    Fail = 0,
    Complete = 1,
}
