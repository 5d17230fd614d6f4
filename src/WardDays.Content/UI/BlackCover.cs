using WardDays.Game.UI;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.UI;

namespace WardDays.Content.UI;

/// <summary>The black cover ("General" / "BlackView") laid over the screen while a scene changes underneath; it starts hidden.</summary>
public static class BlackCover
{
    public const string Name = "Black Cover";

    public static BlackView Build(Transform canvas)
    {
        var root = Ui.Stretch(canvas, Name);
        root.SceneObject.SetActive(false);
        var view = root.SceneObject.AddComponent<UIView>();
        view.category = UICategoryName.General;
        view.viewName = UIViewName.BlackView;
        view.startHidden = true;
        var panel = root.SceneObject.AddComponent<BlackView>();
        panel._view = view;
        root.SceneObject.AddComponent<Image>().color = Color.Black;
        root.SceneObject.SetActive(true);
        return panel;
    }
}
