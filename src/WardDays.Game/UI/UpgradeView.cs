using WardDays.Game.Economy;
using System.Numerics;
using WardDays.Game.Map;
using WardDays.Game.Services;
using WardDays.Platform;

namespace WardDays.Game.UI;

/// <summary>
/// The upgrade panel: a button per line (beds, staff, equipment) with its level and next price, kept up to date as
/// money and upgrade levels change while the panel is open. A line the player cannot pay for answers its press: the
/// row shakes and a short notice says "Not enough money". Money bubbles inside the panel clear on their click.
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

    /// <summary>How far a row the player cannot pay for shakes, in degrees.</summary>
    public const float RefusedShake = 2.5f;

    private void UpgradeCapacity()
    {
        if (Affordable(btnUpgradeCapacity, upgrades => upgrades.bedCostData, GameDataManager.PlayerInfo.GetBedsLevel())) MapUpgradeManager.Instance?.UpgradeCapacity();
    }

    private void UpgradeStaff()
    {
        if (Affordable(btnUpgradeStaff, upgrades => upgrades.staffCostData, GameDataManager.PlayerInfo.GetStaffLevel())) MapUpgradeManager.Instance?.UpgradeStaff();
    }

    private void UpgradeEquipment()
    {
        if (Affordable(btnUpgradeEquipment, upgrades => upgrades.equipmentCostData, GameDataManager.PlayerInfo.GetEquipmentLevel())) MapUpgradeManager.Instance?.UpgradeEquipment();
    }

    /// <summary>Whether the line's next upgrade can be paid; when it cannot, the row shakes and the notice says why.</summary>
    private static bool Affordable(UpgradableButton? button, Func<MapUpgradeManager, UpgradableCostData> line, int level)
    {
        if (MapUpgradeManager.Instance is not { } upgrades || GameDataManager.CanBuy(line(upgrades).GetNextUpgradeCost(level))) return true;
        if (button is not null) Wobble.Shake(button.SceneObject, Vector3.UnitZ, RefusedShake);
        Sound.Play(SoundCues.Thud);
        ShortNotice.Tell(ShortNotice.NotEnoughMoney);
        return false;
    }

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
