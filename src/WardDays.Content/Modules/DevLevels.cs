using WardDays.Game.GameFlow;

namespace WardDays.Content.Modules;

/// <summary>The developers' catalogue ("Dev") as <c>--level KIND</c> reads it: the first level of each module.</summary>
public static class DevLevels
{
    /// <summary>The first level of <paramref name="dev"/> that plays <paramref name="module"/>: a task of its kind, or a level of its kind.</summary>
    public static Level? Find(LevelData dev, GameModule module)
    {
        foreach (var chapter in dev.chapters)
        {
            if (chapter?.levels is null) continue;
            foreach (var level in chapter.levels)
                if (level is not null && Plays(level, module)) return level;
        }
        return null;
    }

    private static bool Plays(Level level, GameModule module)
    {
        if (module.LevelKind is { } kind) return level.GetType() == kind;
        foreach (var task in level.levelTasks)
            if (task?.Type == module.Task) return true;
        return false;
    }
}
