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

        var centre = new Vector2(0.5f);
        var card = Ui.Panel(root.Transform, "Card", centre, new Vector2(0, 40), new Vector2(900, 980), MapUiStyle.Card, cornerRadius: 70f);
        card.RectTransform.pivot = centre;
        var top = new Vector2(0.5f, 1f);
        var title = Ui.Label(card.Transform, "Title", "Day 1 Complete", 84f, MapUiStyle.Ink, top, new Vector2(0, -70), new Vector2(820, 120), bold: true);
        title.RectTransform.pivot = top;
        var stars = Ui.Label(card.Transform, "Stars", "\u2605 \u2605 \u2605", 130f, MapUiStyle.Gold, top, new Vector2(0, -210), new Vector2(820, 170), bold: true);
        stars.RectTransform.pivot = top;
        stars.shadow = true;
        Ui.Label(card.Transform, "About", "Every patient went home smiling.", 44f, MapUiStyle.InkSoft, top, new Vector2(0, -410), new Vector2(820, 70)).RectTransform.pivot = top;
        Ui.Label(card.Transform, "Reward", "Day reward", 46f, MapUiStyle.Ink, top, new Vector2(0, -530), new Vector2(820, 70), bold: true).RectTransform.pivot = top;

        var claim = Ui.Button(card.Transform, ClaimButtonName, "$ 0", new Vector2(0.5f, 0f), new Vector2(0, 175), new Vector2(560, 170), Palette.Positive);
        // The coins burst from the middle of the button.
        claim.GetComponent<RectTransform>()!.pivot = centre;
        var claimText = claim.Transform.GetChild(0).SceneObject.GetComponent<Text>()!;
        claimText.fontSize = 80f;
        var counter = MoneyCounterWidget.Build(root.Transform, new Vector2(0.5f, 1f), new Vector2(0, -60), animated: true, claim.GetComponent<RectTransform>());

        var panel = root.SceneObject.AddComponent<DayCompleteView>();
        // Named here: the view hides itself as it is created, before the panel could look for it.
        panel._view = view;
        panel._titleText = title;
        panel._claimBtn = claim;
        panel._claimBtnText = claimText;
        panel._moneyInfo = counter;
        root.SceneObject.SetActive(true);
        return panel;
    }
}
