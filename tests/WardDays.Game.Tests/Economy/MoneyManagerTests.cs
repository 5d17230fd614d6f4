/*
 * Tests the money side of the game through GameDataManager: upgrade prices, income and purchases,
 * idle income, remote flags, and saving on quit. Each test prepares the store, clock or analytics
 * if it needs to, calls Start to create the manager, and then acts on the manager or its static
 * record. Results are read from four places: the record, the recording store, the captured
 * analytics and log, and the list of change notifications. Game time and the wall clock are
 * advanced separately, because idle income is paid on steps of game time but measured by the wall
 * clock.
 */
using WardDays.Game.Economy;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Services;
using WardDays.Testing;

namespace WardDays.Game.Tests.Economy;

public sealed class MoneyManagerTests : IDisposable
{
    /// <summary>
    /// Kept outside the host so that a test can run an earlier host on the same store and can
    /// inspect the order and number of writes.
    /// </summary>
    private readonly RecordingStore _store = new();
    private readonly TestHost _game;
    /// <summary>
    /// One entry for each change notification, with the balance at that moment, so both the count
    /// and the order can be checked.
    /// </summary>
    private readonly List<string> _saves = [];

    /// <summary>
    /// xUnit creates a new instance for each test case, so every case gets its own store, host and
    /// list of notifications.
    /// </summary>
    public MoneyManagerTests()
    {
        _game = new TestHost(store: _store);
        GameDataManager.ONPlayerInfoChanged.AddListener(OnSaved);
    }

    public void Dispose() => _game.Dispose();

    private void OnSaved(PlayerInfo info) => _saves.Add($"money {info.Money}");

    /// <summary>
    /// Upgrade lines with nothing but an income rate set, which is enough for the idle rate but not
    /// for prices.
    /// </summary>
    private sealed class Lines(float beds, float staff, float equipment) : IUpgradeLines
    {
        public UpgradableCostData BedCostData { get; } = new() { incomeRate = beds };
        public UpgradableCostData StaffCostData { get; } = new() { incomeRate = staff };
        public UpgradableCostData EquipmentCostData { get; } = new() { incomeRate = equipment };
    }

    /// <summary>
    /// Makes this test's host current again, which matters when another host was opened in between,
    /// and then adds the manager. Notifications raised up to here are dropped, so _saves holds only
    /// what the test itself causes. Anything the manager should find at start must be set up before
    /// this call.
    /// </summary>
    private GameDataManager Start()
    {
        _game.Host.MakeCurrent();
        var manager = new SceneObject("Game Data Manager").AddComponent<GameDataManager>();
        _saves.Clear();
        return manager;
    }

    /// <summary>
    /// Reads the static property on each use, so it follows the record when Start replaces it.
    /// </summary>
    private static PlayerInfo Player => GameDataManager.PlayerInfo;

    /// <summary>
    /// Gives null for a missing key, so a balance that was never stored can't be mistaken for a
    /// stored text.
    /// </summary>
    private string? StoredMoney => _store.HasKey("PlayerInfo_money") ? _store.GetString("PlayerInfo_money") : null;

    /// <summary>
    /// The price is the base times the rate to the power of bought / 3. With base 100 and rate 2,
    /// one upgrade gives 125.99, so 126; two give 158.74, so 159; three give exactly 200.
    /// </summary>
    [Theory]
    [InlineData(0, 100UL)]
    [InlineData(1, 126UL)]
    [InlineData(2, 159UL)]
    [InlineData(3, 200UL)]
    [InlineData(6, 400UL)]
    public void Upgrade_prices_grow_by_the_rate_every_three_upgrades(int bought, ulong price)
    {
        var line = new UpgradableCostData { baseCost = 100, growthRate = 2f };

        Assert.Equal(price, line.GetNextUpgradeCost(bought));
    }

    /// <summary>
    /// A new player has 650, so the steps give 650 + 100 = 750 and 750 - 150 = 600. Unlocking a
    /// room costs nothing here but still notifies, hence the second 600, and it sends no analytics
    /// event.
    /// </summary>
    [Fact]
    public void Income_and_purchases_are_reported_and_saved_at_once()
    {
        var money = Start();

        Assert.Equal(750UL, money.InCome(100, ResourceItemType.TaskReward));
        Assert.True(GameDataManager.Buy(150, UpgradableType.Beds));
        money.UnlockRoom(RoomTitle.Pharmacy);

        Assert.Equal(["money 750", "money 600", "money 600"], _saves);
        Assert.Equal("600", StoredMoney);
        Assert.Equal(1, _store.GetInt("PlayerInfo_room_Pharmacy"));
        Assert.Equal(
            [new AnalyticsEvent("resource", "Source", "Money", "TaskReward/TaskReward", null, 100f), new AnalyticsEvent("resource", "Sink", "Money", "Upgrade/Beds", null, 150f)],
            _game.Analytics.Events);
    }

