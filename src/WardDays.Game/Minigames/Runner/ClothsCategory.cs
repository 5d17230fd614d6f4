namespace WardDays.Game.Minigames.Runner;

/// <summary>The kinds of clothes a runner level asks the runner to collect.</summary>
public enum ClothsCategory
{
    None = 0,
    Surgery = 1,
    Formal = 2,
    Routine = 3,
}
