using WardDays.Game.Economy;
using WardDays.Game.Services;
using WardDays.Game.Vocabulary;
using WardDays.Platform;

namespace WardDays.Game.Map;

/// <summary>
/// Buys upgrades of the three lines and chooses where each is seen: always in the least upgraded pack, so the
/// hospital fills up evenly. While the map is loaded it gives the money manager the lines' income rates.
/// </summary>
public sealed class MapUpgradeManager : Component, IUpgradeLines
{

    public UpgradableCostData bedCostData = new();
    public UpgradableCostData staffCostData = new();
    public UpgradableCostData equipmentCostData = new();

    public static MapUpgradeManager? Instance => Registered.IsAlive() ? Registered : null;

    private static MapUpgradeManager? Registered
    {
        get => PerHost<MapUpgradeManager>.Value;
        set => PerHost<MapUpgradeManager>.Value = value;
    }

    public UpgradableCostData BedCostData => bedCostData;
    public UpgradableCostData StaffCostData => staffCostData;
    public UpgradableCostData EquipmentCostData => equipmentCostData;

    public void UpgradeStaff() => Buy(staffCostData, GameDataManager.PlayerInfo.GetStaffLevel(), MapManager.Instance?.content.unlockableStaff, UpgradableType.Staff);

    public void UpgradeCapacity() => Buy(bedCostData, GameDataManager.PlayerInfo.GetBedsLevel(), MapManager.Instance?.content.unlockableBedService, UpgradableType.Beds);

    public void UpgradeEquipment() => Buy(equipmentCostData, GameDataManager.PlayerInfo.GetEquipmentLevel(), MapManager.Instance?.content.unlockableEquipment, UpgradableType.Equipment);

    /// <summary>
    /// Shows one more upgrade of a line in its least upgraded pack (the first of equals); with animation the camera
    /// travels there first. False when every pack of the line is complete.
    /// </summary>
    public static bool TryUpgradeSection(List<UpgradablePack> packs, bool immediate)
    {
        if (FindMinimumUpgradablePack(packs) is not { } pack) return false;
        if (!immediate) MapExplorer.Instance?.Explore(pack.Transform.Position, null, false);
        pack.Upgrade(immediate);
        return true;
    }

    /// <summary>The packs of the list that can still be upgraded, in list order (a new list).</summary>
    public static List<UpgradablePack> GetUpgradableObjects(List<UpgradablePack> packs)
    {
        var upgradable = new List<UpgradablePack>(packs.Count);
        foreach (var pack in packs)
            if (pack.IsUpgradable) upgradable.Add(pack);
        return upgradable;
    }

    protected override void OnCreate()
    {
        if (Instance is { } other && other != this)
        {
            SceneObject.Destroy();
            return;
        }
        Registered = this;
        GameDataManager.UpgradeLines = this;
    }

    protected override void OnDestroy()
    {
        if (Registered != this) return;
        Registered = null;
        if (GameDataManager.UpgradeLines == this) GameDataManager.UpgradeLines = null;
    }

    /// <summary>Pays for one upgrade, unless it cannot be afforded or the line is complete: then nothing is charged.</summary>
    private static void Buy(UpgradableCostData cost, int level, List<UpgradablePack>? packs, UpgradableType type)
    {
        if (packs is null) return;
        var price = cost.GetNextUpgradeCost(level);
        if (!GameDataManager.CanBuy(price)) return;
        if (!TryUpgradeSection(packs, immediate: false)) return;
        GameDataManager.Upgrade(price, type);
        Sound.Play(SoundCues.UpgradeFanfare);
    }

    private static UpgradablePack? FindMinimumUpgradablePack(List<UpgradablePack> packs)
    {
        UpgradablePack? least = null;
        foreach (var pack in packs)
        {
            if (!pack.IsUpgradable) continue;
            if (least is null || pack.CurrentUpgradeLevel < least.CurrentUpgradeLevel) least = pack;
        }
        return least;
    }
}
