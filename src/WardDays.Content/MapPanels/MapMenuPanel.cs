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
        // The three buttons stand on one line over the bottom edge; each scales about its middle when it is pressed.
        const float middle = 110 + ButtonHeight / 2;
        var play = Ui.Element(canvas, PlayButtonName).Anchor(Anchors.Bottom).Pivot(Anchors.Centre).At(0, middle).Size(500, ButtonHeight)
            .Colour(MapUiStyle.Play).Font(84f, bold: true).Button("Play");

        var idle = Ui.Element(canvas, IdleMoneyButtonName).Anchor(Anchors.Bottom).Pivot(Anchors.Centre).At(-400, middle).Size(210, ButtonHeight)
            .Colour(MapUiStyle.Gold).Round(48f).Image();
        idle.outlineWidth = 8f;
        idle.outlineColor = MapUiStyle.GoldDark;
        var idleButton = idle.SceneObject.AddComponent<Button>();
        CoinPicture.Build(idle.Transform, "Coin", 70f).RectTransform.anchoredPosition = new Vector2(0, 30);
        var deposit = Ui.Element(idle.Transform, "Deposit").Anchor(Anchors.Bottom).At(0, 14).Size(200, 60).Font(44f, bold: true).Colour(MapUiStyle.Ink).SingleLine().Text("$0");

        var upgrades = Ui.Element(canvas, UpgradesButtonName).Anchor(Anchors.Bottom).Pivot(Anchors.Centre).At(400, middle).Size(210, ButtonHeight)
            .Colour(MapUiStyle.Upgrade).Round(48f).Image();
        upgrades.SceneObject.AddComponent<Button>().AddListener(static () => UiMessages.Send(CollectMoneyButton.UpgradeViewMessage));
        Ui.Element(upgrades.Transform, "Arrow").Anchor(Anchors.Top).At(0, -8).Size(200, 90).Font(78f, bold: true).Colour(MapUiStyle.Card).Text("\u2191");
        Ui.Element(upgrades.Transform, "Label").Anchor(Anchors.Bottom).At(0, 16).Size(200, 56).Font(38f, bold: true).Colour(MapUiStyle.Card).Text("Upgrade");

        var menu = new SceneObject("Map Menu", canvas).AddComponent<MenuView>();
        menu.btnPlay = play;
        menu.showPopUp = idleButton;
        menu.moneyText = deposit;
        menu.moneyInfo = counter;
        return menu;
    }
}
