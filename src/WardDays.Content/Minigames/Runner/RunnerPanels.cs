using System.Numerics;
using WardDays.Content.Look;
using WardDays.Content.UI;
using WardDays.Game.Minigames.Runner;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.UI;

namespace WardDays.Content.Minigames.Runner;

/// <summary>The runner's own panels: the start panel with the level's line, and while running a pill at the top with the same line and a key to the hints.</summary>
public static class RunnerPanels
{
    public const string PickKey = "Grab";
    public const string AvoidKey = "Dodge";

    public static void Build(Transform canvas)
    {
        var (start, line) = TapToStartPanel.Build<RunnerTapToStartView>(canvas, UIViewName.RunnerStart);
        start.startText = line;
        InGame(canvas);
    }

    private static void InGame(Transform canvas)
    {
        var root = Ui.Stretch(canvas, "Runner In Game");
        root.SceneObject.SetActive(false);
        var view = root.SceneObject.AddComponent<UIView>();
        view.category = UICategoryName.InGame;
        view.viewName = UIViewName.RunnerGamePlay;
        view.startHidden = true;
        var panel = root.SceneObject.AddComponent<RunnerInGameView>();
        panel._view = view;
        var top = new Vector2(0.5f, 1f);
        var pill = Ui.Panel(root.Transform, "Pill", top, new Vector2(0f, -100f), new Vector2(960f, 290f), Palette.Paper.WithAlpha(0.94f), 70f);
        pill.RectTransform.pivot = top;
        pill.raycastTarget = false;
        pill.outlineWidth = 6f;
        pill.outlineColor = Palette.Trim;
        var line = Ui.Label(pill.Transform, "Line", "", 50f, Palette.Ink, top, new Vector2(0f, -28f), new Vector2(900f, 150f), bold: true);
        line.wrap = true;
        panel.startText = line;
        Key(pill.Transform, new Vector2(-250f, 46f), RunnerLooks.PickHint, PickKey);
        Key(pill.Transform, new Vector2(90f, 46f), RunnerLooks.AvoidHint, AvoidKey);
        root.SceneObject.SetActive(true);
    }

    private static void Key(Transform pill, Vector2 at, Color colour, string meaning)
    {
        var bottom = new Vector2(0.5f, 0f);
        var dot = UiShapes.Disc(pill, meaning + " dot", Vector2.Zero, 40f, colour);
        dot.RectTransform.anchorMin = dot.RectTransform.anchorMax = bottom;
        dot.RectTransform.anchoredPosition = at;
        dot.raycastTarget = false;
        Ui.Label(pill, meaning, meaning, 38f, Palette.InkSoft, bottom, at + new Vector2(130f, 0f), new Vector2(200f, 56f), bold: true, alignment: TextAlignment.Left);
    }
}