    [Fact]
    public void The_player_can_buy_exactly_what_the_balance_covers_and_a_refused_purchase_leaves_no_trace()
    {
        Start();

        Assert.True(GameDataManager.CanBuy(650));
        Assert.False(GameDataManager.CanBuy(651));
        // Starting may already have written to the store, so the test compares the count before
        // and after the refusal instead of expecting zero.
        var writes = _store.Writes.Count;
        Assert.False(GameDataManager.Buy(651, UpgradableType.Staff));

        Assert.Equal(650UL, Player.Money);
        Assert.Empty(_game.Analytics.Events);
        Assert.Empty(_saves);
        Assert.Equal(writes, _store.Writes.Count);
    }

    /// <summary>
    /// Each row raises one line by one level and leaves the other two at 0; the price of 200 takes
    /// the balance from 650 to 450.
    /// </summary>
    [Theory]
    [InlineData(UpgradableType.Staff, 1, 0, 0)]
    [InlineData(UpgradableType.Beds, 0, 1, 0)]
    [InlineData(UpgradableType.Equipment, 0, 0, 1)]
    public void An_upgrade_is_paid_raises_its_line_and_is_saved(UpgradableType type, int staff, int beds, int equipment)
    {
        Start();

        GameDataManager.Upgrade(200, type);

        Assert.Equal((450UL, staff, beds, equipment), (Player.Money, Player.GetStaffLevel(), Player.GetBedsLevel(), Player.GetEquipmentLevel()));
        Assert.Equal("450", StoredMoney);
        Assert.Equal(staff, _store.GetInt("PlayerInfo_staff"));
    }

    /// <summary>
    /// 651 is one more than the starting balance. Payment must succeed before the level rises, and
    /// the refusal shows up as a warning, not an exception.
    /// </summary>
    [Fact]
    public void An_upgrade_the_player_cannot_pay_for_is_not_given_away()
    {
        Start();

        GameDataManager.Upgrade(651, UpgradableType.Beds);

        Assert.Equal((650UL, 0), (Player.Money, Player.GetBedsLevel()));
        Assert.Empty(_game.Analytics.Events);
        Assert.Contains(_game.LogCapture.Warnings, w => w.Message.Contains("nothing was bought"));
    }

    /// <summary>
    /// The value 7 matches no upgrade line. The type has to be checked before the payment, or the
    /// player would lose 200 for nothing.
    /// </summary>
    [Fact]
    public void An_upgrade_of_no_line_is_refused_before_anything_is_paid()
    {
        Start();

        var error = Assert.Throws<ArgumentException>(() => GameDataManager.Upgrade(200, (UpgradableType)7));

        Assert.Equal("type", error.ParamName);
        Assert.Equal(650UL, Player.Money);
        Assert.Empty(_game.Analytics.Events);
    }

    /// <summary>
    /// Setting a level recalculates the idle rate only when UpgradeLines is set. The new rate
    /// replaces the old 3 and isn't added to it: 2 beds × 0.5 + 1 staff × 0.25 + 0 equipment × 4 =
    /// 1.25.
    /// </summary>
    [Fact]
    public void The_idle_rate_follows_the_upgrade_levels_only_while_the_map_provides_its_lines()
    {
        Start();
        Player.idleIncomeRate = 3f;

        Player.SetBedsLevel(2);
        Assert.Equal(3f, Player.idleIncomeRate);

        GameDataManager.UpgradeLines = new Lines(beds: 0.5f, staff: 0.25f, equipment: 4f);
        Player.SetStaffLevel(1);
        Assert.Equal(1.25f, Player.idleIncomeRate);
    }

    /// <summary>
    /// Emergency is listed twice on purpose, since a repeated room counts again. The four entries
    /// add up to 3, so the total is a sum of weights, not the number of rooms.
    /// </summary>
    [Fact]
    public void The_rooms_weigh_their_share_of_the_idle_income_each_time_they_count()
    {
        Start();
        Player.rooms.AddRange([RoomTitle.Emergency, RoomTitle.Emergency, RoomTitle.Reception, RoomTitle.Mri]);

        Player.RaiseWeightChange();

        Assert.Equal(3f, Player.allWeight);
    }

