/*
 * Tests how PlayerInfoHandler loads, saves and resets the player's record in a key-value store.
 * Each test opens its own host, whose store starts without a saved record and whose wall clock
 * supplies the default times. Most tests load a record, change it, save it, and then look at the
 * stored keys or load again. Others put raw values straight into the store to show how missing,
 * odd or unreadable entries are read.
 */
using WardDays.Game.Economy;
using WardDays.Game.Vocabulary;
using WardDays.Testing;

namespace WardDays.Game.Tests.Economy;

public sealed class PlayerInfoHandlerTests
{
    /// <summary>
    /// With no saved keys, every field takes its default. Both idle times start at the current
    /// clock time, so idle income counts from the first run and not from tick zero.
    /// </summary>
    [Fact]
    public void First_run_gives_a_new_player_with_the_alternative_colours()
    {
        using var game = new TestHost();
        var info = PlayerInfoHandler.Load();

        Assert.Equal((1, 1, 650UL), (info.chapter, info.level, info.Money));
        Assert.Equal((0, 0, 0), (info.GetStaffLevel(), info.GetBedsLevel(), info.GetEquipmentLevel()));
        Assert.Empty(info.rooms);
        Assert.True(info.UseAlternativeColor);
        Assert.False(info.UseSkinScar);
        Assert.False(info.PlayerCanPlaySurgeryTasks);
        Assert.Equal(game.WallClock.LocalTicks, info.latestTickTimeIdleRewardUpdated);
        Assert.Equal(game.WallClock.LocalTicks, info.lastTickTimeIdleRewardCollected);
        Assert.Equal((0f, 0f, 0f), (info.depositedMoney, info.idleIncomeRate, info.allWeight));
    }

    /// <summary>
    /// The writes are compared as one ordered list, so an added, missing or moved key fails the
    /// test. The list covers the whole test, which also shows that Load wrote nothing.
    /// </summary>
    [Fact]
    public void Save_writes_every_key_in_the_saved_format_and_order()
    {
        var store = new RecordingStore();
        using var game = new TestHost(store: store);
        var info = PlayerInfoHandler.Load();
        info.SetSurgeryTasksActive(true);
        info.SetBedsLevel(2);
        info.SetEquipmentLevel(3);
        info.SetStaffLevel(4);
        info.allWeight = 2f;
        info.chapter = 5;
        info.level = 6;
        info.SetAlternativeColorActivity(false);
        info.SetSkinScarActivity(true);
        // The two times differ by a single tick, too little for a double to hold at this size, so
        // any detour through floating point would show up in the saved text.
        info.latestTickTimeIdleRewardUpdated = 638_000_000_000_000_001;
        info.lastTickTimeIdleRewardCollected = 638_000_000_000_000_002;
        // The largest ulong, 2^64 - 1, which is why money is stored as text and not as an int.
        info.SetInitialMoneyAmount(18_446_744_073_709_551_615);
        info.depositedMoney = 12.5f;
        info.idleIncomeRate = 0.25f;
        // Rooms are written last, one key each, in the order they were added to the list.
        info.rooms.Add(RoomTitle.Pharmacy);
        info.rooms.Add(RoomTitle.Mri);

        PlayerInfoHandler.Save(info);

        Assert.Equal(
        [
            "int PlayerInfo_canPlaySurgery=1",
            "int PlayerInfo_capacity=2",
            "int PlayerInfo_equipment=3",
            "int PlayerInfo_staff=4",
            "float AllWeight=2",
            "int playerCurrentChapter=5",
            "int playerCurrentLevel=6",
            "int useAlternativeColor=0",
            "int useSkinScar=1",
            "text PlayerInfo_latestTickTimeIdleRewardUpdated=638000000000000001",
            "text PlayerInfo_lastTickTimeIdleRewardCollected=638000000000000002",
            "text PlayerInfo_money=18446744073709551615",
            "text PlayerInfo_depositedMoney=12.5",
            "text PlayerInfo_idleIncomeRate=0.25",
            "int PlayerInfo_room_Pharmacy=1",
            "int PlayerInfo_room_Mri=1",
        ], store.Writes);
    }

