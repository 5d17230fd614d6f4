using WardDays.Content.Scenes;
using WardDays.Platform.Scenes;

namespace WardDays.Showcase;

/// <summary>
/// The title as the game opens on it, held there: the game leaves it within a frame or two once its managers are up,
/// so this is how its look (and its frame time, in the scene figures) can be seen for longer.
/// </summary>
public static class ShellTitleShowcase
{
    public const string Name = "Showcase/ShellTitle";

    public static void Build(Scene scene) => IntroScene.BuildLook(scene);
}
