/*
 * Follows the on-screen balance while coins fly in after a gain, and checks that it ends on the
 * player's real balance. The constructor starts the map, builds an animated counter and its coin
 * source on an inactive canvas, then activates it and steps once so that the counter shows the
 * starting $650. Tests change the money through GameDataManager and let time pass, reading the
 * text and the coins left under the source.
 */
using System.Numerics;
using WardDays.Content.MapPanels;
using WardDays.Content.UI;
using WardDays.Game.Economy;
using WardDays.Game.Map;
using WardDays.Game.Vocabulary;
using WardDays.Platform.UI;

namespace WardDays.Game.Tests.Map;

/// <summary>The balance counter: a gain flies in as five coins that step the number up, a spend shows at once.</summary>
public sealed class MoneyCounterTests : IDisposable
{
    private readonly MapFixture _map = new();
    private readonly RectTransform _source;
    private readonly MoneyInfo _counter;

    public MoneyCounterTests()
    {
        _map.Start();
        var canvas = Ui.Canvas("Counter Canvas");
        canvas.SceneObject.SetActive(false);
        _source = Ui.Rect(canvas.Transform, "Source", new Vector2(0.5f), Vector2.Zero, new Vector2(10, 10), new Vector2(0.5f));
        _counter = MoneyCounterWidget.Build(canvas.Transform, new Vector2(0f, 1f), new Vector2(40, -40), animated: true, _source);
        canvas.SceneObject.SetActive(true);
        _map.Game.Step();
    }

    public void Dispose() => _map.Dispose();

    private string Shown => _counter.textAmount!.Value;

    /// <summary>
    /// Flying coins are children of the source. Destroyed ones are filtered out, so zero means that
    /// each coin has landed and been removed.
    /// </summary>
    private int CoinsInFlight => _source.Transform.Children.Count(c => !c.SceneObject.IsDestroyed);

    /// <summary>
    /// Records the starting text and then each change, so repeated frames collapse into one entry.
    /// Several changes within one frame show up as a single step.
    /// </summary>
    private List<string> Watch(float seconds, float frame = 1f / 60f)
    {
        var shown = new List<string> { Shown };
        for (var t = 0f; t < seconds; t += frame)
        {
            _map.Game.Step(1, frame);
            if (shown[^1] != Shown) shown.Add(Shown);
        }
        return shown;
    }

    [Fact]
    public void A_gain_sends_five_coins_each_stepping_the_balance_up_as_it_lands_the_last_about_two_seconds_later()
    {
        Assert.Equal("$650", Shown);

        GameDataManager.Instance!.InCome(1000, ResourceItemType.TaskReward);
        Assert.Equal("$650", Shown);
        // At this moment all five coins are out and none has landed, so the watch that follows
        // sees every step. Each coin is worth 1,000 / 5 = 200.
        _map.Game.Advance(1.05f);
        Assert.Equal(5, CoinsInFlight);
        var steps = Watch(1.3f);

        Assert.Equal(["$650", "$850", "$1,050", "$1,250", "$1,450", "$1,650"], steps);
        Assert.Equal(0, CoinsInFlight);
    }

    [Fact]
    public void The_coins_fly_from_the_source_to_the_currency_icon()
    {
        GameDataManager.Instance!.InCome(1000, ResourceItemType.TaskReward);
        _map.Game.Advance(0.05f);
        var coin = _source.Transform.GetChild(0).SceneObject.GetComponent<RectTransform>()!;
        // The icon's position is taken relative to the source's pivot, because the coin's anchored
        // position is measured from there.
        var icon = _counter.currencyImage!.RectTransform.PivotPosition - _source.PivotPosition;

        _map.Game.Advance(1.15f);

        Assert.InRange(Vector2.Distance(icon, coin.anchoredPosition), 0f, 40f);
    }

    [Fact]
    public void A_spend_shows_the_new_balance_at_once_without_coins()
    {
        GameDataManager.Buy(150, UpgradableType.Beds);

        Assert.Equal("$500", Shown);
        _map.Game.Advance(0.5f);
        Assert.Equal(0, CoinsInFlight);
    }

    [Fact]
    public void A_counter_without_animation_shows_a_gain_at_once()
    {
        var holder = Ui.Rect(_source.Canvas!.Transform, "Still", Vector2.Zero, Vector2.Zero, Vector2.One);
        holder.SceneObject.SetActive(false);
        var still = MoneyCounterWidget.Build(holder.Transform, Vector2.Zero, Vector2.Zero, animated: false, coinSource: null);
        holder.SceneObject.SetActive(true);
        _map.Game.Step();

        GameDataManager.Instance!.InCome(12_345, ResourceItemType.IdleReward);

        // 650 + 12,345 is 12,995, which the short form rounds to $13 K.
        Assert.Equal("$13 K", still.textAmount!.Value);
    }

    [Fact]
    public void A_frame_so_long_it_skips_a_coin_still_brings_the_counter_to_the_new_balance()
    {
        GameDataManager.Instance!.InCome(1000, ResourceItemType.TaskReward);

        // Frames of 0.3 seconds can step over a coin's landing, so only the final text and the
        // empty source are checked, not the steps between.
        var steps = Watch(3f, frame: 0.3f);

        Assert.Equal("$1,650", steps[^1]);
        Assert.Equal(0, CoinsInFlight);
    }

    // Past 2^24 a single-precision sum cannot hold every whole number: the last coin must still land on the balance.
    [Theory]
    [InlineData(16_000_000UL, 1_729_757UL)]
    [InlineData(1UL << 40, 3UL)]
    [InlineData(ulong.MaxValue - 1_000, 999UL)]
    public void The_last_coin_lands_exactly_on_the_balance_however_large(ulong start, ulong gain)
    {
        // Setting the start can itself set the counter moving, so three seconds let it settle
        // before the gain. The first case ends at 17,729,757, an odd number above 2^24 that a
        // float cannot hold; the last ends one below the largest ulong, so the sum does not
        // overflow.
        GameDataManager.PlayerInfo.SetInitialMoneyAmount(start);
        _map.Game.Advance(3f);
        Assert.False(_counter.IsCounting);

        GameDataManager.Instance!.InCome(gain, ResourceItemType.TaskReward);
        Assert.True(_counter.IsCounting);
        _map.Game.Advance(3f);

        // Counting stops only when the shown amount reaches the balance, so a rounding error in
        // the last coin would leave the flag set.
        Assert.False(_counter.IsCounting, $"the counter stopped short of {start + gain}");
        Assert.Equal(0, CoinsInFlight);
    }
}
