using WardDays.Game.Economy;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.UI;

namespace WardDays.Game.Map;

/// <summary>
/// A room's money bubble. Every idle-income step it adds the room's share of the whole deposit, up to six hours of the
/// room's share of the income, and shows the amount; full, it shows a badge — a tick once the player has upgraded,
/// otherwise a hint to upgrade. Its value is kept in the store from one visit to the next. Clicked, a bubble with
/// money in it keeps only the cents (the money itself is paid through the collect pop-up), and an empty one opens
/// the upgrade panel.
/// <para>
/// While no room with a weight is open the total weight is 0 and a room's share cannot be told: the bubble then
/// neither fills nor is capped, and shows what it holds.
/// </para>
/// </summary>
public sealed class CollectMoneyButton : Component
{
    public const string MONEY_AMOUNT_FORMAT = "+${0}";
    public const string FORMAT_MONEY_AMOUNT = "${0}";
    public const float MinimumAmountToShowFloatToUser = 10f;

    /// <summary>The UI event message that opens the upgrade panel.</summary>
    public const string UpgradeViewMessage = "onUpgradeView";

    /// <summary>Six hours, in seconds: the most of the room's share of the income a bubble holds.</summary>
    private const float MaxIdleSeconds = Consts.MaxIdleRewardHours * 3600f;

    public SceneObject? animatedMoney;
    public Button? btn;
    public SceneObject? maxStatusObject;
    public SceneObject? notUpgradedObject;
    public IdleAnimation? moneyButtonAnimation;
    public Text? moneyText;
    public RewardHandler? rewardHandler;
    public float value;
    public float weight;

    private GameDataManager? _subscribed;
    private float _saved = float.NaN;
    private float _shown = float.NaN;

    /// <summary>The bubble is full: it holds as much as it ever can.</summary>
    public bool IsFull { get; private set; }

    /// <summary>Raised when a click has emptied the bubble down to its cents.</summary>
    public event Action? Emptied;

    /// <summary>One idle-income step, with the whole deposit.</summary>
    public void UpdateUI(float moneyAmount)
    {
        if (maxStatusObject is not null) maxStatusObject.SetActive(false);
        if (notUpgradedObject is not null) notUpgradedObject.SetActive(false);
        if (animatedMoney is not null) animatedMoney.SetActive(true);

        var info = GameDataManager.PlayerInfo;
        var allWeight = info.allWeight;
        var hasShare = allWeight > 0f;
        if (hasShare) value += weight * moneyAmount / allWeight;

        if (moneyButtonAnimation is not null)
        {
            if (value > 1f) moneyButtonAnimation.Play();
            else moneyButtonAnimation.Pause();
        }

        var cap = hasShare ? info.idleIncomeRate * MaxIdleSeconds * (weight / allWeight) : float.PositiveInfinity;
        if (value > cap) value = cap;
        Save();

        IsFull = value >= cap;
        if (IsFull)
        {
            if (animatedMoney is not null) animatedMoney.SetActive(false);
            var badge = IsPlayerUpgraded() ? maxStatusObject : notUpgradedObject;
            if (badge is not null) badge.SetActive(true);
        }
        ShowValue();
    }

    /// <summary>
    /// The bubble's click. Below one whole money it opens the upgrade panel; otherwise it keeps only the fraction. The
    /// balance does not change: the money is paid through the collect pop-up.
    /// </summary>
    public void ClearCash()
    {
        if (value < 1f)
        {
            UiMessages.Send(UpgradeViewMessage);
            return;
        }
        value -= MathF.Truncate(value);
        Save();
        ShowValue();
        Emptied?.Invoke();
    }

    public void ValueReset(float roundedValue) => value -= roundedValue;

    protected override void OnEnable()
    {
        if (GameDataManager.Instance is not { } money) return;
        _subscribed = money;
        money.OnPlayerDepositUpdate += UpdateUI;
        value = rewardHandler?.LoadValue() ?? 0f;
        _saved = value;
        weight = WeightOf(money);
        _shown = float.NaN;
        ShowValue();
    }

    protected override void OnDisable()
    {
        if (_subscribed is null) return;
        _subscribed.OnPlayerDepositUpdate -= UpdateUI;
        _subscribed = null;
    }

    private float WeightOf(GameDataManager money)
    {
        if (rewardHandler is null) return 0f;
        if (money.sectionWeight.TryGetValue(rewardHandler.RewardSection, out var roomWeight)) return roomWeight;
        Log.Error($"The money bubble on {SceneObject.Path} belongs to {rewardHandler.RewardSection}, which earns no idle money; a bubble needs a room with a weight.", this);
        return 0f;
    }

    private static bool IsPlayerUpgraded()
    {
        var info = GameDataManager.PlayerInfo;
        return info.GetStaffLevel() != 0 || info.GetBedsLevel() != 0 || info.GetEquipmentLevel() != 0;
    }

    /// <summary>A full bubble holds its value step after step; what is already stored is not written again.</summary>
    private void Save()
    {
        if (value == _saved) return;
        rewardHandler?.SaveValue(value);
        _saved = value;
    }

    private void ShowValue()
    {
        var shown = MoneyText.Shown(value, MinimumAmountToShowFloatToUser);
        if (moneyText is null || shown == _shown) return;
        MoneyText.ShowIdle(moneyText, value, FORMAT_MONEY_AMOUNT, MinimumAmountToShowFloatToUser);
        _shown = shown;
    }
}
