using WardDays.Platform.Assets;

namespace WardDays.Content.Minigames.Psychology;

/// <summary>The psychology grids as the designers wrote them (the data asset "Psychology/EmojiGrids").</summary>
public sealed class EmojiGridDesigns : Asset
{
    public const string AssetName = "Psychology/EmojiGrids";

    public List<EmojiGridDesign> grids = [];
}
