/*
 * Checks PlayerInfo's money and upgrade levels, with a new TestHost for each case so that no
 * balance or analytics event carries over. The expected numbers build on the 650 a new PlayerInfo
 * holds. Each test subscribes to a change event before it acts and reads state inside the
 * callback, which is how it proves the order of change and notice. The private helpers turn an
 * UpgradableType into the matching getter, increment or setter, so one test body serves all three
 * lines.
 */
using WardDays.Game.Economy;
using WardDays.Game.Vocabulary;
using WardDays.Platform.Services;
using WardDays.Testing;

namespace WardDays.Game.Tests.Economy;

public sealed class PlayerInfoTests
{
    // Each money movement is reported before the balance moves, so listeners of the change see the event already sent.
    [Theory]
    [InlineData(true, 100UL, ResourceItemType.TaskReward, UpgradableType.Staff, "Source", "TaskReward/TaskReward", 750UL)]
    [InlineData(true, 12UL, ResourceItemType.IdleReward, UpgradableType.Staff, "Source", "IdleReward/IdleReward", 662UL)]
    [InlineData(false, 150UL, ResourceItemType.Upgrade, UpgradableType.Beds, "Sink", "Upgrade/Beds", 500UL)]
    [InlineData(false, 650UL, ResourceItemType.Upgrade, UpgradableType.Equipment, "Sink", "Upgrade/Equipment", 0UL)]
    public void Money_moves_after_its_analytics_event(
        bool increase, ulong amount, ResourceItemType itemType, UpgradableType upgradableType, string flow, string item, ulong balance)
    {
        using var game = new TestHost();
        var info = new PlayerInfo();
        var changes = new List<(ulong Old, ulong New, int EventsSent)>();
        // The event count is read inside the callback, so the 1 expected below fails if the event
        // is sent after the change.
        info.OnMoneyChanged += (old, @new) => changes.Add((old, @new, game.Analytics.Events.Count));

        if (increase) info.IncreaseMoney(amount, itemType);
        else info.DecreaseMoney(amount, itemType, upgradableType);

        // Income has no upgrade line, so its item repeats the resource type and the Staff in the
        // income rows goes unused. A purchase names its line, as in Upgrade/Beds.
        Assert.Equal(new AnalyticsEvent("resource", flow, "Money", item, null, amount), Assert.Single(game.Analytics.Events));
        Assert.Equal([(650UL, balance, 1)], changes);
        Assert.Equal(balance, info.Money);
    }

    /// <summary>
    /// The first two rows start the second payment at the ceiling, because 650 plus MaxValue - 650
    /// is exactly MaxValue. In the last row the balance is still 650, and plain ulong addition
    /// would wrap to 649.
    /// </summary>
    [Theory]
    [InlineData(ulong.MaxValue - 650, 650UL, ulong.MaxValue)]
    [InlineData(ulong.MaxValue - 650, 1_000UL, ulong.MaxValue)]
    [InlineData(0UL, ulong.MaxValue, ulong.MaxValue)]
    public void Income_that_would_pass_the_largest_balance_stops_there_instead_of_wrapping_round(ulong more, ulong income, ulong balance)
    {
        using var game = new TestHost();
        var info = new PlayerInfo();
        info.IncreaseMoney(more, ResourceItemType.IdleReward);

        info.IncreaseMoney(income, ResourceItemType.TaskReward);

        Assert.Equal(balance, info.Money);
    }

    [Fact]
    public void Taking_more_than_the_balance_stops_at_zero_and_warns()
    {
        using var game = new TestHost();
        var info = new PlayerInfo();
        var changes = new List<(ulong, ulong)>();
        info.OnMoneyChanged += (old, @new) => changes.Add((old, @new));

        // 1000 is asked of a balance of 650. The listener must hear the real move, 650 to 0, while
        // the warning quotes the amount asked for.
        info.DecreaseMoney(1000, ResourceItemType.Upgrade, UpgradableType.Staff);

        Assert.Equal(0UL, info.Money);
        Assert.Equal([(650UL, 0UL)], changes);
        Assert.Contains(game.LogCapture.Warnings, w => w.Message.Contains("1000", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(UpgradableType.Staff)]
    [InlineData(UpgradableType.Beds)]
    [InlineData(UpgradableType.Equipment)]
    public void Every_upgrade_level_change_is_announced_after_it_is_made(UpgradableType line)
    {
        using var game = new TestHost();
        var info = new PlayerInfo();
        var seen = new List<int>();
        // The level is read back from info rather than passed in, so a notice raised too early
        // would record the old level.
        info.OnUpgradeStatusChange += () => seen.Add(Level(info, line));

        Increase(info, line);
        Increase(info, line);
        Set(info, line, 7);
        Increase(info, line);

        Assert.Equal([1, 2, 7, 8], seen);
        // The two lines not under test must stay at 0, which catches a method that writes to the
        // wrong line.
        Assert.Equal([0, 0], OtherLevels(info, line));
    }

    /// <summary>
    /// Equipment is the default arm here, in Increase and in Set, so a new UpgradableType needs its
    /// own arm in all three.
    /// </summary>
    private static int Level(PlayerInfo info, UpgradableType line) => line switch
    {
        UpgradableType.Staff => info.GetStaffLevel(),
        UpgradableType.Beds => info.GetBedsLevel(),
        _ => info.GetEquipmentLevel(),
    };

    private static List<int> OtherLevels(PlayerInfo info, UpgradableType line)
    {
        var levels = new List<int>();
        foreach (var other in Enum.GetValues<UpgradableType>())
            if (other != line) levels.Add(Level(info, other));
        return levels;
    }

    private static void Increase(PlayerInfo info, UpgradableType line)
    {
        switch (line)
        {
            case UpgradableType.Staff: info.IncreaseStaffLevel(); break;
            case UpgradableType.Beds: info.IncreaseBedsLevel(); break;
            default: info.IncreaseEquipmentLevel(); break;
        }
    }

    private static void Set(PlayerInfo info, UpgradableType line, int level)
    {
        switch (line)
        {
            case UpgradableType.Staff: info.SetStaffLevel(level); break;
            case UpgradableType.Beds: info.SetBedsLevel(level); break;
            default: info.SetEquipmentLevel(level); break;
        }
    }
}
