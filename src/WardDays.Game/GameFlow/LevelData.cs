using WardDays.Platform;
using WardDays.Platform.Assets;

namespace WardDays.Game.GameFlow;

/// <summary>A catalogue of days, day 1 first.</summary>
public sealed class LevelData : Asset
{
    /// <summary>Days past the end of the catalogue replay a random day after the first ones, which are the easy ones.</summary>
    public const int NotEasyLevelThreshold = 8;

    public List<Chapter> chapters = [];

    /// <summary>
    /// The chapter of day <paramref name="currentChapter"/> (from 1). Past the end of the catalogue a chapter is drawn
    /// at random, from day 10 on when the catalogue has more than eight days and from all of them otherwise. A
    /// catalogue of exactly nine days has no day past the ninth to draw from, so then every day may be drawn.
    /// </summary>
    public Chapter GetCurrentChapter(int currentChapter)
    {
        var count = chapters.Count;
        if (count == 0) throw new InvalidOperationException($"The catalogue \"{Name}\" has no chapters.");
        var index = currentChapter - 1;
        if (index < count) return chapters[Math.Max(index, 0)];
        var firstHard = NotEasyLevelThreshold + 1;
        var from = count > firstHard ? firstHard : 0;
        return chapters[GameRandom.Range(from, count)];
    }
}
