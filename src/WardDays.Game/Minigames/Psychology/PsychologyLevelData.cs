namespace WardDays.Game.Minigames.Psychology;

/// <summary>The grid templates a psychology scene chooses from, one per dimension and set of right faces.</summary>
public sealed class PsychologyLevelData
{
    public List<EmojiGrid> EmojiGrids = [];

    /// <summary>A grid a designer can try in place of the chosen one; nothing plays it on its own.</summary>
    public EmojiGrid? GameDesignerOverrideGrid;
}
