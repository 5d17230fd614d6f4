namespace WardDays.Content.Minigames.Runner;

/// <summary>One piece of corridor: what lies on it, lane by lane (−1 left, 0 middle, 1 right) and how far along it (−3.5 to 3.5).</summary>
public sealed class RunnerPieceDesign
{
    public string name = "";
    public List<RunnerClothPlace> cloths = [];
    public List<RunnerObstaclePlace> obstacles = [];
}
