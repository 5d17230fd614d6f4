using System.Globalization;
using System.Numerics;
using WardDays.Game.Economy;
using WardDays.Game.Services;
using WardDays.Platform;
using WardDays.Platform.Tweens;
using WardDays.Platform.UI;

namespace WardDays.Game.Map;

/// <summary>
/// The balance counter of a panel. It follows the player's money; when money is gained it can send five coins flying
/// from a source to the currency icon, each stepping the number up as it lands, so the last one shows the new balance
/// about two seconds after the gain. A spend shows at once. A counter that remembers what it showed (the map's) greets
/// the player with the coins of everything gained while it was away — a patient's pay, the day's reward.
/// </summary>
public sealed class MoneyInfo : Component
{
    public const string FORMAT_MONEY_AMOUNT = "${0}";

    /// <summary>Coins sent for one gain.</summary>
    public const int CoinCount = 5;

    /// <summary>Seconds over which the coins set off.</summary>
    public const float CoinSpawnTime = 1f;

    private const float BurstTime = 0.3f;
    private const float BurstScale = 1.3f;
    private const float FlightTime = 0.9f;
    private const float PulseScale = 1.5f;
    private const float PulseUpTime = 0.1f;
    private const float PulseDownTime = 0.02f;

    /// <summary>Semitones each coin of a run lands above the one before it.</summary>
    private const float CoinPitchStep = 2f;

    public Text? textAmount;

    /// <summary>The coin picture (a template with a rectangle) that flies to the icon.</summary>
    public SceneObject? moneyObjToInstantiate;

    /// <summary>The currency icon, which the coins fly to; it pulses as each lands.</summary>
    public Image? currencyImage;

    /// <summary>Gains are animated with flying coins.</summary>
    public bool _isAnimateAvailable;

    /// <summary>Where the coins appear, and their parent.</summary>
    public RectTransform? _sourceToInstantiate;

    /// <summary>
    /// Canvas units of the coins' first hop per unit of its random spread ([−1, 1] sideways, [−1, 1.5] upwards), so the
    /// five coins burst apart before they fly.
    /// </summary>
    public float burstSpread = 90f;

    /// <summary>
    /// The store key under which the counter keeps the balance it last showed, or empty for a counter that forgets. An
    /// animated counter with a key that comes alive with more money than it last showed flies in the difference, so
    /// money earned elsewhere is seen arriving; one that has never shown anything last showed a new player's money.
    /// </summary>
    public string shownBalanceKey = "";

    private Action<ulong, ulong>? _onMoneyAmount;
    private Action<ulong, ulong>? _onCurrencyValue;
    private PlayerInfo? _subscribed;
    private ulong _shownAmount;
    private int _landedInRun;

    /// <summary>True while the counter shows less than the player has: coins are still on their way to it.</summary>
    public bool IsCounting => _subscribed is not null && _shownAmount < _subscribed.Money;

    protected override void OnEnable()
    {
        if (!GameDataManager.HasPlayerInfo) return;
        var balance = GameDataManager.PlayerInfo.Money;
        var lastShown = Math.Min(LastShown(balance), balance);
        SetText(balance);
        _subscribed = GameDataManager.PlayerInfo;
        _onMoneyAmount ??= UpdateMoneyAmount;
        _subscribed.OnMoneyChanged += _onMoneyAmount;
        if (!_isAnimateAvailable) return;
        _onCurrencyValue ??= UpdateCurrencyValue;
        _subscribed.OnMoneyChanged += _onCurrencyValue;
        UpdateCurrencyValue(lastShown, balance);
    }

    protected override void OnDisable()
    {
        if (_subscribed is null) return;
        _subscribed.OnMoneyChanged -= _onMoneyAmount;
        _subscribed.OnMoneyChanged -= _onCurrencyValue;
        _subscribed = null;
    }

    private void UpdateMoneyAmount(ulong oldAmount, ulong newAmount) => SetText(newAmount);

    private void UpdateCurrencyValue(ulong oldAmount, ulong newAmount)
    {
        SetText(oldAmount);
        if (oldAmount < newAmount) PlayAnimation(oldAmount, newAmount);
        else SetText(newAmount);
    }

