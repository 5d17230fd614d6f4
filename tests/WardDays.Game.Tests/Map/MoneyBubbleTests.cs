/*
 * Checks how a room's money bubble fills, caps, displays, saves and empties. The constructor gives
 * the player two rooms before starting the map and takes the emergency room's bubble, which then
 * receives half of each idle step. Tests set the income rate, feed amounts in through UpdateUI and
 * read the value, the text and the badges back. The rate sets the cap and not the amount added, so
 * it has to be set before the update.
 */
using WardDays.Game.Map;
using WardDays.Game.Vocabulary;

namespace WardDays.Game.Tests.Map;

/// <summary>A room's money bubble: its share of every idle step, its six-hour cap, its badges, its click and its saved value.</summary>
public sealed class MoneyBubbleTests : IDisposable
{
    private readonly MapFixture _map = new();
    private readonly CollectMoneyButton _bubble;

    public MoneyBubbleTests()
    {
        MapFixture.Player.rooms.AddRange([RoomTitle.Emergency, RoomTitle.Pharmacy]);
        _map.Start();
        _bubble = _map.Emergency.moneyBubble!.GetComponent<CollectMoneyButton>()!;
    }

    public void Dispose() => _map.Dispose();

    private string Shown => _bubble.moneyText!.Value;

    [Fact]
    public void Each_step_adds_the_rooms_share_of_the_whole_deposit_up_to_six_hours_of_its_share_of_the_income()
    {
        MapFixture.Player.idleIncomeRate = 0.001f;

        _bubble.UpdateUI(4f);
        // Half of 4 is 2. The next step of 4 brings the value to 4, which shows that the argument
        // is an amount to add and not a running total.
        Assert.Equal((2f, "$2", false), (_bubble.value, Shown, _bubble.IsFull));
        _bubble.UpdateUI(4f);
        Assert.Equal(4f, _bubble.value);

        // Six hours of half of 0.001 per second is 10.8.
        _bubble.UpdateUI(20f);
        // Half of 20 would bring the value to 14, so the cap cuts it to 10.8: 0.001 × 0.5 × 21,600
        // seconds. The saved text below holds the capped value too.
        Assert.Equal((10.8f, "$10", true), (_bubble.value, Shown, _bubble.IsFull), new ValueTolerance());
        Assert.Equal("10.8", _map.Game.Store.GetString("Emergency_Reward"));
    }

    [Theory]
    [InlineData(0, 0, 0, false, true)]
    [InlineData(0, 2, 0, true, false)]
    public void A_full_bubble_shows_the_tick_once_something_was_upgraded_and_the_hint_to_upgrade_before(int staff, int beds, int equipment, bool tick, bool hint)
    {
        MapFixture.Player.SetStaffLevel(staff);
        MapFixture.Player.SetBedsLevel(beds);
        MapFixture.Player.SetEquipmentLevel(equipment);
        // A rate of zero makes the cap zero, so the bubble is full while still showing $0. That
        // reaches the full state without filling it.
        MapFixture.Player.idleIncomeRate = 0f;

        _bubble.UpdateUI(5f);

        Assert.Equal((tick, hint, false, "$0"), (_bubble.maxStatusObject!.ActiveSelf, _bubble.notUpgradedObject!.ActiveSelf, _bubble.animatedMoney!.ActiveSelf, Shown));
    }

    [Fact]
    public void A_filling_bubble_shows_its_moving_money_and_plays_its_idle_animation_once_it_holds_more_than_one()
    {
        MapFixture.Player.idleIncomeRate = 1f;

        // The share of 1 is 0.5, too little to start the animation; the share of 2 then brings the
        // value to 1.5, past the threshold of one.
        _bubble.UpdateUI(1f);
        Assert.False(_bubble.moneyButtonAnimation!.IsPlaying);
        _bubble.UpdateUI(2f);

        Assert.True(_bubble.moneyButtonAnimation.IsPlaying);
        Assert.Equal((true, false, false), (_bubble.animatedMoney!.ActiveSelf, _bubble.maxStatusObject!.ActiveSelf, _bubble.notUpgradedObject!.ActiveSelf));
    }

