using System.Numerics;
using WardDays.Content.UI;
using WardDays.Game.Map;
using WardDays.Game.UI;
using WardDays.Platform;
using WardDays.Platform.UI;

namespace WardDays.Content.MapPanels;

/// <summary>
/// The bottom of the map screen: the big Play button, the idle-money button on its left (shown while money waits) and
/// the upgrades button on its right.
/// </summary>
public static class MapMenuPanel
{
    public const string PlayButtonName = "Play Button";
    public const string IdleMoneyButtonName = "Idle Money Button";
    public const string UpgradesButtonName = "Upgrades Button";

    private const float ButtonHeight = 170f;

    public static MenuView Build(Transform canvas, MoneyInfo counter)
    {
        var bottom = new Vector2(0.5f, 0f);
        var play = Ui.Button(canvas, PlayButtonName, "Play", bottom, new Vector2(0, 110), new Vector2(500, ButtonHeight), MapUiStyle.Play);
        play.GetComponent<RectTransform>()!.pivot = new Vector2(0.5f);
        play.Transform.GetChild(0).SceneObject.GetComponent<Text>()!.fontSize = 84f;
        Shift(play, ButtonHeight / 2);

        var idle = Ui.Panel(canvas, IdleMoneyButtonName, bottom, new Vector2(-400, 110 + ButtonHeight / 2), new Vector2(210, ButtonHeight), MapUiStyle.Gold, cornerRadius: 48f);
        idle.RectTransform.pivot = new Vector2(0.5f);
        idle.outlineWidth = 8f;
        idle.outlineColor = MapUiStyle.GoldDark;
        var idleButton = idle.SceneObject.AddComponent<Button>();
        CoinPicture.Build(idle.Transform, "Coin", 70f).RectTransform.anchoredPosition = new Vector2(0, 30);
        var deposit = Ui.Label(idle.Transform, "Deposit", "$0", 44f, MapUiStyle.Ink, new Vector2(0.5f, 0f), new Vector2(0, 14), new Vector2(200, 60), bold: true);
        deposit.RectTransform.pivot = new Vector2(0.5f, 0f);
        deposit.wrap = false;

        var upgrades = Ui.Panel(canvas, UpgradesButtonName, bottom, new Vector2(400, 110 + ButtonHeight / 2), new Vector2(210, ButtonHeight), MapUiStyle.Upgrade, cornerRadius: 48f);
        upgrades.RectTransform.pivot = new Vector2(0.5f);
        upgrades.SceneObject.AddComponent<Button>().AddListener(static () => UiMessages.Send(CollectMoneyButton.UpgradeViewMessage));
        Ui.Label(upgrades.Transform, "Arrow", "\u2191", 78f, MapUiStyle.Card, new Vector2(0.5f, 1f), new Vector2(0, -8), new Vector2(200, 90), bold: true).RectTransform.pivot = new Vector2(0.5f, 1f);
        var label = Ui.Label(upgrades.Transform, "Label", "Upgrade", 38f, MapUiStyle.Card, new Vector2(0.5f, 0f), new Vector2(0, 16), new Vector2(200, 56), bold: true);
        label.RectTransform.pivot = new Vector2(0.5f, 0f);

        var menu = new SceneObject("Map Menu", canvas).AddComponent<MenuView>();
        menu.btnPlay = play;
        menu.showPopUp = idleButton;
        menu.moneyText = deposit;
        menu.moneyInfo = counter;
        return menu;
    }

    /// <summary>Ui.Button pins its pivot to the anchor; the Play button scales about its middle, so it sits that much higher.</summary>
    private static void Shift(Button button, float up)
    {
        var rect = button.GetComponent<RectTransform>()!;
        rect.anchoredPosition += new Vector2(0, up);
    }
}
