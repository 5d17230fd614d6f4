using System.Collections;
using System.Numerics;
using WardDays.Content.MapPanels;
using WardDays.Game.Economy;
using WardDays.Game.Map;
using WardDays.Game.UI;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.UI;

namespace WardDays.Content.Bots;

/// <summary>
/// Plays the hospital map. It lets the map settle (the rooms due to open travel into view first, and the coins of the
/// money earned since the last visit land in the counter), now and then claims the idle money and buys the cheapest
/// upgrades it can pay for, watching each arrive, and then presses Play. Like the rest of the bot it sees only the
/// screen: a button counts when a press at its middle would land on it.
/// </summary>
public sealed class MapBot(int seed = 1) : SceneBot
{
    /// <summary>Seconds the map is left to settle after it opens (rooms unlock 0.2 s after the load).</summary>
    public const float SettleTime = 0.6f;

    /// <summary>The pause a player takes before pressing a button that has just appeared.</summary>
    public const float ReactionTime = 0.4f;

    /// <summary>Most upgrades bought in one visit, so a rich hospital still gets on with its patients.</summary>
    public const int MaxPurchasesPerVisit = 3;

    /// <summary>A deposit this big is always claimed.</summary>
    public const float PiledUpIdleMoney = 500f;

    /// <summary>Seconds a player watches a claim fly into the counter, or a bought upgrade pop in, before going on.</summary>
    public const float WatchTime = 2.4f;

    private static readonly WaitSeconds Settle = new(SettleTime);
    private static readonly WaitSeconds React = new(ReactionTime);
    private static readonly WaitSeconds Watch = new(WatchTime);

    private readonly Random _random = new(seed);

    /// <summary>Chance per map visit that the bot goes shopping when it can afford an upgrade.</summary>
    public double upgradeChance = 0.6;

    /// <summary>Chance per map visit that the bot claims the idle money (always once it has piled up).</summary>
    public double idleMoneyChance = 0.5;

    /// <summary>What the bot did last on the map.</summary>
    public string LastAction { get; private set; } = "";

    public override bool Plays(string sceneName) => sceneName == Consts.MAP_SCENE;

    public override IEnumerator Play(Bot bot)
    {
        var wantsUpgrade = _random.NextDouble() < upgradeChance;
        var wantsIdleMoney = _random.NextDouble() < idleMoneyChance;
        var purchases = 0;
        yield return Settle;
        Log.Info(Arrival());
        var counter = SceneObject.FindFirstObjectOfType<MenuView>()?.moneyInfo;
        while (true)
        {
            if (MapExplorer.Instance is not { toggleZooming: true, isMoving: false } || counter is { IsCounting: true })
            {
                yield return null;
                continue;
            }
            string? action = null;
            var watch = false;
            var point = Vector2.Zero;
            if (PopUpCollect(out point))
            {
                action = "claims the idle money";
                watch = true;
            }
            else if (UpgradePanelView() is { } panel)
            {
                if (wantsUpgrade && purchases < MaxPurchasesPerVisit && CheapestAffordable(panel) is { } row && BotScreen.TryPressPoint(row, out point))
                {
                    purchases++;
                    action = $"buys an upgrade ({row.Name})";
                    watch = true;
                }
                else if (BotScreen.TryFindButton(UpgradePanel.CloseButtonName, out _, out point))
                {
                    wantsUpgrade = false;
                    action = "closes the upgrades";
                }
            }
            else if (IdleMoneyWaiting(wantsIdleMoney, out point))
            {
                wantsIdleMoney = false;
                action = "opens the idle money";
            }
            else if (wantsUpgrade && purchases < MaxPurchasesPerVisit && Cheapest() is not null && BotScreen.TryFindButton(MapMenuPanel.UpgradesButtonName, out _, out point))
                action = "opens the upgrades";
            else if (BotScreen.TryFindButton(MapMenuPanel.PlayButtonName, out _, out point))
                action = "presses Play";

            if (action is null)
            {
                yield return null;
                continue;
            }
            yield return React;
            LastAction = action;
            Log.Info($"The bot {action}.");
            yield return bot.Finger.Tap(point);
            if (watch) yield return Watch;
        }
    }

