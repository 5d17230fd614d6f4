using WardDays.Platform.Assets;

namespace WardDays.Game.GameFlow;

/// <summary>One day of the game: its patients (levels), patient 1 first.</summary>
public sealed class Chapter : Asset
{
    public List<Level> levels = [];

    /// <summary>The level of patient <paramref name="level"/> (from 1); numbers past the end give the last, numbers below 1 the first.</summary>
    public Level GetLevel(int level)
    {
        if (levels.Count == 0) throw new InvalidOperationException($"The chapter \"{Name}\" has no levels.");
        return levels[Math.Clamp(level - 1, 0, levels.Count - 1)];
    }
}
