using System.Collections;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Services;

namespace WardDays.Game.Economy;

/// <summary>
/// The money manager. It owns the player record for as long as the game runs: it loads the record when it is
/// enabled, saves it after every change of money and when the game quits, applies the remote feature flags, books
/// income and purchases, and runs the idle income, which piles up in a deposit the player claims on the map. Every
/// half second of game time the deposit grows by the rate times the whole seconds passed since the last step, so the
/// first step after start-up pays for all the time the game was closed.
/// </summary>
public sealed class GameDataManager : Component
{
    public const string ActiveSurgeryStatusRemoteConfigKey = "surg_active";
    public const string ActiveAlternativeColorsStatusRemoteConfigKey = "alt_mat_act";
    public const string ActiveSkinScarStatusRemoteConfigKey = "scar_act";

    /// <summary>Set when the game quits; the map's menu reads it to offer the idle reward on the next visit.</summary>
    public const string ShowIdleRewardPopUpOnEnterKey = "ShowIdleRewardPopUpOnEnter";

    /// <summary>Raised with the record after every load, reset and save.</summary>
    public static UEventPlayerInfo ONPlayerInfoChanged => GameHost.Current.State<UEventPlayerInfo>();

    /// <summary>How often the idle income is added to the deposit, in game time.</summary>
    public readonly WaitSeconds depositRefreshRate = Wait.Seconds(0.5f);

    /// <summary>Idle-income weight of each room; rooms not listed weigh nothing.</summary>
    public readonly Dictionary<RoomTitle, int> sectionWeight = new()
    {
        [RoomTitle.Emergency] = Consts.EmergencyWeight,
        [RoomTitle.Laboratory] = Consts.LaboratoryWeight,
        [RoomTitle.Burned] = Consts.BurnedWeight,
        [RoomTitle.Dentistry] = Consts.DentistryWeight,
        [RoomTitle.Mri] = Consts.MRIWeight,
        [RoomTitle.Optometry] = Consts.OptometryWeight,
        [RoomTitle.Orthopedic] = Consts.OrthopedicWeight,
        [RoomTitle.Pharmacy] = Consts.PharmacyWeight,
        [RoomTitle.Psychology] = Consts.PsychologyWeight,
        [RoomTitle.Radiology] = Consts.RadiologyWeight,
        [RoomTitle.Surgery] = Consts.SurgeryWeight,
        [RoomTitle.Xray] = Consts.XrayWeight,
    };

    private GameHost? _host;
    private Action? _onQuitting;
    private Action? _onSaving;

    public static GameDataManager? Instance

    {

        get => PerHost<GameDataManager>.Value;

        private set => PerHost<GameDataManager>.Value = value;

    }

    /// <summary>The live player record; it goes with the money manager that owns it.</summary>
    public static PlayerInfo PlayerInfo =>
        HasPlayerInfo ? LoadedRecord! : throw new InvalidOperationException("No player record is loaded: the money manager loads it when it is first enabled.");

    public static bool HasPlayerInfo => LoadedRecord is not null && Instance.IsAlive();

    /// <summary>The map's upgrade lines while the map is loaded; the map sets this and clears it when it goes.</summary>
    public static IUpgradeLines? UpgradeLines
    {
        get => PerHost<IUpgradeLines>.Value;
        set => PerHost<IUpgradeLines>.Value = value;
    }

    /// <summary>Raised with the deposit after every idle-income step and after a claim.</summary>
    public event Action<float>? OnPlayerDepositUpdate;

    /// <summary>Raised after a claim, with the deposit left (0).</summary>
    public event Action<float>? OnIdleRewardClamed;

    public ulong GetBalance() => PlayerInfo.Money;

    public static bool CanBuy(ulong price) => PlayerInfo.Money >= price;

    /// <summary>Pays <paramref name="price"/> for an upgrade and saves; with too little money nothing happens and it returns false.</summary>
    public static bool Buy(ulong price, UpgradableType upgradableType)
    {
        if (!CanBuy(price)) return false;
        PlayerInfo.DecreaseMoney(price, ResourceItemType.Upgrade, upgradableType);
        SavePlayerInfo();
        return true;
    }

    /// <summary>Adds income and saves; returns the new balance.</summary>
    public ulong InCome(ulong amount, ResourceItemType itemType)
    {
        PlayerInfo.IncreaseMoney(amount, itemType);
        SavePlayerInfo();
        return PlayerInfo.Money;
    }

