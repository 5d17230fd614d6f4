using System.Numerics;
using Raylib_cs;
using WardDays.Platform.Input;

namespace WardDays.Desktop;

/// <summary>
/// The left mouse button is finger 0; the wheel zooms. Window y runs down, the game's screen y up. A click that goes
/// down and up between two frames (a touchpad tap, a quick click on a slow frame) is heard from the X server and kept:
/// it is reported held for one frame and released in the next.
/// </summary>
internal sealed class MouseInput : IInputSource, IDisposable
{
    private readonly X11QuickClicks? _quickClicks = X11QuickClicks.Open();
    private bool _releaseNextFrame;
    private bool _heldSinceLastClick;

    public void Poll(InputSnapshot snapshot)
    {
        var position = Raylib.GetMousePosition();
        var point = new Vector2(position.X, Raylib.GetScreenHeight() - position.Y);
        var down = Raylib.IsMouseButtonDown(MouseButton.Left);
        var quickClick = _quickClicks?.TakeClick() ?? false;
        if (down) _heldSinceLastClick = true;
        if (_releaseNextFrame)
        {
            _releaseNextFrame = false;
            down = false;
        }
        else if (!down && quickClick && !_heldSinceLastClick && IsOverWindow(position))
        {
            down = true;
            _releaseNextFrame = true;
        }
        if (quickClick) _heldSinceLastClick = false;
        snapshot.SetPointer(0, down, point);
        snapshot.Zoom = Raylib.GetMouseWheelMove();
    }

    public void Dispose() => _quickClicks?.Dispose();

    /// <summary>The server tells of every click on the desktop; only one on the game's own window, in front, is the game's.</summary>
    private static bool IsOverWindow(Vector2 position) =>
        Raylib.IsWindowFocused() && position.X >= 0 && position.Y >= 0 && position.X < Raylib.GetScreenWidth() && position.Y < Raylib.GetScreenHeight();
}
