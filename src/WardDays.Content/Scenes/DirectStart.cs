using WardDays.Game.GameFlow;
using WardDays.Platform;
using WardDays.Platform.Scenes;

namespace WardDays.Content.Scenes;

/// <summary>
/// Opens a game scene straight away (the program's --scene and --level options, for designers and visual checks) the way the game
/// itself would reach it: the long-lived managers the title scene makes are made first; on their first frame the
/// current level is chosen, and then the scene is entered — the map as from the title, the current level's scene as
/// the first run or the map's Play button enters it, so the level starts too.
/// </summary>
public sealed class DirectStart : Component
{
    public string scene = "";

    /// <summary>
    /// Makes the managers and a starter for <paramref name="sceneName"/> in the scene that is running now; with
    /// <paramref name="level"/>, the level manager plays that level in place of the catalogue's (the program's --level).
    /// </summary>
    public static void Begin(string sceneName, Level? level = null)
    {
        IntroScene.BuildManagers().pinnedLevel = level;
        new SceneObject("Direct Start").AddComponent<DirectStart>().scene = sceneName;
    }

    protected override void OnStart()
    {
        var isCurrentLevelScene = LevelManager.CurrentLevel is { } level && level.SceneName == scene;
        // A first run loads the level scene and the game manager starts the level when it has loaded; later the
        // Play button's asynchronous entry starts it. Either way the level starts once.
        if (isCurrentLevelScene && !Prefs.IsFirstOpen) GameManager.RetryLevel();
        else SceneManager.LoadScene(scene);
    }
}
