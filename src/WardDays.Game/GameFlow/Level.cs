namespace WardDays.Game.GameFlow;

/// <summary>
/// One patient, or one round of a mini-game: a level authored inside a day's chapter. The fields are what the
/// designers write; the kinds say which room and scene the level is played in.
/// </summary>
public abstract class Level
{
    /// <summary>The tasks of the level, in playing order.</summary>
    public List<Task> levelTasks = [];

    public abstract float LevelDelayTime { get; }

    /// <summary>The room the level is played in.</summary>
    public abstract RoomTitle Title { get; }

    /// <summary>The scene the level is played in.</summary>
    public abstract string SceneName { get; }

    /// <summary>Starts a level that waits for the player's tap; the mini-games start their game here.</summary>
    public virtual void StartLevel()
    {
    }
}