    /// <summary>
    /// Nearly every field gets a value different from a new player's, so a key that isn't read back
    /// shows up as a default.
    /// </summary>
    [Fact]
    public void A_saved_record_loads_back_unchanged()
    {
        using var game = new TestHost();
        var saved = PlayerInfoHandler.Load();
        saved.SetSurgeryTasksActive(true);
        saved.SetBedsLevel(2);
        saved.SetEquipmentLevel(3);
        saved.SetStaffLevel(4);
        saved.allWeight = 3f;
        saved.chapter = 7;
        saved.level = 2;
        saved.SetAlternativeColorActivity(false);
        saved.SetSkinScarActivity(true);
        saved.SetInitialMoneyAmount(123_456_789_012);
        // This amount and the 1.25 below are exact as floats and have at most four decimals, so
        // saving doesn't round them and they can be compared for equality.
        saved.depositedMoney = 21600.25f;
        saved.idleIncomeRate = 1.25f;
        saved.rooms.Add(RoomTitle.Xray);
        PlayerInfoHandler.Save(saved);
        // Moves the clock between saving and loading; otherwise times that fell back to the
        // current clock would look the same as the saved ones.
        game.WallClock.Advance(TimeSpan.FromHours(3));

        var loaded = PlayerInfoHandler.Load();

        Assert.True(loaded.PlayerCanPlaySurgeryTasks);
        Assert.Equal((2, 3, 4), (loaded.GetBedsLevel(), loaded.GetEquipmentLevel(), loaded.GetStaffLevel()));
        Assert.Equal((3f, 7, 2), (loaded.allWeight, loaded.chapter, loaded.level));
        Assert.False(loaded.UseAlternativeColor);
        Assert.True(loaded.UseSkinScar);
        Assert.Equal(123_456_789_012UL, loaded.Money);
        Assert.Equal((21600.25f, 1.25f), (loaded.depositedMoney, loaded.idleIncomeRate));
        Assert.Equal(saved.latestTickTimeIdleRewardUpdated, loaded.latestTickTimeIdleRewardUpdated);
        Assert.Equal(saved.lastTickTimeIdleRewardCollected, loaded.lastTickTimeIdleRewardCollected);
        Assert.Equal([RoomTitle.Xray], loaded.rooms);
    }

