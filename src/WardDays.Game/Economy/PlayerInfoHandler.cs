using System.Globalization;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Persistence;

namespace WardDays.Game.Economy;

/// <summary>
/// Writes the player record into the key-value store and reads it back. The key names, value types and defaults are
/// the saved-game format: changing any of them loses players' progress. Money and times are kept as text because the
/// store has no 64-bit integers.
/// </summary>
public static class PlayerInfoHandler
{
    private const string KeyFormat = "PlayerInfo_{0}";

    private static readonly string CanPlaySurgeryKey = Prefixed("canPlaySurgery");
    private static readonly string CapacityKey = Prefixed("capacity");
    private static readonly string EquipmentKey = Prefixed("equipment");
    private static readonly string StaffKey = Prefixed("staff");
    private const string AllWeightKey = "AllWeight";
    private const string ChapterKey = "playerCurrentChapter";
    private const string LevelKey = "playerCurrentLevel";
    private const string UseAlternativeColorKey = "useAlternativeColor";
    private const string UseSkinScarKey = "useSkinScar";
    private static readonly string LatestIdleUpdateKey = Prefixed("latestTickTimeIdleRewardUpdated");
    private static readonly string LastIdleCollectKey = Prefixed("lastTickTimeIdleRewardCollected");
    private static readonly string MoneyKey = Prefixed("money");
    private static readonly string DepositedMoneyKey = Prefixed("depositedMoney");
    private static readonly string IdleIncomeRateKey = Prefixed("idleIncomeRate");
    private const string RoomKeyWord = "room_";

    /// <summary>Writes every key of the record. A room key is only ever set: the record never loses a room.</summary>
    public static void Save(PlayerInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        var store = GameHost.Current.Store;
        store.SetInt(CanPlaySurgeryKey, Flag(info.PlayerCanPlaySurgeryTasks));
        store.SetInt(CapacityKey, info.GetBedsLevel());
        store.SetInt(EquipmentKey, info.GetEquipmentLevel());
        store.SetInt(StaffKey, info.GetStaffLevel());
        store.SetFloat(AllWeightKey, info.allWeight);
        store.SetInt(ChapterKey, info.chapter);
        store.SetInt(LevelKey, info.level);
        store.SetInt(UseAlternativeColorKey, Flag(info.UseAlternativeColor));
        store.SetInt(UseSkinScarKey, Flag(info.UseSkinScar));
        store.SetString(LatestIdleUpdateKey, info.latestTickTimeIdleRewardUpdated.ToString(CultureInfo.InvariantCulture));
        store.SetString(LastIdleCollectKey, info.lastTickTimeIdleRewardCollected.ToString(CultureInfo.InvariantCulture));
        store.SetString(MoneyKey, info.Money.ToString(CultureInfo.InvariantCulture));
        store.SetString(DepositedMoneyKey, FourDecimalsText(info.depositedMoney));
        store.SetString(IdleIncomeRateKey, FourDecimalsText(info.idleIncomeRate));
        foreach (var room in info.rooms) store.SetInt(RoomKey(room.ToString()), 1);
    }

    /// <summary>
    /// A fresh record with every stored value laid over it. A missing key, or a text that does not parse, leaves the
    /// fresh record's value in place.
    /// </summary>
    public static PlayerInfo Load()
    {
        var store = GameHost.Current.Store;
        var info = new PlayerInfo();
        info.SetSurgeryTasksActive(store.GetInt(CanPlaySurgeryKey, Flag(info.PlayerCanPlaySurgeryTasks)) == 1);
        info.SetBedsLevel(store.GetInt(CapacityKey, info.GetBedsLevel()));
        info.SetEquipmentLevel(store.GetInt(EquipmentKey, info.GetEquipmentLevel()));
        info.SetStaffLevel(store.GetInt(StaffKey, info.GetStaffLevel()));
        info.chapter = store.GetInt(ChapterKey, info.chapter);
        // A player who has never saved sees the alternative colours.
        info.SetAlternativeColorActivity(store.GetInt(UseAlternativeColorKey, 1) == 1);
        info.SetSkinScarActivity(store.GetInt(UseSkinScarKey, 0) == 1);
        info.level = store.GetInt(LevelKey, info.level);
        info.allWeight = store.GetFloat(AllWeightKey, info.allWeight);

        if (TryReadLong(store, LatestIdleUpdateKey, out var latest)) info.latestTickTimeIdleRewardUpdated = latest;
        if (TryReadLong(store, LastIdleCollectKey, out var last)) info.lastTickTimeIdleRewardCollected = last;
        if (ulong.TryParse(store.GetString(MoneyKey, ""), NumberStyles.Integer, CultureInfo.InvariantCulture, out var money))
            info.SetInitialMoneyAmount(money);
        if (TryReadFloat(store, DepositedMoneyKey, out var deposited)) info.depositedMoney = deposited;
        if (TryReadFloat(store, IdleIncomeRateKey, out var rate)) info.idleIncomeRate = rate;

        // Walking the enumeration (rather than a stored list) ignores rooms that no longer exist and gives the list
        // in enumeration order.
        info.rooms = [];
        foreach (var name in Enum.GetNames<RoomTitle>())
        {
            if (store.GetInt(RoomKey(name), 0) == 1 && Enum.TryParse<RoomTitle>(name, out var room)) info.rooms.Add(room);
        }
        return info;
    }

    /// <summary>Starts the player over. The room keys of the old game stay, so the new record still lists those rooms.</summary>
    public static PlayerInfo Reset()
    {
        Save(new PlayerInfo());
        return Load();
    }

    private static string Prefixed(string keyWord) => string.Format(CultureInfo.InvariantCulture, KeyFormat, keyWord);

    /// <summary>
    /// The text a float is saved as: rounded to 4 decimals (ties to even, in single precision, so 0.12345 becomes
    /// 0.1234), then written in the shortest form that reads back as the same float.
    /// </summary>
    private static string FourDecimalsText(float value)
    {
        var scaled = (float)(value * 10000f);
        var rounded = (float)(MathF.Round(scaled, MidpointRounding.ToEven) / 10000f);
        return rounded.ToString("R", CultureInfo.InvariantCulture);
    }

    private static string RoomKey(string roomName) => Prefixed(RoomKeyWord + roomName);

    private static int Flag(bool value) => value ? 1 : 0;

    private static bool TryReadLong(IKeyValueStore store, string key, out long value) =>
        long.TryParse(store.GetString(key, ""), NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    private static bool TryReadFloat(IKeyValueStore store, string key, out float value) =>
        float.TryParse(store.GetString(key, ""), NumberStyles.Float, CultureInfo.InvariantCulture, out value);
}
