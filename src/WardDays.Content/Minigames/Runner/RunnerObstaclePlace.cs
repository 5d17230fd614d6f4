namespace WardDays.Content.Minigames.Runner;

/// <summary>An obstacle on a piece: its kind, its lane and how far along the piece.</summary>
public sealed class RunnerObstaclePlace
{
    public RunnerObstacleKind kind;
    public int lane;
    public float at;
}
