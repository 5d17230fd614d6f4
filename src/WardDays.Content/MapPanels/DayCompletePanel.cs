using System.Numerics;
using WardDays.Content.Look;
using WardDays.Content.UI;
using WardDays.Game.UI;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.UI;

namespace WardDays.Content.MapPanels;

/// <summary>
/// The day-complete panel of the level scene's end section: the day just finished, three stars, and the claim button
/// with the day's reward; a balance counter at the top of the screen catches the coins that fly from the button when
/// the reward is claimed. It starts hidden; the level manager shows it after the day's last patient.
/// </summary>
public static class DayCompletePanel
{
    public const string ClaimButtonName = "Claim Button";

    /// <summary>Canvas units between the middles of the day's stars.</summary>
    private const float StarSpacing = 190f;

    public static DayCompleteView Build(Transform canvas)
    {
        var root = Ui.Stretch(canvas, "Day Complete");
        // Wired before it comes alive, wherever it is built, so it hides itself at once with every part in place.
        root.SceneObject.SetActive(false);
        var view = root.SceneObject.AddComponent<UIView>();
        view.category = UICategoryName.EndSection;
        view.viewName = UIViewName.DayComplete;
        view.startHidden = true;
        var shade = root.SceneObject.AddComponent<Image>();
        shade.color = MapUiStyle.Shade;

        var card = Ui.Element(root.Transform, "Card").At(0, 40).Size(900, 980).Colour(MapUiStyle.Card).Round(70f).Image();
        var title = Ui.Element(card.Transform, "Title").Anchor(Anchors.Top).At(0, -70).Size(820, 120).Font(84f, bold: true).Colour(MapUiStyle.Ink).Text("Day 1 Complete");
        var stars = new Text[LevelResult.MaxStars];
        for (var i = 0; i < stars.Length; i++)
        {
            stars[i] = Ui.Element(card.Transform, "Star").Anchor(Anchors.Top).At((i - 1) * StarSpacing, -210).Size(170, 170).Font(130f, bold: true).Colour(MapUiStyle.Gold).SingleLine().Text("\u2605");
            stars[i].shadow = true;
        }
        var about = Ui.Element(card.Transform, "About").Anchor(Anchors.Top).At(0, -400).Size(820, 110).Font(44f).Colour(MapUiStyle.InkSoft).Text(LevelResult.PerfectDayLine);
        Ui.Element(card.Transform, "Reward").Anchor(Anchors.Top).At(0, -530).Size(820, 70).Font(46f, bold: true).Colour(MapUiStyle.Ink).Text("Day reward");

        // The coins burst from the middle of the button.
        var claim = Ui.Element(card.Transform, ClaimButtonName).Anchor(Anchors.Bottom).Pivot(Anchors.Centre).At(0, 175).Size(560, 170)
            .Colour(Palette.Positive).Font(80f).Button("$0");
        var claimText = claim.GetComponentInChildren<Text>(includeInactive: true)!;
        var counter = MoneyCounterWidget.Build(root.Transform, new Vector2(0.5f, 1f), new Vector2(0, -60), animated: true, claim.GetComponent<RectTransform>());

        var panel = root.SceneObject.AddComponent<DayCompleteView>();
        // Named here: the view hides itself as it is created, before the panel could look for it.
        panel._view = view;
        panel._titleText = title;
        panel._claimBtn = claim;
        panel._claimBtnText = claimText;
        panel._moneyInfo = counter;
        panel.stars = stars;
        panel._aboutText = about;
        panel.litStarColour = MapUiStyle.Gold;
        panel.unlitStarColour = EndPanel.UnlitStar;
        root.SceneObject.SetActive(true);
        return panel;
    }
}
