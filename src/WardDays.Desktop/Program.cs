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

        // What the first level needs that depends on nothing but code is made on worker threads while the window opens.
        if (!options.Headless) ContentPrefetch.Begin();
        GameSession session;
        try
        {
            session = GameSession.Start(options);
        }
        catch (OptionsException e)
        {
            Console.Error.WriteLine($"WardDays: {e.Message}");
            return 2;
        }
        catch (StartupException e)
        {
            Console.Error.WriteLine($"WardDays: {e.Message}");
            return e.ExitStatus;
        }
        using (session)
        using (var quit = new QuitRequest())
        {
            var status = options.Headless ? HeadlessRunner.Run(session, options, quit) : WindowRunner.Run(session, options, quit);
            if (quit.Signal is { } signal) Log.Info($"Asked to quit by {signal}.");
            return status;
        }
    }
}
