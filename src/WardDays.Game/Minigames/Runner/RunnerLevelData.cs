namespace WardDays.Game.Minigames.Runner;

/// <summary>The templates a runner course and its runner are made of.</summary>
public sealed class RunnerLevelData
{
    public List<Chunk> chunks = [];
    public List<RunnerCharacter> characters = [];

    /// <summary>Every garment lying on the pieces, for the content check; the course does not read it.</summary>
    public List<OnGroundCloth> onGroundCloths = [];

    /// <summary>Every obstacle on the pieces, for the content check; the course does not read it.</summary>
    public List<Obstacle> obstacles = [];

    public RunnerPlayground? basePlayground;
    public List<FinishChunk> finishChunk = [];
    public Chunk? startChunk;
}
