using System.Numerics;
using Raylib_cs;
using WardDays.Platform.Input;

namespace WardDays.Desktop;

/// <summary>
/// The left mouse button is finger 0; the wheel zooms. Window y runs down, the game's screen y up. A click that goes
/// down and up between two frames is kept: it is reported held for one frame and released in the next.
/// </summary>
internal sealed class MouseInput : IInputSource
{
    private bool _releaseNextFrame;

    public void Poll(InputSnapshot snapshot)
    {
        var position = Raylib.GetMousePosition();
        var point = new Vector2(position.X, Raylib.GetScreenHeight() - position.Y);
        var down = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (_releaseNextFrame)
        {
            _releaseNextFrame = false;
            down = false;
        }
        else if (!down && Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            down = true;
            _releaseNextFrame = true;
        }
        snapshot.SetPointer(0, down, point);
        snapshot.Zoom = Raylib.GetMouseWheelMove();
    }
}
