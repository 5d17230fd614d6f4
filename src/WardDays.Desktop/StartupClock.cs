using System.Diagnostics;
using WardDays.Game.GameFlow;
using WardDays.Game.Vocabulary;
using WardDays.Platform;

namespace WardDays.Desktop;

/// <summary>
/// Says in the log how long the player waited for the game: from the start of the process to the first frame on
/// screen in which they can play, the map or a level whose room and patient are there (the title that leads to them
/// is not yet playable).
/// </summary>
internal sealed class StartupClock
{
    private readonly DateTime _processStart = Process.GetCurrentProcess().StartTime;
    private bool _reported;

    /// <summary>Milliseconds from the start of the process to the first playable frame, once it has been shown.</summary>
    public double? ReadyAfter { get; private set; }

    /// <summary>Call after a frame has been put on the screen.</summary>
    public void FrameShown(GameHost host)
    {
        if (_reported || !IsPlayable(host)) return;
        _reported = true;
        ReadyAfter = (DateTime.Now - _processStart).TotalMilliseconds;
        Log.Info($"Ready to play {ReadyAfter:F0} ms after the program started ({host.Scenes.ActiveScene.Name}, frame {host.Clock.FrameCount}).");
    }

    private static bool IsPlayable(GameHost host)
    {
        var scene = host.Scenes.ActiveScene;
        if (!scene.IsLoaded || scene.Name == Consts.INTRO_SCENE) return false;
        // A level's scene opens empty and builds its room a moment later.
        return scene.Name != Consts.MAIN_SCENE || LevelManager.CurrentLevel?.InGameRoomInstance is not null;
    }
}
