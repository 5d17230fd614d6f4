using System.Numerics;
using WardDays.Content.Look;
using WardDays.Game.UI;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.UI;

namespace WardDays.Content.UI;

/// <summary>
/// The loading cover of a level scene ("General" / "CutScene"): the hospital's mint with the white cross, the game's
/// name and three dots that keep pulsing. It is up when the scene opens and the level takes it down once it has set
/// itself up.
/// </summary>
public static class LoadingPanel
{
    public const string Name = "Loading Cover";
    public const string Title = "Ward Days";

    public static LoadingView Build(Transform canvas)
    {
        var root = Ui.Stretch(canvas, Name);
        root.SceneObject.SetActive(false);
        var view = root.SceneObject.AddComponent<UIView>();
        view.category = UICategoryName.General;
        view.viewName = UIViewName.CutScene;
        view.hideDuration = 0.45f;
        var panel = root.SceneObject.AddComponent<LoadingView>();
        panel._view = view;

        var background = Ui.Stretch(root.Transform, "Background").SceneObject.AddComponent<Image>();
        background.color = Palette.Trim;
        foreach (var (x, y, d) in new[] { (0.14f, 0.82f, 520f), (0.92f, 0.2f, 640f), (0.8f, 0.95f, 300f) })
            Ui.Panel(root.Transform, "Soft circle", new Vector2(x, y), Vector2.Zero, new Vector2(d), Palette.Paper.WithAlpha(0.08f), d / 2f).raycastTarget = false;

        var badge = UiShapes.Disc(root.Transform, "Badge", new Vector2(0f, 160f), 360f, Palette.Paper);
        Ui.Panel(badge.Transform, "Cross bar", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(220f, 74f), Palette.CrossRed, 20f).raycastTarget = false;
        Ui.Panel(badge.Transform, "Cross post", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(74f, 220f), Palette.CrossRed, 20f).raycastTarget = false;
        var title = Ui.Label(root.Transform, Title, Title, 110f, Palette.Paper, new Vector2(0.5f, 0.5f), new Vector2(0f, -120f), new Vector2(900f, 150f), bold: true);
        title.shadow = true;

        var dots = Ui.Rect(root.Transform, "Dots", new Vector2(0.5f, 0.5f), new Vector2(0f, -290f), new Vector2(240f, 60f));
        dots.SceneObject.AddComponent<PulsingDots>();
        foreach (var x in new[] { -80f, 0f, 80f }) UiShapes.Disc(dots.Transform, "Dot", new Vector2(x, 0f), 36f, Palette.Paper);
        root.SceneObject.SetActive(true);
        return panel;
    }
}
