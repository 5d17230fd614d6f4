namespace WardDays.Game.Economy;

/// <summary>
/// The three upgrade lines as the money manager reads them to work out the idle income. The map's upgrade manager
/// provides them (<see cref="GameDataManager.UpgradeLines"/>) while the map is loaded; elsewhere there are none, and
/// the idle income keeps the rate it was saved with.
/// </summary>
public interface IUpgradeLines
{
    UpgradableCostData BedCostData { get; }
    UpgradableCostData StaffCostData { get; }
    UpgradableCostData EquipmentCostData { get; }
}