    // The products 1234.5, 7.5 and 0.5 are ties and go to the even neighbour.
    [Theory]
    [InlineData(0.12345f, "0.1234")]
    [InlineData(0.00075f, "0.0008")]
    [InlineData(0.00005f, "0")]
    [InlineData(1.23456f, "1.2346")]
    [InlineData(250f, "250")]
    public void Deposit_and_income_rate_are_saved_rounded_to_four_decimals(float value, string text)
    {
        // Other values go to the nearest fourth decimal: 1.23456 becomes 12345.6, then 12346, and
        // is saved as 1.2346. Trailing zeros are dropped, so 250 stays "250" and the smallest case
        // is plain "0".
        using var game = new TestHost();
        var info = PlayerInfoHandler.Load();
        info.depositedMoney = value;
        info.idleIncomeRate = value;

        PlayerInfoHandler.Save(info);

        Assert.Equal(text, game.Store.GetString("PlayerInfo_depositedMoney"));
        Assert.Equal(text, game.Store.GetString("PlayerInfo_idleIncomeRate"));
        // What comes back is the rounded number, so the digits beyond the fourth decimal are lost
        // after one save and load.
        var loaded = PlayerInfoHandler.Load();
        // The saved text uses a decimal point whatever the machine's culture, so it has to be
        // parsed with the invariant one.
        var expected = float.Parse(text, System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal((expected, expected), (loaded.depositedMoney, loaded.idleIncomeRate));
    }

    /// <summary>
    /// Pharmacy is added before Emergency but comes back after it, because loading follows the
    /// enumeration and not the order of saving. Garden is no current room, and Wc holds 2 where
    /// only 1 counts, so both are left out.
    /// </summary>
    [Fact]
    public void Loaded_rooms_come_in_enumeration_order_and_only_from_current_rooms_marked_1()
    {
        using var game = new TestHost();
        var info = PlayerInfoHandler.Load();
        info.rooms.Add(RoomTitle.Pharmacy);
        info.rooms.Add(RoomTitle.Emergency);
        PlayerInfoHandler.Save(info);
        game.Store.SetInt("PlayerInfo_room_Garden", 1);
        game.Store.SetInt("PlayerInfo_room_Wc", 2);

        Assert.Equal([RoomTitle.Emergency, RoomTitle.Pharmacy], PlayerInfoHandler.Load().rooms);
    }

    /// <summary>
    /// The old record has 5650 money, chapter 4 and staff level 3, and all of them return to the
    /// defaults. The Surgery room survives because its key is still 1 in the store.
    /// </summary>
    [Fact]
    public void Reset_starts_over_but_keeps_the_rooms_of_the_old_game()
    {
        using var game = new TestHost();
        var old = PlayerInfoHandler.Load();
        old.chapter = 4;
        old.IncreaseMoney(5000, ResourceItemType.TaskReward);
        old.SetStaffLevel(3);
        old.rooms.Add(RoomTitle.Surgery);
        PlayerInfoHandler.Save(old);

        var fresh = PlayerInfoHandler.Reset();

        Assert.Equal((1, 650UL, 0), (fresh.chapter, fresh.Money, fresh.GetStaffLevel()));
        Assert.Equal([RoomTitle.Surgery], fresh.rooms);
        // Reset must also save the new record; if it only returned one, the next load would bring
        // back the old game.
        Assert.Equal(1, game.Store.GetInt("playerCurrentChapter"));
        Assert.Equal("650", game.Store.GetString("PlayerInfo_money"));
    }

    /// <summary>
    /// The alternative colours default to true when the key is missing, but a stored 0, 2 or -1
    /// still reads as false: a key that exists never falls back to the default.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void Only_1_in_a_flag_key_reads_as_true(int stored, bool expected)
    {
        using var game = new TestHost();
        game.Store.SetInt("PlayerInfo_canPlaySurgery", stored);
        game.Store.SetInt("useAlternativeColor", stored);
        game.Store.SetInt("useSkinScar", stored);

        var info = PlayerInfoHandler.Load();

        Assert.Equal((expected, expected, expected), (info.PlayerCanPlaySurgeryTasks, info.UseAlternativeColor, info.UseSkinScar));
    }

    /// <summary>
    /// Unreadable text must not throw or spoil the record. Money takes only whole numbers without a
    /// sign, and 18446744073709551616 is one more than a ulong can hold. "1,5" has to be refused
    /// too, since a parser that allows thousands separators would read it as 15.
    /// </summary>
    [Theory]
    [InlineData("PlayerInfo_money", "lots")]
    [InlineData("PlayerInfo_money", "-5")]
    [InlineData("PlayerInfo_money", "12.5")]
    [InlineData("PlayerInfo_money", "18446744073709551616")]
    [InlineData("PlayerInfo_latestTickTimeIdleRewardUpdated", "yesterday")]
    [InlineData("PlayerInfo_lastTickTimeIdleRewardCollected", "1.5")]
    [InlineData("PlayerInfo_depositedMoney", "1,5")]
    [InlineData("PlayerInfo_depositedMoney", "")]
    [InlineData("PlayerInfo_idleIncomeRate", "fast")]
    public void A_text_that_does_not_parse_keeps_the_default(string key, string text)
    {
        using var game = new TestHost();
        game.Store.SetString(key, text);

        var info = PlayerInfoHandler.Load();

        // Each row damages one key, but all five fields are checked, so the same assertions serve
        // every row and also show that the other fields stay untouched.
        Assert.Equal(650UL, info.Money);
        Assert.Equal(game.WallClock.LocalTicks, info.latestTickTimeIdleRewardUpdated);
        Assert.Equal(game.WallClock.LocalTicks, info.lastTickTimeIdleRewardCollected);
        Assert.Equal((0f, 0f), (info.depositedMoney, info.idleIncomeRate));
    }
}