    [Fact]
    public void Three_hours_with_the_game_closed_pay_at_the_first_step_after_start()
    {
        // A first host stands for the earlier session: it saves a rate of 2 with its own clock
        // time and closes before the manager starts.
        using (var before = new TestHost(store: _store))
        {
            var record = PlayerInfoHandler.Load();
            record.idleIncomeRate = 2f;
            PlayerInfoHandler.Save(record);
        }
        _game.WallClock.Advance(TimeSpan.FromHours(3));
        var money = Start();
        var updates = new List<float>();
        money.OnPlayerDepositUpdate += updates.Add;

        // Long enough for one payment step. Three hours are 10,800 seconds, and at a rate of 2
        // they pay 21,600 in a single update.
        _game.Advance(0.55f);

        Assert.Equal([21600f], updates);
        Assert.Equal(21600f, Player.depositedMoney);
        Assert.Equal(_game.WallClock.LocalTicks, Player.latestTickTimeIdleRewardUpdated);
    }

    /// <summary>
    /// The seconds are rounded first and then multiplied by the rate of 2: 0.6 becomes 1 and pays
    /// 2, 0.5 becomes 0, while 1.5 and 2.5 both become 2 and pay 4. A clock set back by a minute
    /// pays nothing and takes nothing away.
    /// </summary>
    [Theory]
    [InlineData(0.6, 2f)]
    [InlineData(0.5, 0f)]
    [InlineData(1.5, 4f)]
    [InlineData(2.5, 4f)]
    [InlineData(-60, 0f)]
    public void Each_step_of_play_pays_the_whole_seconds_that_passed_rounded_half_to_even(double seconds, float deposit)
    {
        Start();
        Player.idleIncomeRate = 2f;
        // Lets the first step after start pass, so the next one measures only the seconds of the
        // test row.
        _game.Advance(0.55f);

        _game.WallClock.Advance(TimeSpan.FromSeconds(seconds));
        _game.Advance(0.55f);

        Assert.Equal(deposit, Player.depositedMoney);
    }

    /// <summary>
    /// Fractions must carry over from step to step. If each step were rounded alone, 0.48 would pay
    /// nothing for the whole minute and 0.52 would pay 120 seconds instead of 62.4.
    /// </summary>
    [Theory]
    [InlineData(0.52)]
    [InlineData(0.5)]
    [InlineData(0.48)]
    public void Over_a_minute_of_play_the_deposit_grows_by_the_rate_whatever_the_length_of_the_steps(double wallSecondsPerStep)
    {
        Start();
        Player.idleIncomeRate = 2f;
        _game.Advance(0.55f);
        var start = Player.depositedMoney;

        // Each half second of game time, the wall clock moves a little more, exactly as much, or a little less.
        for (var step = 0; step < 120; step++)
        {
            _game.WallClock.Advance(TimeSpan.FromSeconds(wallSecondsPerStep));
            _game.Advance(0.5f);
        }

        var paid = Player.depositedMoney - start;
        // The tolerance of 2 is one second's pay at this rate, the part that rounding may still
        // hold back or have paid early.
        Assert.InRange(paid, 2f * (float)(120 * wallSecondsPerStep) - 2f, 2f * (float)(120 * wallSecondsPerStep) + 2f);
    }

    /// <summary>
    /// Of 12.7 only 12 is paid, giving 662, and the remaining 0.7 is lost when the deposit is
    /// emptied. Both events carry the deposit after emptying, so they report 0, with the deposit
    /// update first.
    /// </summary>
    [Fact]
    public void Claiming_pays_the_whole_money_of_the_deposit_and_empties_it()
    {
        var money = Start();
        Player.depositedMoney = 12.7f;
        var deposits = new List<string>();
        money.OnPlayerDepositUpdate += d => deposits.Add($"deposit {d}");
        money.OnIdleRewardClamed += d => deposits.Add($"claimed {d}");
        _game.WallClock.Advance(TimeSpan.FromMinutes(5));

        Assert.Equal(662UL, money.ClaimIdleReward());

        Assert.Equal(["deposit 0", "claimed 0"], deposits);
        Assert.Equal(0f, Player.depositedMoney);
        Assert.Equal(_game.WallClock.LocalTicks, Player.lastTickTimeIdleRewardCollected);
        Assert.Equal(new AnalyticsEvent("resource", "Source", "Money", "IdleReward/IdleReward", null, 12f), Assert.Single(_game.Analytics.Events));
        Assert.Equal(["money 662", "money 662"], _saves);
        Assert.Equal("0", _store.GetString("PlayerInfo_depositedMoney"));
    }

