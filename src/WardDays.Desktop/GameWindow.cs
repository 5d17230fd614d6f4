using Raylib_cs;

namespace WardDays.Desktop;

/// <summary>
/// The game's window, opened before the game is handed to the thread that draws it: opening it is a third of the
/// start-up and needs nothing of the game, so the game is set up on a worker thread meanwhile.
/// </summary>
internal sealed class GameWindow
{
    private const int MinWidth = 270;
    private const int MinHeight = 480;

    private GameWindow(bool isOpen, bool multisample)
    {
        IsOpen = isOpen;
        Multisample = multisample;
    }

    /// <summary>False when the display was there a moment ago but the window library could not use it.</summary>
    public bool IsOpen { get; }

    /// <summary>Four samples a pixel, asked for only when the X server renders directly on a graphics card.</summary>
    public bool Multisample { get; }

    public static GameWindow Open(DesktopOptions options)
    {
        // Four samples a pixel cost a software rasteriser more than the rest of the frame.
        var held = X11Display.Hold();
        var multisample = X11Display.HasDirectRendering();
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint;
        if (multisample) flags |= ConfigFlags.Msaa4xHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(options.WindowWidth, options.WindowHeight, "Ward Days");
        var isOpen = Raylib.IsWindowReady();
        if (isOpen)
        {
            Raylib.SetWindowMinSize(MinWidth, MinHeight);
            // Esc pauses; the pause menu's Quit (or closing the window) ends the game.
            Raylib.SetExitKey(KeyboardKey.Null);
        }
        if (held != IntPtr.Zero) _ = X11Display.XCloseDisplay(held);
        return new GameWindow(isOpen, multisample);
    }

    /// <summary>Closes the window of a game that could not start after all.</summary>
    public void Close()
    {
        if (IsOpen) Raylib.CloseWindow();
    }
}
