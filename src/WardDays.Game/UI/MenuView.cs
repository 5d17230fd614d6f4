using System.Numerics;
using WardDays.Game.Economy;
using WardDays.Game.GameFlow;
using WardDays.Game.Map;
using WardDays.Platform;
using WardDays.Platform.Tweens;
using WardDays.Platform.UI;

namespace WardDays.Game.UI;

/// <summary>
/// The map's menu: Play, which takes the player to the next patient, and the idle-money button, which shows the
/// deposit while there is one and opens the collect pop-up.
/// </summary>
public sealed class MenuView : Component
{
    public const string MONEY_AMOUNT_FORMAT = "+${0}";
    public const string FORMAT_MONEY_AMOUNT = "${0}";
    public const float MinimumAmountToShowFloatToUser = 10f;

    /// <summary>The pop-up the idle-money button opens.</summary>
    public const string CollectPopupName = "Collect";

    /// <summary>Seconds the Play button takes to shrink away once pressed.</summary>
    public const float PlayButtonHideTime = 0.7f;

    public Button? btnPlay;
    public Button? showPopUp;
    public MoneyInfo? moneyInfo;

    /// <summary>The deposit, on the idle-money button.</summary>
    public Text? moneyText;

    private GameDataManager? _subscribed;
    private float _shown = float.NaN;

    /// <summary>Every idle-income step: the idle-money button shows while there is a deposit, with the amount.</summary>
    public void UpdateUI(float moneyAmount)
    {
        if (showPopUp is not null) showPopUp.SceneObject.SetActive(moneyAmount > 0f);
        var shown = MoneyText.Shown(moneyAmount, MinimumAmountToShowFloatToUser);
        if (moneyText is null || shown == _shown) return;
        MoneyText.ShowIdle(moneyText, moneyAmount, FORMAT_MONEY_AMOUNT, MinimumAmountToShowFloatToUser);
        _shown = shown;
    }

    /// <summary>Play: the button shrinks away and can be pressed no more, and the camera takes the player to the patient's room.</summary>
    public void BtnPlayOnClick()
    {
        if (btnPlay is not null)
        {
            btnPlay.interactable = false;
            btnPlay.Transform.TweenScale(0f, PlayButtonHideTime).SetEase(Ease.InBack);
        }
        GameManager.StartGameButton();
    }

    public void OnClickCollectPopUp() => UIPopup.ShowPopup(CollectPopupName, instant: true);

    protected override void OnEnable()
    {
        if (btnPlay is not null)
        {
            btnPlay.interactable = true;
            btnPlay.AddListener(BtnPlayOnClick);
            btnPlay.Transform.LocalScale = Vector3.One;
        }
        if (showPopUp is not null)
        {
            showPopUp.SceneObject.SetActive(false);
            showPopUp.AddListener(OnClickCollectPopUp);
        }
        _shown = float.NaN;
        if (GameDataManager.Instance is { } money)
        {
            _subscribed = money;
            money.OnPlayerDepositUpdate += UpdateUI;
        }
    }

    protected override void OnDisable()
    {
        btnPlay?.RemoveListener(BtnPlayOnClick);
        showPopUp?.RemoveListener(OnClickCollectPopUp);
        if (_subscribed is null) return;
        _subscribed.OnPlayerDepositUpdate -= UpdateUI;
        _subscribed = null;
    }
}
