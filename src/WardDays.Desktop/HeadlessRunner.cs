using System.Diagnostics;

namespace WardDays.Desktop;

/// <summary>Runs the game loop without a window at a steady 60 frames per second of game time, as fast as it goes.</summary>
internal static class HeadlessRunner
{
    private const float FrameTime = 1f / 60f;

    public static int Run(GameSession session, DesktopOptions options, QuitRequest quit)
    {
        var stats = new FrameStats();
        var watch = new Stopwatch();
        for (var frame = 0; !quit.Requested && !session.MonkeyDone && (options.Frames is not { } limit || frame < limit); frame++)
        {
            watch.Restart();
            session.Host.Step(FrameTime);
            stats.Add(watch.Elapsed.TotalMilliseconds, 0);
        }
        Console.WriteLine(stats.Summary());
        if (session.RunSummary() is { Length: > 0 } summary) Console.WriteLine(summary);
        return session.Host.Logger.ErrorCount > 0 ? 3 : 0;
    }
}
