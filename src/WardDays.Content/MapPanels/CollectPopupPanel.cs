using System.Numerics;
using WardDays.Content.Look;
using WardDays.Content.UI;
using WardDays.Game.UI;
using WardDays.Platform;
using WardDays.Platform.UI;

namespace WardDays.Content.MapPanels;

/// <summary>
/// The "Collect" pop-up: the idle money waiting, and the button that pays it. A tap beside the card closes it.
/// </summary>
public static class CollectPopupPanel
{
    public const string CollectButtonName = "Collect Button";

    /// <summary>Where the Collect button sits on the canvas (its middle, from the canvas's middle).</summary>
    public static readonly Vector2 CollectButtonOffset = new(0, -200);

    public static MoneyCollectingPopup Build(Transform canvas)
    {
        var root = Ui.Stretch(canvas, "Collect Pop-up");
        var popup = root.SceneObject.AddComponent<UIPopup>();
        popup.popupName = MenuView.CollectPopupName;

        var shade = root.SceneObject.AddComponent<Image>();
        shade.color = MapUiStyle.Shade;
        root.SceneObject.AddComponent<Button>().AddListener(() => popup.Hide());

        var card = Ui.Element(root.Transform, "Card").Size(860, 760).Colour(MapUiStyle.Card).Round(64f).Image();
        // The card takes its own presses, so only a tap beside it closes the pop-up.
        card.SceneObject.AddComponent<Button>();
        Ui.Element(card.Transform, "Title").Anchor(Anchors.Top).At(0, -60).Size(760, 100).Font(76f, bold: true).Colour(MapUiStyle.Ink).Text("Idle Money");
        Ui.Element(card.Transform, "About").Anchor(Anchors.Top).At(0, -170).Size(760, 60).Font(42f).Colour(MapUiStyle.InkSoft).Text("Your hospital kept earning");
        CoinPicture.Build(card.Transform, "Coin", 130f).RectTransform.anchoredPosition = new Vector2(0, 72);
        var amount = Ui.Element(card.Transform, "Amount").At(0, -50).Size(760, 130).Font(110f, bold: true).Colour(MapUiStyle.Ink).SingleLine().Text("$0");

        var collect = Ui.Element(root.Transform, CollectButtonName).At(CollectButtonOffset).Size(520, 150).Colour(Palette.Positive).Button("Collect");
        var close = Ui.Element(card.Transform, "Close").Anchor(Anchors.TopRight).At(-30, -30).Size(100, 100).Colour(MapUiStyle.InkSoft).Button("\u2716");
        close.AddListener(() => popup.Hide());

        var logic = root.SceneObject.AddComponent<MoneyCollectingPopup>();
        logic.btnCollect = collect;
        logic.moneyText = amount;
        return logic;
    }
}
