using System.Numerics;
using WardDays.Content.UI;
using WardDays.Game.Map;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.UI;
using Caption = WardDays.Game.UI.Views.MenuView;

namespace WardDays.Content.MapPanels;

/// <summary>
/// The top of the map screen: the balance on the left, the caption on the right, the day's patients under them. The
/// balance remembers what it showed, so the pay of the patients seen since the last visit flies in on arrival.
/// </summary>
public static class MapTopBar
{
    public const string CaptionViewName = "Map Caption";

    /// <summary>The caption's own panel on the canvas.</summary>
    public const string CaptionName = "Caption";

    /// <summary>The word over the caption's level.</summary>
    public const string HospitalWord = "HOSPITAL";

    /// <summary>The store key of the balance the map last showed.</summary>
    public const string ShownBalanceKey = "MapBalanceShown";

    public static MoneyInfo Build(Transform canvas, RectTransform coinSource)
    {
        var counter = MoneyCounterWidget.Build(canvas, new Vector2(0f, 1f), new Vector2(36, -48), animated: true, coinSource);
        counter.shownBalanceKey = ShownBalanceKey;

        var topRight = new Vector2(1f, 1f);
        var caption = Ui.Panel(canvas, CaptionName, topRight, new Vector2(-36, -48), new Vector2(300, MoneyCounterWidget.Height), MapUiStyle.Highlight, cornerRadius: MoneyCounterWidget.Height / 2);
        caption.raycastTarget = false;
        var view = caption.SceneObject.AddComponent<UIView>();
        view.category = UICategoryName.General;
        view.viewName = CaptionViewName;
        // The caption counts the days as the hospital's levels: the small word over it says whose level it is, so it is
        // not read as the patient's number that a level's end panel shows.
        Ui.Element(caption.Transform, "Whose").Anchor(Anchors.Top).At(0, -6).Size(260, 34).Font(28f, bold: true).Colour(MapUiStyle.Card.WithAlpha(0.85f)).SingleLine().Text(HospitalWord);
        var level = Ui.Element(caption.Transform, "Level").Anchor(Anchors.Bottom).At(0, 8).Size(276, 66).Font(50f, bold: true).Colour(MapUiStyle.Card).SingleLine().Text("Level 1");
        var captionView = caption.SceneObject.AddComponent<Caption>();
        captionView._view = view;
        captionView.levelText = level;

        DayOverviewPanel.Build(canvas, new Vector2(0, -190));
        return counter;
    }
}