    /// <summary>
    /// A counter runs from 1 to 5 over a second; each whole number it reaches sends the coin for that fifth of the
    /// gain. Should a long frame skip a number, the coins left are not sent, but one last coin carries the new balance,
    /// so the counter never stops short of what the player has. The fifth coin carries the new balance itself, whatever
    /// its size: single precision cannot hold every whole number past 2^24.
    /// </summary>
    private void PlayAnimation(ulong oldAmount, ulong newAmount)
    {
        var pace = (float)(newAmount - oldAmount) / CoinCount;
        var next = 1;
        _landedInRun = 0;
        Tween.Value(1, CoinCount, CoinSpawnTime, reached =>
        {
            if (reached < next) return;
            if (reached > next)
            {
                next = int.MaxValue;
                CreateMoneyAndMoveItToMoneyCount(newAmount);
                return;
            }
            CreateMoneyAndMoveItToMoneyCount(reached == CoinCount ? newAmount : CoinValue(oldAmount, newAmount, pace * reached));
            next++;
        }).SetLink(this);
    }

    /// <summary>The old balance and a share of the gain, never past the new balance.</summary>
    private static ulong CoinValue(ulong oldAmount, ulong newAmount, float share)
    {
        var gained = (ulong)share;
        return gained >= newAmount - oldAmount ? newAmount : oldAmount + gained;
    }

    private void CreateMoneyAndMoveItToMoneyCount(ulong value)
    {
        if (moneyObjToInstantiate is null || _sourceToInstantiate is null || currencyImage is null)
        {
            ShowLanded(value);
            return;
        }
        var source = _sourceToInstantiate;
        var coin = SceneObject.Instantiate(moneyObjToInstantiate, source.Transform);
        var rect = coin.GetComponent<RectTransform>() ?? coin.AddComponent<RectTransform>();
        rect.anchorMin = rect.anchorMax = source.pivot;
        rect.anchoredPosition = Vector2.Zero;
        coin.SetActive(true);
        coin.Transform.LocalScale = Vector3.Zero;

        var burst = new Vector2(GameRandom.Range(-1f, 1f), GameRandom.Range(-1f, 1.5f)) * burstSpread;
        var icon = currencyImage.RectTransform.PivotPosition - source.PivotPosition;
        Tween.Sequence()
            .Append(rect.TweenAnchoredPosition(burst, BurstTime).SetEase(Ease.OutCirc))
            .Join(coin.Transform.TweenScale(BurstScale, BurstTime).SetEase(Ease.OutCirc))
            .Append(rect.TweenAnchoredPosition(icon, FlightTime).SetEase(Ease.InSine))
            .Join(coin.Transform.TweenScale(1f, FlightTime).SetEase(Ease.InSine).OnComplete(() => Land(coin, value)));
    }

    /// <summary>The coin has reached the icon: the counter steps up, the coin goes, and the icon pulses.</summary>
    private void Land(SceneObject coin, ulong value)
    {
        ShowLanded(value);
        coin.Destroy();
        Sound.Play(SoundCues.Coin, pitch: Sound.Semitones(CoinPitchStep * _landedInRun++));
        if (currencyImage is null) return;
        var icon = currencyImage.Transform;
        Tween.Sequence()
            .Append(icon.TweenScale(PulseScale, PulseUpTime))
            .Append(icon.TweenScale(1f, PulseDownTime))
            .SetLink(currencyImage);
    }

    /// <summary>
    /// A coin's value, unless the player has spent since it set off: the spend showed at once, and a coin landing
    /// after it never shows more money than the player has.
    /// </summary>
    private void ShowLanded(ulong value) => SetText(GameDataManager.HasPlayerInfo ? Math.Min(value, GameDataManager.PlayerInfo.Money) : value);

    private void SetText(ulong amount)
    {
        _shownAmount = amount;
        Remember(amount);
        if (textAmount is null) return;
        MoneyText.ShowWhole(textAmount, FORMAT_MONEY_AMOUNT, amount);
        Utils.UpdateLayoutGroups(SceneObject);
    }

    /// <summary>What the counter last showed, <paramref name="balance"/> for a counter that forgets.</summary>
    private ulong LastShown(ulong balance)
    {
        if (shownBalanceKey.Length == 0) return balance;
        var stored = GameHost.Current.Store.GetString(shownBalanceKey, "");
        if (stored.Length == 0) return PlayerInfo.StartingMoney;
        return ulong.TryParse(stored, NumberStyles.Integer, CultureInfo.InvariantCulture, out var shown) ? shown : balance;
    }

    private void Remember(ulong amount)
    {
        if (shownBalanceKey.Length == 0) return;
        GameHost.Current.Store.SetString(shownBalanceKey, amount.ToString(CultureInfo.InvariantCulture));
    }
}
