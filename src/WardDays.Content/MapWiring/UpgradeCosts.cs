using WardDays.Game.Economy;
using WardDays.Platform.Assets;

namespace WardDays.Content.MapWiring;

/// <summary>The data asset "Map/UpgradeCosts": what each upgrade line costs and earns.</summary>
public sealed class UpgradeCosts : Asset
{
    public const string AssetName = "Map/UpgradeCosts";

    public UpgradableCostData staffCostData = new();
    public UpgradableCostData bedCostData = new();
    public UpgradableCostData equipmentCostData = new();
}
