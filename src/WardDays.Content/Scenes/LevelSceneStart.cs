using WardDays.Game.GameFlow;
using Timer = WardDays.Game.Services.Timer;
using WardDays.Platform;

namespace WardDays.Content.Scenes;

/// <summary>
/// Lets a level scene be opened on its own (the window's --scene option, for designers and visual checks): when the
/// game's long-lived managers are not there, the scene makes them, and starts the current level as the start-up
/// would have, a tenth of a second after its first frame. Opened from the map or the start-up, it does nothing.
/// </summary>
public sealed class LevelSceneStart : Component
{
    /// <summary>Makes the long-lived managers and a starter when the scene was opened without them.</summary>
    public static void EnsureGame()
    {
        if (LevelManager.Instance.IsAlive()) return;
        IntroScene.BuildManagers();
        new SceneObject("Level Scene Start").AddComponent<LevelSceneStart>();
    }

    /// <summary>The game manager chose the current level on its own first frame; the level starts a moment later.</summary>
    protected override void OnStart()
    {
        Timer.Schedule(GameManager.StartLevelDelay, StartLevel);
    }

    /// <summary>A level scene has loaded with nobody to press Play, just as on a first run, so the first-open flag is spent too.</summary>
    private static void StartLevel()
    {
        Prefs.IsFirstOpen = false;
        LevelManager.InitializeLevel();
    }
}
