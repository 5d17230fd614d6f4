using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Services;

namespace WardDays.Game.Economy;

/// <summary>
/// The player's one saved record: progress through the days, the money balance, the upgrade levels, the unlocked
/// rooms, the idle-income bookkeeping and the feature flags. <see cref="PlayerInfoHandler"/> stores and reads it.
/// Every change of money goes through here, so each one is reported to analytics before the balance moves.
/// </summary>
public sealed class PlayerInfo
{
    /// <summary>What a new player starts with.</summary>
    public const ulong StartingMoney = 650;

    private const string Currency = "Money";

    public bool UseAlternativeColor { get; private set; }
    public bool UseSkinScar { get; private set; }

    /// <summary>The current day, from 1.</summary>
    public int chapter = 1;

    /// <summary>The patient of the day to be played next, from 1.</summary>
    public int level = 1;

    private ulong money = StartingMoney;

    /// <summary>Sum of the idle-income weights of the unlocked rooms.</summary>
    public float allWeight;

    private int staffLevel;
    private int bedsLevel;
    private int equipmentLevel;

    /// <summary>Raised after every change of one of the three upgrade levels.</summary>
    public event Action? OnUpgradeStatusChange;

    /// <summary>Raised (through <see cref="RaiseWeightChange"/>) when a room's money bubble comes alive on the map.</summary>
    public event Action? OnWeightChange;

    /// <summary>Raised after every change of the balance, with the old and the new balance.</summary>
    public event Action<ulong, ulong>? OnMoneyChanged;

    /// <summary>Rooms unlocked on the map: in unlock order while playing, in <see cref="RoomTitle"/> order after a load.</summary>
    public List<RoomTitle> rooms = [];

    /// <summary>Local-clock ticks at which idle income was last added to <see cref="depositedMoney"/>.</summary>
    public long latestTickTimeIdleRewardUpdated;

    /// <summary>Local-clock ticks at which the idle reward was last claimed.</summary>
    public long lastTickTimeIdleRewardCollected;

    /// <summary>Idle income accrued and not yet claimed.</summary>
    public float depositedMoney;

    /// <summary>Idle income in money per second.</summary>
    public float idleIncomeRate;

    public bool PlayerCanPlaySurgeryTasks { get; private set; }

    public ulong Money => money;

    /// <summary>A record as a new player has it; both idle-income times are now.</summary>
    public PlayerInfo()
    {
        var now = GameHost.Current.WallClock.LocalTicks;
        latestTickTimeIdleRewardUpdated = now;
        lastTickTimeIdleRewardCollected = now;
    }

    public void SetStaffLevel(int value)
    {
        staffLevel = value;
        OnUpgradeStatusChange?.Invoke();
    }

    public void SetBedsLevel(int value)
    {
        bedsLevel = value;
        OnUpgradeStatusChange?.Invoke();
    }

    public void SetEquipmentLevel(int value)
    {
        equipmentLevel = value;
        OnUpgradeStatusChange?.Invoke();
    }

    public int GetStaffLevel() => staffLevel;
    public int GetBedsLevel() => bedsLevel;
    public int GetEquipmentLevel() => equipmentLevel;

    public void IncreaseStaffLevel() => SetStaffLevel(staffLevel + 1);
    public void IncreaseBedsLevel() => SetBedsLevel(bedsLevel + 1);
    public void IncreaseEquipmentLevel() => SetEquipmentLevel(equipmentLevel + 1);

    public void SetInitialMoneyAmount(ulong amount) => SetMoney(amount);

    public void IncreaseMoney(ulong increaseAmount, ResourceItemType itemType)
    {
        var item = itemType.ToString();
        GameHost.Current.Analytics.ResourceEvent(ResourceFlow.Source, Currency, increaseAmount, item, item);
        // A balance this large is out of reach of play, but one edited into a save must never wrap round to nothing.
        SetMoney(increaseAmount > ulong.MaxValue - money ? ulong.MaxValue : money + increaseAmount);
    }

    /// <summary>
    /// Takes money for a purchase. Callers check that the player can afford it; one that does not still never leaves
    /// a negative balance wrapped round to a huge one: the balance stops at 0 and the slip is logged.
    /// </summary>
    public void DecreaseMoney(ulong decreaseAmount, ResourceItemType itemType, UpgradableType upgradableType)
    {
        GameHost.Current.Analytics.ResourceEvent(ResourceFlow.Sink, Currency, decreaseAmount, itemType.ToString(), upgradableType.ToString());
        if (decreaseAmount > money)
        {
            Log.Warning($"Taking {decreaseAmount} for {itemType} {upgradableType} with only {money} in hand; the balance stops at 0.");
            SetMoney(0);
            return;
        }
        SetMoney(money - decreaseAmount);
    }

    /// <summary>Tells the money manager that a room's bubble came alive, so it sums the room weights again.</summary>
    public void RaiseWeightChange() => OnWeightChange?.Invoke();

    public void SetSurgeryTasksActive(bool active) => PlayerCanPlaySurgeryTasks = active;
    public void SetAlternativeColorActivity(bool active) => UseAlternativeColor = active;
    public void SetSkinScarActivity(bool active) => UseSkinScar = active;

    private void SetMoney(ulong newMoneyAmount)
    {
        var old = money;
        money = newMoneyAmount;
        OnMoneyChanged?.Invoke(old, newMoneyAmount);
    }
}
