using System.Numerics;
using WardDays.Content.Look;
using WardDays.Game.GameFlow;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.UI;

namespace WardDays.Content.UI;

/// <summary>
/// The full-screen start panel of a mini-game ("InGame" / its view name): the scene shows through a light veil, a card
/// near the foot of the screen carries the round's line, and under it a pulsing "Tap to start" with the tutorial hand
/// tapping beside it. A press anywhere starts the round. It starts hidden; the level shows it once its round is made.
/// </summary>
public static class TapToStartPanel
{
    /// <summary>The name of the button that covers the screen, which the bot looks for.</summary>
    public const string ButtonName = "Tap to start";

    public const string Caption = "Tap to start";

    public static readonly Vector2 CardSize = new(940f, 300f);

    /// <summary>Builds the panel with its view component <typeparamref name="TView"/>; <paramref name="line"/> is the card's text (the level can change it).</summary>
    public static (TView View, Text Line) Build<TView>(Transform canvas, string viewName, string line = "") where TView : TapToStartView, new()
    {
        var root = Ui.Stretch(canvas, ButtonName);
        root.SceneObject.SetActive(false);
        var view = root.SceneObject.AddComponent<UIView>();
        view.category = UICategoryName.InGame;
        view.viewName = viewName;
        view.startHidden = true;
        var veil = root.SceneObject.AddComponent<Image>();
        veil.color = Palette.Ink.WithAlpha(0.16f);
        var panel = root.SceneObject.AddComponent<TView>();
        panel._view = view;
        panel.fullPanelButton = root.SceneObject.AddComponent<Button>();

        var bottom = new Vector2(0.5f, 0f);
        var card = Ui.Panel(root.Transform, "Card", bottom, new Vector2(0f, 430f), CardSize, Palette.Paper.WithAlpha(0.95f), 64f);
        card.RectTransform.pivot = bottom;
        card.raycastTarget = false;
        card.outlineWidth = 6f;
        card.outlineColor = Palette.Trim;
        var text = Ui.Fill(card.Transform, "Line", line, 60f, Palette.Ink, bold: true);
        text.wrap = true;

        var tap = Ui.Panel(root.Transform, "Tap", bottom, new Vector2(-40f, 250f), new Vector2(620f, 140f), Palette.Trim, 70f);
        tap.raycastTarget = false;
        var pulse = tap.SceneObject.AddComponent<PulsingLabel>();
        var caption = Ui.Fill(tap.Transform, "Caption", Caption, 76f, Palette.Paper, bold: true);
        caption.shadow = true;
        pulse.target = tap.Transform;
        var hand = TutorialHandArt.Build(root.Transform, "Hand");
        hand.anchorMin = hand.anchorMax = bottom;
        hand.anchoredPosition = new Vector2(300f, 270f);
        hand.SceneObject.AddComponent<PulsingLabel>().target = hand.Transform;
        root.SceneObject.SetActive(true);
        return (panel, text);
    }
}
