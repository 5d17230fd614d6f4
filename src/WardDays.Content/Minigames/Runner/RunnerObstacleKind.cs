namespace WardDays.Content.Minigames.Runner;

/// <summary>What stands in the way: props that fall apart, a by-stander who collapses, or a slippery puddle that trips the runner.</summary>
public enum RunnerObstacleKind
{
    Boxes,
    Trolley,
    Bystander,
    Puddle,
}
