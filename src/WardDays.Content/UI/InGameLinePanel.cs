using System.Numerics;
using WardDays.Content.Look;
using WardDays.Game.UI;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.UI;

namespace WardDays.Content.UI;

/// <summary>
/// A mini-game's panel while it is played ("InGame" / its view name): a pill at the top of the screen with the round's
/// line and, under it, a key to the colours the round marks things with (a ring for an outline, a dot for a glow). It
/// starts hidden and takes no presses.
/// </summary>
public static class InGameLinePanel
{
    public static (TView View, Text Line) Build<TView>(Transform canvas, string name, string viewName, params (Color Colour, string Meaning, bool Ring)[] keys) where TView : BaseView, new()
    {
        var root = Ui.Stretch(canvas, name);
        root.SceneObject.SetActive(false);
        var view = root.SceneObject.AddComponent<UIView>();
        view.category = UICategoryName.InGame;
        view.viewName = viewName;
        view.startHidden = true;
        var panel = root.SceneObject.AddComponent<TView>();
        panel._view = view;

        var top = new Vector2(0.5f, 1f);
        var pill = Ui.Panel(root.Transform, "Pill", top, new Vector2(0f, -100f), new Vector2(960f, 290f), Palette.Paper.WithAlpha(0.95f), 70f);
        pill.RectTransform.pivot = top;
        pill.raycastTarget = false;
        pill.outlineWidth = 6f;
        pill.outlineColor = Palette.Trim;
        var line = Ui.Label(pill.Transform, "Line", "", 52f, Palette.Ink, top, new Vector2(0f, -28f), new Vector2(900f, 150f), bold: true);
        line.wrap = true;
        for (var i = 0; i < keys.Length; i++) Key(pill.Transform, new Vector2(-250f + i * 340f, 46f), keys[i]);
        root.SceneObject.SetActive(true);
        return (panel, line);
    }

    private static void Key(Transform pill, Vector2 at, (Color Colour, string Meaning, bool Ring) key)
    {
        var bottom = new Vector2(0.5f, 0f);
        var mark = UiShapes.Disc(pill, key.Meaning + " mark", Vector2.Zero, key.Ring ? 44f : 40f, key.Ring ? Palette.Paper : key.Colour);
        mark.RectTransform.anchorMin = mark.RectTransform.anchorMax = bottom;
        mark.RectTransform.anchoredPosition = at;
        mark.raycastTarget = false;
        if (key.Ring)
        {
            mark.outlineWidth = 9f;
            mark.outlineColor = key.Colour;
        }
        Ui.Label(pill, key.Meaning, key.Meaning, 38f, Palette.InkSoft, bottom, at + new Vector2(150f, 0f), new Vector2(230f, 56f), bold: true, alignment: TextAlignment.Left);
    }
}
