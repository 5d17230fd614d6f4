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
/// about two seconds after the gain. A spend shows at once.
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

    private Action<ulong, ulong>? _onMoneyAmount;
    private Action<ulong, ulong>? _onCurrencyValue;
    private PlayerInfo? _subscribed;

    protected override void OnEnable()
    {
        if (!GameDataManager.HasPlayerInfo) return;
        var balance = GameDataManager.PlayerInfo.Money;
        SetText(balance);
        _subscribed = GameDataManager.PlayerInfo;
        _onMoneyAmount ??= UpdateMoneyAmount;
        _subscribed.OnMoneyChanged += _onMoneyAmount;
        if (!_isAnimateAvailable) return;
        _onCurrencyValue ??= UpdateCurrencyValue;
        _subscribed.OnMoneyChanged += _onCurrencyValue;
        UpdateCurrencyValue(balance, balance);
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
    /// so the counter never stops short of what the player has.
    /// </summary>
    private void PlayAnimation(ulong oldAmount, ulong newAmount)
    {
        var pace = (float)(newAmount - oldAmount) / CoinCount;
        var start = (float)oldAmount;
        var next = 1;
        Tween.Value(1, CoinCount, CoinSpawnTime, reached =>
        {
            if (reached < next) return;
            if (reached > next)
            {
                next = int.MaxValue;
                CreateMoneyAndMoveItToMoneyCount(newAmount);
                return;
            }
            CreateMoneyAndMoveItToMoneyCount((ulong)(start + pace * reached));
            next++;
        }).SetLink(this);
    }

    private void CreateMoneyAndMoveItToMoneyCount(ulong value)
    {
        if (moneyObjToInstantiate is null || _sourceToInstantiate is null || currencyImage is null)
        {
            SetText(value);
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
        SetText(value);
        coin.Destroy();
        if (currencyImage is null) return;
        var icon = currencyImage.Transform;
        Tween.Sequence()
            .Append(icon.TweenScale(PulseScale, PulseUpTime))
            .Append(icon.TweenScale(1f, PulseDownTime))
            .SetLink(currencyImage);
    }

    private void SetText(ulong amount)
    {
        if (textAmount is null) return;
        textAmount.Value = MoneyText.Whole(FORMAT_MONEY_AMOUNT, amount);
        Utils.UpdateLayoutGroups(SceneObject);
    }
}
