using System.Numerics;
using WardDays.Content.UI;
using WardDays.Game.Map;
using WardDays.Platform;
using WardDays.Platform.UI;

namespace WardDays.Content.MapPanels;

/// <summary>
/// The balance counter: a pill with the gold coin and the amount, as wide as the amount needs. Animated, a gain sends
/// coins flying to it from <c>coinSource</c>.
/// </summary>
public static class MoneyCounterWidget
{
    public const float Height = 110f;

    public const string Name = "Money Counter";

    public static MoneyInfo Build(Transform parent, Vector2 anchor, Vector2 position, bool animated, RectTransform? coinSource)
    {
        var pill = Ui.Element(parent, Name).Anchor(anchor).At(position).Size(300, Height).Colour(MapUiStyle.Card).Round(Height / 2).Image();
        pill.raycastTarget = false;
        var row = pill.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.padding = new Padding(12, 40, 10, 10);
        row.spacing = 18;
        row.childAlignment = TextAlignment.Left;
        row.controlChildLength = true;
        row.fitToContent = true;

        var icon = CoinPicture.Build(pill.Transform, "Currency", Height - 20);
        icon.raycastTarget = false;
        // The row gives the amount the width it needs.
        var amount = Ui.Element(pill.Transform, "Amount").Anchor(Anchors.BottomLeft).Size(10, Height - 20).Font(62f, bold: true).Colour(MapUiStyle.Ink).SingleLine().Text("$0");

        var info = pill.SceneObject.AddComponent<MoneyInfo>();
        info.textAmount = amount;
        info.currencyImage = icon;
        info._isAnimateAvailable = animated;
        info._sourceToInstantiate = coinSource;
        info.moneyObjToInstantiate = CoinPicture.CreateTemplate();
        return info;
    }
}
