using Raylib_cs;
using WardDays.Content.Startup;
using WardDays.Desktop.Audio;
using WardDays.Platform;

namespace WardDays.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        DesktopOptions options;
        try
        {
            options = DesktopOptions.Parse(args);
        }
        catch (OptionsException e)
        {
            Console.Error.WriteLine($"WardDays: {e.Message}");
            Console.Error.WriteLine();
            Console.Error.WriteLine(DesktopOptions.Usage);
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(DesktopOptions.Usage);
            return 0;
        }
        if (options.SoundFolder is { } soundFolder) return SoundExport.Run(soundFolder);
        if (!options.Headless && !X11Display.IsAvailable(out var reason))
        {
            Console.Error.WriteLine($"WardDays: cannot open a window: {reason}. Run it on a desktop, under a virtual X server (xvfb-run), or with --headless.");
            return 1;
        }

        GameSession session;
        GameWindow? window = null;
        AudioDevice? audio = null;
        try
        {
            if (options.Headless) session = GameSession.Start(options);
            else
            {
                // What the first level needs that depends on nothing but code is made on worker threads, and the game
                // is set up on another, while this thread opens the window; nothing of it draws before it is handed back.
                ContentPrefetch.Begin();
                // The sound device is opened here, first: it reads the audio library's own lines, which must not mix with the window's.
                audio = AudioDevice.Open(out var noSound);
                Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
                // A thread of its own, which ends with the setting up, so no pooled thread keeps the game as its current one.
                var starting = Task.Factory.StartNew(() => GameSession.Start(options, audio, noSound), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
                window = GameWindow.Open(options);
                session = starting.GetAwaiter().GetResult();
                session.Host.MakeCurrent();
            }
        }
        catch (OptionsException e)
        {
            audio?.Dispose();
            window?.Close();
            Console.Error.WriteLine($"WardDays: {e.Message}");
            return 2;
        }
        catch (StartupException e)
        {
            audio?.Dispose();
            window?.Close();
            Console.Error.WriteLine($"WardDays: {e.Message}");
            return e.ExitStatus;
        }
        using (session)
        using (var quit = new QuitRequest())
        {
            var status = window is null ? HeadlessRunner.Run(session, options, quit) : WindowRunner.Run(session, window, options, quit);
            if (quit.Signal is { } signal) Log.Info($"Asked to quit by {signal}.");
            return status;
        }
    }
}
