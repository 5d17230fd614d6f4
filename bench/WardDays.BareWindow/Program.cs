using System.Diagnostics;
using Raylib_cs;

namespace WardDays.BareWindow;

/// <summary>
/// The least a Raylib-cs program can do: open the game's window, show two cleared frames and say how long after the
/// start of the process the second was on screen, the same way the game says when it is ready to play.
/// </summary>
public static class Program
{
    private const int Frames = 2;

    public static int Main(string[] args)
    {
        var started = Process.GetCurrentProcess().StartTime;
        var (width, height) = args.Length == 1 && Size(args[0]) is { } size ? size : (540, 960);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(width, height, "Bare window");
        if (!Raylib.IsWindowReady()) return 1;
        for (var frame = 0; frame < Frames; frame++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.SkyBlue);
            Raylib.EndDrawing();
        }
        Console.WriteLine($"Ready to play {(DateTime.Now - started).TotalMilliseconds:F0} ms after the program started (a bare window).");
        Raylib.CloseWindow();
        return 0;
    }

    private static (int, int)? Size(string text)
    {
        var parts = text.Split('x');
        return parts.Length == 2 && int.TryParse(parts[0], out var w) && int.TryParse(parts[1], out var h) ? (w, h) : null;
    }
}
