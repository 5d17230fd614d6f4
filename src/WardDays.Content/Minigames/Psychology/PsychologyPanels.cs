using System.Numerics;
using WardDays.Content.Look;
using WardDays.Content.UI;
using WardDays.Game.Minigames.Psychology;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.UI;

namespace WardDays.Content.Minigames.Psychology;

/// <summary>
/// The psychology round's own panels: the start panel (the patient's plea over the room, "Tap to start") and, while
/// the grid is played, a pill at the top with the level's line and a key to the outline colours.
/// </summary>
public static class PsychologyPanels
{
    public const string Plea = "I feel a bit low today… Can you help me smile again?";
    public const string GoodKey = "Good";
    public const string NotKey = "Not these";

    public static (PsychologyStartView Start, PsychologyInGameView InGame) Build(Transform canvas)
    {
        var (start, _) = TapToStartPanel.Build<PsychologyStartView>(canvas, UIViewName.PsychologyStart, Plea);
        return (start, InGame(canvas));
    }

    private static PsychologyInGameView InGame(Transform canvas)
    {
        var root = Ui.Stretch(canvas, "Psychology In Game");
        root.SceneObject.SetActive(false);
        var view = root.SceneObject.AddComponent<UIView>();
        view.category = UICategoryName.InGame;
        view.viewName = UIViewName.PsychologyInGame;
        view.startHidden = true;
        var panel = root.SceneObject.AddComponent<PsychologyInGameView>();
        panel._view = view;

        var top = new Vector2(0.5f, 1f);
        var pill = Ui.Panel(root.Transform, "Pill", top, new Vector2(0f, -130f), new Vector2(960f, 280f), Palette.Paper.WithAlpha(0.95f), 70f);
        pill.RectTransform.pivot = top;
        pill.raycastTarget = false;
        pill.outlineWidth = 6f;
        pill.outlineColor = Palette.Trim;
        var line = Ui.Label(pill.Transform, "Line", "", 54f, Palette.Ink, new Vector2(0.5f, 1f), new Vector2(0f, -28f), new Vector2(900f, 150f), bold: true);
        line.wrap = true;
        panel.startText = line;
        Key(pill.Transform, new Vector2(-250f, 48f), EmojiGridTemplates.RightOutline, GoodKey);
        Key(pill.Transform, new Vector2(90f, 48f), EmojiGridTemplates.WrongOutline, NotKey);
        root.SceneObject.SetActive(true);
        return panel;
    }

    /// <summary>A ring in an outline colour and what it means.</summary>
    private static void Key(Transform pill, Vector2 at, Color colour, string meaning)
    {
        var bottom = new Vector2(0.5f, 0f);
        var ring = UiShapes.Disc(pill, meaning + " ring", Vector2.Zero, 44f, Palette.Paper);
        ring.RectTransform.anchorMin = ring.RectTransform.anchorMax = bottom;
        ring.RectTransform.anchoredPosition = at;
        ring.outlineWidth = 9f;
        ring.outlineColor = colour;
        ring.raycastTarget = false;
        var label = Ui.Label(pill, meaning, meaning, 38f, Palette.InkSoft, bottom, at + new Vector2(150f, 0f), new Vector2(230f, 56f), bold: true, alignment: TextAlignment.Left);
        label.raycastTarget = false;
    }
}
