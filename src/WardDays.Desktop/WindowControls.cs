using Raylib_cs;
using WardDays.Platform;
using WardDays.Platform.Input;

namespace WardDays.Desktop;

/// <summary>
/// The keys the player presses on the desktop, as the game hears them — Esc pauses and resumes, M mutes, F11 goes
/// full screen and back — and the window kept at the player's full-screen setting, which the pause menu can change too.
/// </summary>
internal sealed class WindowControls(GameHost host)
{
    /// <summary>Does what <paramref name="key"/> means; false for a key that is not one of these.</summary>
    public bool Handle(KeyboardKey key)
    {
        switch (key)
        {
            case KeyboardKey.Escape:
                host.Input.PressKey(GameKey.Back);
                return true;
            case KeyboardKey.M:
                host.Input.PressKey(GameKey.Mute);
                return true;
            case KeyboardKey.F11:
                host.Settings.FullScreen = !host.Settings.FullScreen;
                host.Settings.Save();
                return true;
            default:
                return false;
        }
    }

    /// <summary>Puts the window in or out of full screen when the setting says otherwise.</summary>
    public void FollowSettings()
    {
        if (host.Settings.FullScreen != Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) Raylib.ToggleBorderlessWindowed();
    }
}
