using WardDays.Game.UI;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.UI;

namespace WardDays.Content.UI;

/// <summary>
/// A level's own panel of the category "InGame", filling the canvas: made switched off, so that once its parts are in
/// place and it comes alive (<see cref="Open"/>) it hides itself at once, until the level shows it.
/// </summary>
public static class InGamePanel
{
    /// <summary>The panel's root and its view component <typeparamref name="T"/>, called <paramref name="viewName"/>; build its parts under the root.</summary>
    public static T Begin<T>(Transform canvas, string name, string viewName) where T : BaseView, new()
    {
        var root = Ui.Element(canvas, name).Fill().Rect().SceneObject;
        root.SetActive(false);
        var view = root.AddComponent<UIView>();
        view.category = UICategoryName.InGame;
        view.viewName = viewName;
        view.startHidden = true;
        var panel = root.AddComponent<T>();
        panel._view = view;
        return panel;
    }

    /// <summary>Brings the panel alive, hidden.</summary>
    public static T Open<T>(T panel) where T : BaseView
    {
        panel.SceneObject.SetActive(true);
        return panel;
    }
}