    /// <summary>
    /// With 0.6 there is no whole dollar to take, so the click counts as one on an empty bubble and
    /// leaves the cents. With 7.25 the 7 goes and 0.25 stays.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 0.6f, true)]
    [InlineData(7.25f, 0.25f, false)]
    public void A_click_keeps_only_the_cents_of_a_bubble_with_money_and_opens_the_upgrades_from_one_without(float value, float left, bool opensUpgrades)
    {
        var balance = MapFixture.Player.Money;
        _bubble.value = value;

        MapFixture.BubbleButton(_map.Emergency).Click();

        Assert.Equal(left, _bubble.value, 4);
        Assert.Equal(opensUpgrades, _map.Messages.Contains("onUpgradeView"));
        // The bubble's click leaves the player's balance untouched in both cases.
        Assert.Equal(balance, MapFixture.Player.Money);
    }

    [Fact]
    public void A_bubble_remembers_its_value_from_one_visit_to_the_next()
    {
        MapFixture.Player.idleIncomeRate = 1f;
        _bubble.UpdateUI(6.5f);

        _map.Emergency.moneyBubble!.SetActive(false);
        // Clearing the field while the bubble is hidden proves that the 3.25, half of 6.5, comes
        // back from the saved value and not from memory.
        _bubble.value = 0f;
        _map.Emergency.moneyBubble.SetActive(true);

        Assert.Equal((3.25f, "$3.25"), (_bubble.value, Shown));
    }

    [Fact]
    public void While_no_room_with_a_weight_is_counted_a_bubble_neither_fills_nor_is_capped()
    {
        // With a total weight of zero a share cannot be worked out by division, so the value has
        // to stay at 3 rather than turn into NaN or infinity.
        MapFixture.Player.allWeight = 0f;
        MapFixture.Player.idleIncomeRate = 1f;
        _bubble.value = 3f;

        _bubble.UpdateUI(40f);

        Assert.Equal((3f, "$3", false), (_bubble.value, Shown, _bubble.IsFull));
        Assert.True(float.IsFinite(_bubble.value));
    }

    [Fact]
    public void A_bubble_unlocked_during_the_visit_comes_alive_and_its_click_clears_it_once()
    {
        // Takes the room away from the player and locks it, so the bubble has to come alive
        // through the unlock and not through the map's start.
        MapFixture.Player.rooms.Remove(RoomTitle.Pharmacy);
        _map.Pharmacy.LockImmediately();
        var pharmacy = _map.Pharmacy.moneyBubble!.GetComponent<CollectMoneyButton>()!;

        _map.Pharmacy.UnlockByAnimation();
        _map.Game.Advance(2.3f);
        _map.Pharmacy.ActivateMoneyBubble();
        pharmacy.value = 7.25f;
        MapFixture.BubbleButton(_map.Pharmacy).Click();

        Assert.True(_map.Pharmacy.moneyBubble.ActiveSelf);
        Assert.Equal(0.25f, pharmacy.value, 4);
        // If the click were handled twice, the second pass would find only 0.25 and open the
        // upgrades, so the missing message proves it ran once.
        Assert.DoesNotContain("onUpgradeView", _map.Messages);
    }

    private sealed class ValueTolerance : IEqualityComparer<(float, string, bool)>
    {
        public bool Equals((float, string, bool) x, (float, string, bool) y) => MathF.Abs(x.Item1 - y.Item1) < 1e-3f && x.Item2 == y.Item2 && x.Item3 == y.Item3;

        /// <summary>
        /// Values within the tolerance count as equal but could hash differently, so one constant
        /// hash keeps the two methods consistent.
        /// </summary>
        public int GetHashCode((float, string, bool) obj) => 0;
    }
}