    /// <summary>
    /// Buys the next upgrade of a line and saves. The line is checked before anything is paid, so a wrong value
    /// costs the player nothing, and an upgrade the player cannot pay for is not given away.
    /// </summary>
    public static void Upgrade(ulong cost, UpgradableType type)
    {
        if (!Enum.IsDefined(type)) throw new ArgumentException($"{(int)type} is not an upgrade line.", nameof(type));
        if (!Buy(cost, type))
        {
            Log.Warning($"An upgrade of {type} for {cost} was asked with only {PlayerInfo.Money}: nothing was bought.");
            return;
        }
        switch (type)
        {
            case UpgradableType.Staff: PlayerInfo.IncreaseStaffLevel(); break;
            case UpgradableType.Beds: PlayerInfo.IncreaseBedsLevel(); break;
            case UpgradableType.Equipment: PlayerInfo.IncreaseEquipmentLevel(); break;
        }
        SavePlayerInfo();
    }

    public void UnlockRoom(RoomTitle roomTitle)
    {
        PlayerInfo.rooms.Add(roomTitle);
        SavePlayerInfo();
    }

    /// <summary>Pays the whole-money part of the deposit, empties the deposit (the fraction is dropped) and saves; returns the balance.</summary>
    public ulong ClaimIdleReward()
    {
        var info = PlayerInfo;
        InCome(GetIdleRewardAmount(), ResourceItemType.IdleReward);
        info.lastTickTimeIdleRewardCollected = Now;
        Log.Info($"Idle reward claimed from a deposit of {info.depositedMoney}.");
        info.depositedMoney = 0f;
        OnPlayerDepositUpdate?.Invoke(0f);
        OnIdleRewardClamed?.Invoke(0f);
        SavePlayerInfo();
        return info.Money;
    }

    public static void SavePlayerInfo()
    {
        PlayerInfoHandler.Save(PlayerInfo);
        ONPlayerInfoChanged.Invoke(PlayerInfo);
    }

    public void LoadPlayerInfo()
    {
        LoadedRecord = PlayerInfoHandler.Load();
        SetRemoteConfigParameters();
        ONPlayerInfoChanged.Invoke(LoadedRecord);
    }

    public void ResetPlayerInfo()
    {
        Unsubscribe();
        LoadedRecord = PlayerInfoHandler.Reset();
        Subscribe();
        ONPlayerInfoChanged.Invoke(LoadedRecord);
    }

    /// <summary>Whole seconds (rounded half to even) since idle income was last added to the deposit.</summary>
    public long GetSecondsFromLatestCalculatedIdleReward() => WholeSecondsSince(PlayerInfo.latestTickTimeIdleRewardUpdated);

    /// <summary>Whole seconds (rounded half to even) since the idle reward was last claimed.</summary>
    public static long GetSecondsFromLastTimeIdleRewardCollected() => WholeSecondsSince(PlayerInfo.lastTickTimeIdleRewardCollected);

    public ulong GetIdleRewardAmount() => ClaimableOf(PlayerInfo.depositedMoney);

    /// <summary>What a claim of <paramref name="deposit"/> pays: its whole money, truncated toward zero.</summary>
    public static ulong ClaimableOf(float deposit) => (ulong)MathF.Max(0f, MathF.Truncate(deposit));

    protected override void OnCreate()
    {
        if (Instance.IsAlive() && Instance != this)
        {
            SceneObject.Destroy();
            return;
        }
        Instance = this;
        // A new manager starts without a record: it loads its own when it is enabled.
        LoadedRecord = null;
        SceneObject.Transform.SetParent(null, worldPositionStays: true);
        SceneObject.KeepAcrossLoads();
        _host = SceneObject.Host;
        _onQuitting = OnQuitting;
        _onSaving = WriteRecord;
        _host!.Quitting += _onQuitting;
        // A change of the record that no save followed (the day moved on, a patient skipped) reaches the disk with the next one.
        _host.Saving += _onSaving;
        StartRoutine(UpdateSectionMoney());
    }

    protected override void OnEnable()
    {
        if (Instance != this) return;
        LoadPlayerInfo();
        GameHost.Current.Analytics.RemoteConfigUpdated += SetRemoteConfigParameters;
        Subscribe();
    }

    protected override void OnDisable()
    {
        if (Instance != this) return;
        Unsubscribe();
        GameHost.Current.Analytics.RemoteConfigUpdated -= SetRemoteConfigParameters;
    }

    protected override void OnDestroy()
    {
        if (_host is null) return;
        _host.Quitting -= _onQuitting;
        _host.Saving -= _onSaving;
    }

