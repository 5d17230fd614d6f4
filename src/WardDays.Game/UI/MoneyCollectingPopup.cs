using WardDays.Game.Economy;
using WardDays.Game.Map;
using WardDays.Platform;
using WardDays.Platform.UI;

namespace WardDays.Game.UI;

/// <summary>
/// The "Collect" pop-up: it shows the idle money piled up and pays its whole part. It shows exactly what Collect pays,
/// the whole money of the deposit, never cents that the claim would drop (the idle-money button on the menu shows the
/// cents of a small deposit growing; the pop-up is the bill).
/// </summary>
public sealed class MoneyCollectingPopup : Component
{
    public const string MONEY_AMOUNT_FORMAT = "+${0}";
    public const string FORMAT_MONEY_AMOUNT = "${0}";
    public const float MinimumAmountToShowFloatToUser = 10f;

    public Button? btnCollect;
    public Text? moneyText;

    /// <summary>Called once after the next claim, then cleared.</summary>
    public Action? OnValueReset;

    private GameDataManager? _subscribed;

    public void UpdateUI(float moneyAmount)
    {
        if (moneyText is not null) MoneyText.ShowWhole(moneyText, FORMAT_MONEY_AMOUNT, GameDataManager.ClaimableOf(moneyAmount));
    }

    /// <summary>Pays the whole part of the deposit and closes the pop-up.</summary>
    public void BtnCollectOnClick()
    {
        GameDataManager.Instance?.ClaimIdleReward();
        var reset = OnValueReset;
        OnValueReset = null;
        reset?.Invoke();
        GetComponentInParent<UIPopup>()?.Hide();
    }

    /// <summary>The pop-up opens showing the deposit as it is now, not as it was at the last idle-income step.</summary>
    protected override void OnEnable()
    {
        btnCollect?.AddListener(BtnCollectOnClick);
        if (GameDataManager.Instance is not { } money) return;
        _subscribed = money;
        money.OnPlayerDepositUpdate += UpdateUI;
        if (GameDataManager.HasPlayerInfo) UpdateUI(GameDataManager.PlayerInfo.depositedMoney);
    }

    protected override void OnDisable()
    {
        btnCollect?.RemoveListener(BtnCollectOnClick);
        if (_subscribed is null) return;
        _subscribed.OnPlayerDepositUpdate -= UpdateUI;
        _subscribed = null;
    }
}
