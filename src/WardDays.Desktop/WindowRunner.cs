using System.Diagnostics;
using Raylib_cs;
using WardDays.Content.Reliability;
using WardDays.Desktop.Rendering;
using WardDays.Platform;

namespace WardDays.Desktop;

/// <summary>The windowed game: one host step and one drawn frame per display refresh.</summary>
internal sealed class WindowRunner(GameSession session, GameWindow window, DesktopOptions options, QuitRequest quit)
{
    private const float MaxFrameTime = 0.1f;
    private const float FixedFrameTime = 1f / 60f;

    private readonly WindowControls _controls = new(session.Host);
    private bool _screenshotRequested;

    public static int Run(GameSession session, GameWindow window, DesktopOptions options, QuitRequest quit) => new WindowRunner(session, window, options, quit).Run();

    private int Run()
    {
        if (!window.IsOpen)
        {
            // The display was there a moment ago but the window library could not use it; going on would crash.
            Log.Error("The window could not be opened on the display; quitting.");
            Console.Error.WriteLine($"WardDays: cannot open a window on the display \"{Environment.GetEnvironmentVariable("DISPLAY")}\".");
            return 1;
        }
        var multisample = window.Multisample;
        X11Display.WhenConnectionLost(() => session.QuitWithoutDisplay("The connection to the X display was lost"));
        var driver = GraphicsDriver.RendererName();
        Log.Info($"Drawing with {(driver.Length > 0 ? driver : "an unnamed OpenGL driver")}{(multisample ? "" : ", without multisampling")}.");
        if (multisample && GraphicsDriver.IsSoftware(driver)) Log.Info($"{driver} draws in software with multisampling on; the frame rate may suffer.");
        // A counted run measures what frames cost, so it is not held to the display's 60 frames a second.
        Raylib.SetTargetFPS(options.Frames is null ? 60 : 0);
        var host = session.Host;
        if (session.Monkey is { } monkey) monkey.KeyPressed += PressMonkeyKey;
        var stats = new FrameStats();
        var allocations = new AllocationStats();
        var world = new WorldStats();
        var profile = options.Profile ? new FrameProfile() : null;
        var startup = new StartupClock();
        var total = options.Frames is { } counted ? options.Warmup + counted : (int?)null;
        var saved = false;
        host.Saving += () => saved = true;
        // The command line wins over the setting, so a run can be measured at any scale without touching it.
        var fixedScale = options.AdaptiveRenderScale ? null : options.RenderScale ?? host.Settings.RenderScale;
        using (var renderer = new FrameRenderer(RenderScale.For(fixedScale, driver), offscreen: !multisample))
        {
            var frameWatch = Stopwatch.StartNew();
            var workWatch = new Stopwatch();
            var frame = 0;
            while (!Raylib.WindowShouldClose() && !quit.Requested && !host.QuitRequested)
            {
                // A counted run (--frames) steps a steady 1/60 s so its pictures repeat exactly whatever the machine's
                // load; so does the first frame of any run, whose real delta would include start-up.
                var delta = frame == 0 || options.Frames is not null ? FixedFrameTime : MathF.Min((float)frameWatch.Elapsed.TotalSeconds, MaxFrameTime);
                var measured = frame >= options.Warmup;
                frameWatch.Restart();
                profile?.BeginFrame(measured);
                saved = false;
                var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
                workWatch.Restart();
                host.SetScreenSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                HandleKeys();
                _controls.FollowSettings();
                host.Step(delta);
                profile?.End(FramePart.Step);
                frame++;
                var last = total is { } limit && frame >= limit;

                Raylib.BeginDrawing();
                renderer.Draw(host, profile);
                // A screenshot is not part of the frame's cost: its time and bytes are left out of the figures.
                var screenshotStart = workWatch.Elapsed;
                var screenshotBytes = GC.GetAllocatedBytesForCurrentThread();
                if (last && options.ScreenshotPath is { } path) renderer.SaveScreenshot(path);
                if (_screenshotRequested)
                {
                    renderer.SaveScreenshot(session.NewScreenshotPath());
                    _screenshotRequested = false;
                }
                var screenshotTime = workWatch.Elapsed - screenshotStart;
                if (screenshotTime > TimeSpan.Zero) profile?.Skip();
                screenshotBytes = GC.GetAllocatedBytesForCurrentThread() - screenshotBytes;
                Raylib.EndDrawing();
                profile?.End(FramePart.Present);
                startup.FrameShown(host);
                var frameMilliseconds = (workWatch.Elapsed - screenshotTime).TotalMilliseconds;
                var frameBytes = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore - screenshotBytes;
                renderer.FrameTook(frameMilliseconds);
                if (measured)
                {
                    stats.Add(frameMilliseconds, renderer.DrawCalls);
                    allocations.Add(frameBytes, saved);
                    world.Add(renderer.LastPlan, renderer.LastScale);
                }
                if (last || session.MonkeyDone) break;
            }
        }
        Raylib.CloseWindow();
        if (options.Frames is not null)
        {
            Console.WriteLine(stats.Summary());
            Console.WriteLine(allocations.Summary());
            Console.WriteLine(world.Summary());
            if (profile is not null) Console.WriteLine(profile.Summary());
        }
        if (session.RunSummary() is { Length: > 0 } summary) Console.WriteLine(summary);
        return 0;
    }

    /// <summary>Keys from the window's queue of presses, so a tap that goes down and up within one frame still counts.</summary>
    private void HandleKeys()
    {
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed()) HandleKey(key);
    }

    private void HandleKey(KeyboardKey key)
    {
        if (key == KeyboardKey.F12) _screenshotRequested = true;
        else _controls.Handle(key);
    }

    /// <summary>The monkey's keys do what the player's do.</summary>
    private void PressMonkeyKey(MonkeyKey key) => HandleKey(key == MonkeyKey.Screenshot ? KeyboardKey.F12 : KeyboardKey.F11);
}
