namespace WardDays.Game.Vocabulary;

/// <summary>How hard a molecule puzzle is. The lower-case names are fixed: the authored level assets use them.</summary>
public enum Difficulty
{
    easy = 0,
    normal = 1,
    hard = 2,
}
