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

        var centre = new Vector2(0.5f);
        var card = Ui.Panel(root.Transform, "Card", centre, new Vector2(0, 0), new Vector2(860, 760), MapUiStyle.Card, cornerRadius: 64f);
        card.RectTransform.pivot = centre;
        // The card takes its own presses, so only a tap beside it closes the pop-up.
        card.SceneObject.AddComponent<Button>();
        Ui.Label(card.Transform, "Title", "Idle Money", 76f, MapUiStyle.Ink, new Vector2(0.5f, 1f), new Vector2(0, -60), new Vector2(760, 100), bold: true).RectTransform.pivot = new Vector2(0.5f, 1f);
        Ui.Label(card.Transform, "About", "Your hospital kept earning", 42f, MapUiStyle.InkSoft, new Vector2(0.5f, 1f), new Vector2(0, -170), new Vector2(760, 60)).RectTransform.pivot = new Vector2(0.5f, 1f);
        CoinPicture.Build(card.Transform, "Coin", 130f).RectTransform.anchoredPosition = new Vector2(0, 72);
        var amount = Ui.Label(card.Transform, "Amount", "$0", 110f, MapUiStyle.Ink, centre, new Vector2(0, -50), new Vector2(760, 130), bold: true);
        amount.RectTransform.pivot = centre;
        amount.wrap = false;

        var collect = Ui.Button(root.Transform, CollectButtonName, "Collect", centre, CollectButtonOffset, new Vector2(520, 150), Palette.Positive);
        collect.GetComponent<RectTransform>()!.pivot = centre;
        var close = Ui.Button(card.Transform, "Close", "\u2716", new Vector2(1f, 1f), new Vector2(-30, -30), new Vector2(100, 100), MapUiStyle.InkSoft);
        close.AddListener(() => popup.Hide());

        var logic = root.SceneObject.AddComponent<MoneyCollectingPopup>();
        logic.btnCollect = collect;
        logic.moneyText = amount;
        return logic;
    }
}
