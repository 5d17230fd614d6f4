using WardDays.Game.Economy;
using WardDays.Game.Map;
using WardDays.Platform;

namespace WardDays.Game.UI;

/// <summary>
/// The upgrade panel: a button per line (beds, staff, equipment) with its level and next price, kept up to date as
/// money and upgrade levels change while the panel is open. Money bubbles inside the panel clear on their click.
/// </summary>
public sealed class UpgradeView : Component
{
    public UpgradableButton? btnUpgradeCapacity;
    public UpgradableButton? btnUpgradeStaff;
    public UpgradableButton? btnUpgradeEquipment;

    /// <summary>The money bubbles among the panel's children, found on creation.</summary>
    public List<CollectMoneyButton> btnCollectMoney = [];

    public MoneyInfo? moneyInfo;

    private Action<ulong, ulong>? _onMoneyChanged;
    private PlayerInfo? _subscribed;

    /// <summary>Each line's button shows "Max" once no pack of the line can grow, else its level and price.</summary>
    public void UpdateUi()
    {
        if (MapUpgradeManager.Instance is not { } upgrades || GameDataManager.Instance is null || MapManager.Instance?.content is not { } content) return;
        var info = GameDataManager.PlayerInfo;
        Show(btnUpgradeCapacity, content.unlockableBedService, upgrades.bedCostData, info.GetBedsLevel());
        Show(btnUpgradeStaff, content.unlockableStaff, upgrades.staffCostData, info.GetStaffLevel());
        Show(btnUpgradeEquipment, content.unlockableEquipment, upgrades.equipmentCostData, info.GetEquipmentLevel());
    }

    protected override void OnCreate() => btnCollectMoney = GetComponentsInChildren<CollectMoneyButton>(includeInactive: true);

    protected override void OnEnable()
    {
        btnUpgradeCapacity?.btn?.AddListener(UpgradeCapacity);
        btnUpgradeStaff?.btn?.AddListener(UpgradeStaff);
        btnUpgradeEquipment?.btn?.AddListener(UpgradeEquipment);
        foreach (var bubble in btnCollectMoney) bubble.btn?.AddListener(bubble.ClearCash);
        if (GameDataManager.HasPlayerInfo)
        {
            _subscribed = GameDataManager.PlayerInfo;
            _onMoneyChanged ??= OnMoneyChanged;
            _subscribed.OnUpgradeStatusChange += UpdateUi;
            _subscribed.OnMoneyChanged += _onMoneyChanged;
        }
        UpdateUi();
    }

    protected override void OnDisable()
    {
        btnUpgradeCapacity?.btn?.RemoveListener(UpgradeCapacity);
        btnUpgradeStaff?.btn?.RemoveListener(UpgradeStaff);
        btnUpgradeEquipment?.btn?.RemoveListener(UpgradeEquipment);
        foreach (var bubble in btnCollectMoney) bubble.btn?.RemoveListener(bubble.ClearCash);
        if (_subscribed is null) return;
        _subscribed.OnUpgradeStatusChange -= UpdateUi;
        _subscribed.OnMoneyChanged -= _onMoneyChanged;
        _subscribed = null;
    }

    private static void UpgradeCapacity() => MapUpgradeManager.Instance?.UpgradeCapacity();

    private static void UpgradeStaff() => MapUpgradeManager.Instance?.UpgradeStaff();

    private static void UpgradeEquipment() => MapUpgradeManager.Instance?.UpgradeEquipment();

    private void OnMoneyChanged(ulong oldAmount, ulong newAmount) => UpdateUi();

    private static void Show(UpgradableButton? button, List<UpgradablePack> packs, UpgradableCostData cost, int level)
    {
        if (button is null) return;
        if (MapUpgradeManager.GetUpgradableObjects(packs).Count == 0)
        {
            button.MaxFormat();
            return;
        }
        var price = cost.GetNextUpgradeCost(level);
        button.UpdateUI(level, price, GameDataManager.CanBuy(price));
    }
}