    /// <summary>The record of the running host.</summary>
    private static PlayerInfo? LoadedRecord
    {
        get => PerHost<PlayerInfo>.Value;
        set => PerHost<PlayerInfo>.Value = value;
    }

    private static long Now => GameHost.Current.WallClock.LocalTicks;

    private static long WholeSecondsSince(long ticks) =>
        (long)Math.Round((Now - ticks) / (double)TimeSpan.TicksPerSecond, MidpointRounding.ToEven);

    private void Subscribe()
    {
        if (LoadedRecord is null) return;
        LoadedRecord.OnUpgradeStatusChange += CalculateIdleRewardIncomePerSecond;
        LoadedRecord.OnWeightChange += CalculateAllWeight;
    }

    private void Unsubscribe()
    {
        if (LoadedRecord is null) return;
        LoadedRecord.OnUpgradeStatusChange -= CalculateIdleRewardIncomePerSecond;
        LoadedRecord.OnWeightChange -= CalculateAllWeight;
    }

    /// <summary>Only a ready remote configuration changes the flags; a value that is not true or false leaves its flag as it is.</summary>
    private void SetRemoteConfigParameters()
    {
        var analytics = GameHost.Current.Analytics;
        if (LoadedRecord is null || !analytics.IsRemoteConfigReady) return;
        var info = LoadedRecord;
        if (TryReadFlag(analytics, ActiveSurgeryStatusRemoteConfigKey, info.PlayerCanPlaySurgeryTasks, out var surgery)) info.SetSurgeryTasksActive(surgery);
        if (TryReadFlag(analytics, ActiveAlternativeColorsStatusRemoteConfigKey, info.UseAlternativeColor, out var colours)) info.SetAlternativeColorActivity(colours);
        if (TryReadFlag(analytics, ActiveSkinScarStatusRemoteConfigKey, info.UseSkinScar, out var scar)) info.SetSkinScarActivity(scar);
    }

    private static bool TryReadFlag(IAnalytics analytics, string key, bool current, out bool value) =>
        RemoteFlags.TryRead(analytics, key, current ? "True" : "False", out value);

    private void CalculateIdleRewardIncomePerSecond()
    {
        var lines = UpgradeLines;
        if (lines is null || lines is Component { IsDestroyed: true } || LoadedRecord is null) return;
        var info = LoadedRecord;
        var rate = 0f;
        rate += lines.BedCostData.incomeRate * info.GetBedsLevel();
        rate += lines.StaffCostData.incomeRate * info.GetStaffLevel();
        rate += lines.EquipmentCostData.incomeRate * info.GetEquipmentLevel();
        info.idleIncomeRate = rate;
    }

    private void CalculateAllWeight()
    {
        if (LoadedRecord is null) return;
        var weight = 0f;
        foreach (var room in LoadedRecord.rooms)
            if (sectionWeight.TryGetValue(room, out var roomWeight)) weight += roomWeight;
        LoadedRecord.allWeight = weight;
    }

    private IEnumerator UpdateSectionMoney()
    {
        if (LoadedRecord is null) yield return depositRefreshRate;
        while (true)
        {
            if (LoadedRecord is not null) AddIdleIncome(LoadedRecord);
            yield return depositRefreshRate;
        }
    }

    /// <summary>
    /// Credits the whole seconds since the last step and moves the mark on by exactly those seconds, so the part of a
    /// second left over is paid at a later step: steps a little longer or shorter than half a second then pay the rate,
    /// not twice it or nothing. A clock set back gives a negative time; it adds nothing rather than taking money out of
    /// the deposit, and the mark starts again from now.
    /// </summary>
    private void AddIdleIncome(PlayerInfo info)
    {
        var rate = info.idleIncomeRate;
        var seconds = GetSecondsFromLatestCalculatedIdleReward();
        if (seconds > 0)
        {
            info.depositedMoney += rate * seconds;
            info.latestTickTimeIdleRewardUpdated += seconds * TimeSpan.TicksPerSecond;
        }
        else if (seconds < 0) info.latestTickTimeIdleRewardUpdated = Now;
        OnPlayerDepositUpdate?.Invoke(info.depositedMoney);
    }

    /// <summary>Copies the record into the store just before it is saved; nothing is marked changed that did not change.</summary>
    private void WriteRecord()
    {
        if (Instance == this && LoadedRecord is { } record) PlayerInfoHandler.Save(record);
    }

    private void OnQuitting()
    {
        if (Instance != this || LoadedRecord is null) return;
        GameHost.Current.Store.SetInt(ShowIdleRewardPopUpOnEnterKey, 1);
        SavePlayerInfo();
    }
}