    private static bool PopUpCollect(out Vector2 point)
    {
        point = default;
        return UIPopup.Find(MenuView.CollectPopupName) is { Visibility: PanelVisibility.Visible } popup
            && popup.GetComponent<MoneyCollectingPopup>()?.btnCollect is { } collect
            && BotScreen.TryPressPoint(collect, out point);
    }

    private static bool IdleMoneyWaiting(bool wanted, out Vector2 point)
    {
        point = default;
        var deposit = GameDataManager.PlayerInfo.depositedMoney;
        return deposit >= 1f && (wanted || deposit >= PiledUpIdleMoney) && BotScreen.TryFindButton(MapMenuPanel.IdleMoneyButtonName, out _, out point);
    }

    private static UpgradeView? UpgradePanelView()
    {
        var views = UIView.FindViews(UICategoryName.General, UpgradePanel.ViewName);
        return views.Count > 0 && views[0].Visibility == PanelVisibility.Visible ? views[0].GetComponent<UpgradeView>() : null;
    }

    private static Button? CheapestAffordable(UpgradeView panel) => Cheapest() switch
    {
        UpgradableType.Staff => panel.btnUpgradeStaff?.btn,
        UpgradableType.Beds => panel.btnUpgradeCapacity?.btn,
        UpgradableType.Equipment => panel.btnUpgradeEquipment?.btn,
        _ => null,
    };

    /// <summary>What the bot finds on arriving: the day, the balance and the cheapest upgrade (the soak's report counts the visits on which one could be bought).</summary>
    private static string Arrival()
    {
        var info = GameDataManager.PlayerInfo;
        var visit = $"The bot is on the map on day {info.chapter} with ${info.Money}";
        if (MapUpgradeManager.Instance is not { } upgrades || MapManager.Instance?.content is not { } content) return visit + ".";
        var cheapest = ulong.MaxValue;
        Lowest(upgrades.staffCostData, info.GetStaffLevel(), content.unlockableStaff, ref cheapest);
        Lowest(upgrades.bedCostData, info.GetBedsLevel(), content.unlockableBedService, ref cheapest);
        Lowest(upgrades.equipmentCostData, info.GetEquipmentLevel(), content.unlockableEquipment, ref cheapest);
        return cheapest == ulong.MaxValue ? $"{visit}; every upgrade line is complete." : $"{visit}; the cheapest upgrade costs ${cheapest}.";
    }

    private static void Lowest(UpgradableCostData cost, int level, List<UpgradablePack> packs, ref ulong lowest)
    {
        if (MapUpgradeManager.GetUpgradableObjects(packs).Count > 0) lowest = Math.Min(lowest, cost.GetNextUpgradeCost(level));
    }

    /// <summary>The line whose next upgrade is the cheapest the player can pay for, among lines not yet complete.</summary>
    private static UpgradableType? Cheapest()
    {
        if (MapUpgradeManager.Instance is not { } upgrades || MapManager.Instance?.content is not { } content) return null;
        var info = GameDataManager.PlayerInfo;
        UpgradableType? best = null;
        var bestPrice = ulong.MaxValue;
        Consider(UpgradableType.Staff, upgrades.staffCostData, info.GetStaffLevel(), content.unlockableStaff, ref best, ref bestPrice);
        Consider(UpgradableType.Beds, upgrades.bedCostData, info.GetBedsLevel(), content.unlockableBedService, ref best, ref bestPrice);
        Consider(UpgradableType.Equipment, upgrades.equipmentCostData, info.GetEquipmentLevel(), content.unlockableEquipment, ref best, ref bestPrice);
        return best;
    }

    private static void Consider(UpgradableType line, UpgradableCostData cost, int level, List<UpgradablePack> packs, ref UpgradableType? best, ref ulong bestPrice)
    {
        var price = cost.GetNextUpgradeCost(level);
        if (price >= bestPrice || !GameDataManager.CanBuy(price) || MapUpgradeManager.GetUpgradableObjects(packs).Count == 0) return;
        best = line;
        bestPrice = price;
    }
}