    /// <summary>
    /// Case and surrounding spaces don't matter, so " True " counts. Other texts, or a
    /// configuration that isn't ready, leave the new player's values: surgery off, alternative
    /// colours on, scars off.
    /// </summary>
    [Theory]
    [InlineData(true, "true", "FALSE", " True ", true, false, true)]
    [InlineData(true, "maybe", "", "1", false, true, false)]
    [InlineData(false, "true", "false", "true", false, true, false)]
    public void Remote_flags_apply_only_when_ready_and_only_as_true_or_false(
        bool ready, string surgery, string colours, string scar, bool expectedSurgery, bool expectedColours, bool expectedScar)
    {
        Start();
        var writes = _store.Writes.Count;

        _game.Analytics.AnnounceRemoteConfig(ready, ("surg_active", surgery), ("alt_mat_act", colours), ("scar_act", scar));

        Assert.Equal((expectedSurgery, expectedColours, expectedScar), (Player.PlayerCanPlaySurgeryTasks, Player.UseAlternativeColor, Player.UseSkinScar));
        // Arriving flags change the record in memory without writing to the store.
        Assert.Equal(writes, _store.Writes.Count);
    }

    /// <summary>
    /// The same announcement is sent twice, yet only two warnings appear, one for each unreadable
    /// flag.
    /// </summary>
    [Fact]
    public void A_remote_flag_that_is_not_true_or_false_keeps_its_value_and_is_reported_once_with_its_key_and_value()
    {
        Start();
        var colours = Player.UseAlternativeColor;

        _game.Analytics.AnnounceRemoteConfig(true, ("surg_active", "true"), ("alt_mat_act", "maybe"), ("scar_act", "1"));
        _game.Analytics.AnnounceRemoteConfig(true, ("surg_active", "true"), ("alt_mat_act", "maybe"), ("scar_act", "1"));

        Assert.Equal(colours, Player.UseAlternativeColor);
        var warnings = _game.LogCapture.Entries.Where(e => e.Message.StartsWith("The remote flag", StringComparison.Ordinal)).Select(e => e.Message).ToList();
        Assert.Equal(2, warnings.Count);
        Assert.Contains(warnings, w => w.Contains("\"alt_mat_act\"") && w.Contains("\"maybe\""));
        Assert.Contains(warnings, w => w.Contains("\"scar_act\"") && w.Contains("\"1\""));
    }

    /// <summary>
    /// The flags arrive before any manager exists, so they must be applied after loading, or the
    /// loaded default of false would win.
    /// </summary>
    [Fact]
    public void Remote_flags_that_arrived_before_the_load_apply_to_the_loaded_record()
    {
        _game.Analytics.AnnounceRemoteConfig(true, ("surg_active", "true"));

        Start();

        Assert.True(Player.PlayerCanPlaySurgeryTasks);
    }

    [Fact]
    public void Quitting_saves_the_record_and_asks_for_the_idle_reward_pop_up_next_time()
    {
        Start();
        Player.depositedMoney = 3.5f;
        Player.level = 3;

        // Disposing the host plays the part of quitting the game, and nothing else in this test
        // asks for a save.
        _game.Host.Dispose();

        Assert.Equal(1, _store.GetInt(GameDataManager.ShowIdleRewardPopUpOnEnterKey));
        Assert.Equal(3, _store.GetInt("playerCurrentLevel"));
        Assert.Equal("3.5", _store.GetString("PlayerInfo_depositedMoney"));
    }

    /// <summary>
    /// A second manager must destroy itself without loading the record again; a reload would lose
    /// the unsaved level 4. The first one sits at the root of the scene that survives scene
    /// changes.
    /// </summary>
    [Fact]
    public void Only_the_first_money_manager_owns_the_record()
    {
        var first = Start();
        Player.level = 4;

        var second = new SceneObject("Second").AddComponent<GameDataManager>();
        _game.Step();

        Assert.Same(first, GameDataManager.Instance);
        Assert.True(second.IsDestroyed);
        Assert.Equal(4, Player.level);
        Assert.Same(Player, GameDataManager.PlayerInfo);
        Assert.Null(first.Transform.Parent);
        Assert.Equal("KeptAcrossLoads", first.SceneObject.Scene!.Name);
    }
}
