using WardDays.Platform.Assets;

namespace WardDays.Content.Minigames.Runner;

/// <summary>The runner's course pieces as the designers wrote them (the data asset "Runner/Pieces").</summary>
public sealed class RunnerPieceDesigns : Asset
{
    public const string AssetName = "Runner/Pieces";

    public List<RunnerPieceDesign> pieces = [];
}
