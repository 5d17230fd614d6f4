/*
 * Turns the command line into one object whose setters are all private, so that the rest of the
 * program reads settings already checked for form and range. The parser walks the arguments once,
 * collects values in locals through small helpers that convert and range-check text, then tests
 * combinations of options and builds the result. The first problem met ends parsing with an
 * exception whose message names the option or argument at fault. Names of scenes and levels pass
 * through unchecked here, because only the session start, with a game host at hand, can tell
 * whether they exist.
 */
using System.Globalization;
using WardDays.Content.Bots;

namespace WardDays.Desktop;

/// <summary>The command line of the game, parsed and checked.</summary>
public sealed class DesktopOptions
{
    /// <summary>
    /// The defaults and limits in this text are typed by hand, so a change to the parser's cases,
    /// to the window defaults or to the smallest render scale has to be repeated here.
    /// </summary>
    public const string Usage = """
        Usage: WardDays [options]

          --data-dir DIR       where saves, logs and settings live (default: the user's data folder)
          --seed N             seed of the game's random numbers (default: from the clock)
          --window WxH         window size in pixels (default: 540x960)
          --frames N           quit after N frames and print frame statistics (game time then advances
                               a steady 1/60 s per frame, so a run repeats exactly)
          --warmup N           with --frames: run N frames first that the figures leave out (a scene's load)
          --profile            with --frames: also time each part of the frame (game step, pictures, 3D, UI,
                               present), waiting for the graphics driver after each, and print the means
          --screenshot FILE    write a PNG of the last frame (with --frames) to FILE
          --headless           no window: run the game loop only (benchmarks, soak runs)
          --fresh              start from an empty save (the old one is moved aside, not deleted)
          --scene NAME         start in the named scene instead of the title (for designers and visual checks)
          --level KIND         play a level of one treatment or mini-game from the "Dev" catalogue, every time a
                               level is played: a task kind (IntramuscularInjection, …) or a mini-game's level kind
                               (PsychologyLevel, RunnerLevel); the save is read but not written
          --render-scale S     the 3D drawn at S (0.5 to 1) of the window's size per axis, the UI always
                               sharp; auto (the default) lowers it in a large window when a software
                               renderer cannot hold 60 frames a second; on a graphics card it stays at 1
          --autoplay [STYLE]   the built-in bot plays instead of the mouse (attract mode; a soak run with --headless),
                               careful (the default) or hasty
          --monkey N           N random taps, drags, holds, wheel turns and keys instead of the mouse, then quit
                               (with --seed to repeat a run); game.log warns if the game stalls
          --export-sounds DIR  write every sound of the game as a WAV file into DIR, and exit
          --help               show this text

        Keys: Esc pauses (the menu has the volumes, full screen and Quit), M sound on or off, F11 full screen,
        F12 screenshot to the data folder.
        """;

    /// <summary>
    /// Null makes the session use the default data folder. Whether it is null also tells the folder
    /// setup if the player chose the place.
    /// </summary>
    public string? DataDirectory { get; private init; }
    /// <summary>
    /// Null makes the session seed from the tick count. Zero and negative numbers are ordinary
    /// seeds.
    /// </summary>
    public int? Seed { get; private init; }
    public int WindowWidth { get; private init; } = 540;
    public int WindowHeight { get; private init; } = 960;
    /// <summary>
    /// Null means no limit on frames. A value also makes the session use a wall clock stepped with
    /// game time, even with a window, so that a seeded run can repeat.
    /// </summary>
    public int? Frames { get; private init; }

    /// <summary>Frames run before the counted ones and left out of the figures.</summary>
    public int Warmup { get; private init; }

    /// <summary>Each part of the frame is timed with the graphics driver finished after it.</summary>
    public bool Profile { get; private init; }

    /// <summary>The fixed scale of the 3D picture; null leaves it to the settings (and to <see cref="AdaptiveRenderScale"/>).</summary>
    public float? RenderScale { get; private init; }

    /// <summary>--render-scale auto: the adaptive scale, whatever the settings say.</summary>
    public bool AdaptiveRenderScale { get; private init; }
    /// <summary>
    /// When this is set, Frames is set too and Headless is false; the parser refuses other
    /// combinations.
    /// </summary>
    public string? ScreenshotPath { get; private init; }
    public bool Headless { get; private init; }
    public bool Fresh { get; private init; }
    public bool Help { get; private init; }
    /// <summary>
    /// Null starts at the content's first scene. A name that is not registered is refused at
    /// session start, with a list of the scenes that are.
    /// </summary>
    public string? Scene { get; private init; }

    /// <summary>The treatment or mini-game (its task kind or level kind) whose "Dev" level is played.</summary>
    public string? Level { get; private init; }
    /// <summary>Where --export-sounds writes the game's sounds; null to play.</summary>
    public string? SoundFolder { get; private init; }

    /// <summary>The bot plays through a scripted finger; the mouse is not read.</summary>
    public bool Autoplay { get; private init; }

    /// <summary>
    /// Holds Careful even when no bot was asked for, so it means something only together with
    /// Autoplay.
    /// </summary>
    public BotStyle AutoplayStyle { get; private init; }

    /// <summary>Random gestures to make through a scripted finger before quitting; the mouse is not read.</summary>
    public int? Monkey { get; private init; }

    /// <summary>Parses the arguments; a problem is thrown as <see cref="OptionsException"/> with a message for the player.</summary>
    public static DesktopOptions Parse(IReadOnlyList<string> args)
    {
        // Values gather in locals because the checks on combinations need the whole command line,
        // which lets options come in any order. An option given twice keeps its last value.
        string? dataDirectory = null, screenshot = null, scene = null, level = null, soundFolder = null;
        var style = BotStyle.Careful;
        int? seed = null, frames = null, monkey = null;
        float? renderScale = null;
        var adaptiveScale = false;
        int width = 540, height = 960, warmup = 0;
        bool headless = false, fresh = false, help = false, autoplay = false, profile = false;
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // Matching is exact and case-sensitive, and a value must be a separate argument:
            // "--seed=5" falls through to the unknown option message.
            switch (arg)
            {
                case "--data-dir":
                    dataDirectory = Value(args, ref i, arg);
                    break;
                case "--seed":
                    // The lowest int as minimum switches the range check off, so "--seed -5" is
                    // accepted.
                    seed = Integer(Value(args, ref i, arg), arg, int.MinValue);
                    break;
                case "--window":
                    (width, height) = WindowSize(Value(args, ref i, arg));
                    break;
                case "--frames":
                    frames = Integer(Value(args, ref i, arg), arg, 1);
                    break;
                case "--warmup":
                    // Zero is allowed and equals leaving the option out, so "--warmup 0" passes
                    // the later check even without --frames.
                    warmup = Integer(Value(args, ref i, arg), arg, 0);
                    break;
                case "--profile":
                    profile = true;
                    break;
                case "--render-scale":
                    renderScale = Scale(Value(args, ref i, arg));
                    // Set afresh each time, so that with a repeated option the last one decides
                    // both values: "0.75" then "auto" ends as null and true. Without the option it
                    // is null and false, which leaves the choice to the settings.
                    adaptiveScale = renderScale is null;
                    break;
                case "--screenshot":
                    screenshot = Value(args, ref i, arg);
                    break;
                case "--headless":
                    headless = true;
                    break;
                case "--fresh":
                    fresh = true;
                    break;
                case "--scene":
                    scene = Value(args, ref i, arg);
                    break;
                case "--level":
                    level = Value(args, ref i, arg);
                    break;
                case "--autoplay":
                    autoplay = true;
                    // The style is optional, so the next argument is consumed only if it does not
                    // start with "--". In "--autoplay --seed 7" the style stays careful and --seed
                    // is read as the next option; in "--autoplay hasty" the index moves past the
                    // word.
                    if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) style = Style(args[++i]);
                    break;
                case "--monkey":
                    monkey = Integer(Value(args, ref i, arg), arg, 0);
                    break;
                case "--export-sounds":
                    soundFolder = Value(args, ref i, arg);
                    break;
                case "--help" or "-h":
                    help = true;
                    break;
                default:
                    throw new OptionsException(arg.StartsWith('-') ? $"Unknown option {arg}." : $"Unexpected argument \"{arg}\".");
            }
        }
        if (screenshot is not null && headless) throw new OptionsException("--screenshot needs a window; it cannot be used with --headless.");
        if (level is not null && scene is not null) throw new OptionsException("--level and --scene each choose where the game starts; give one of them.");
        if (screenshot is not null && frames is null) throw new OptionsException("--screenshot needs --frames N: the picture is of the last frame.");
        // Warm-up and profile only have meaning around a counted run. If both were given, the
        // message names --profile.
        if ((warmup > 0 || profile) && frames is null) throw new OptionsException($"{(profile ? "--profile" : "--warmup")} needs --frames N: it is part of a counted run.");
        // Tests for presence, not size, so "--monkey 0" conflicts with --autoplay too.
        if (monkey is not null && autoplay) throw new OptionsException("--monkey and --autoplay both play instead of the mouse; choose one.");
        return new DesktopOptions
        {
            DataDirectory = dataDirectory,
            Seed = seed,
            WindowWidth = width,
            WindowHeight = height,
            Frames = frames,
            Warmup = warmup,
            Profile = profile,
            RenderScale = renderScale,
            AdaptiveRenderScale = adaptiveScale,
            ScreenshotPath = screenshot,
            Headless = headless,
            Fresh = fresh,
            Help = help,
            Scene = scene,
            Level = level,
            Autoplay = autoplay,
            AutoplayStyle = style,
            Monkey = monkey,
            SoundFolder = soundFolder,
        };
    }

    /// <summary>
    /// Moves the caller's index onto the value, and the loop's own increment then steps past it:
    /// with "--frames 60" at index 0 it returns "60", leaves 1, and the loop goes on at 2. A
    /// following "--" argument counts as a missing value, so a forgotten value does not swallow the
    /// next option. A single dash is let through, which negative numbers need.
    /// </summary>
    private static string Value(IReadOnlyList<string> args, ref int i, string option)
    {
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal)) throw new OptionsException($"{option} needs a value.");
        return args[++i];
    }

    /// <summary>
    /// Returns null for "auto", which the caller turns into the adaptive flag. Other text is read
    /// with a decimal point whatever the system's language, and NaN fails the range pattern like
    /// any number outside it.
    /// </summary>
    private static float? Scale(string text)
    {
        if (text == "auto") return null;
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var scale) && scale is >= Rendering.RenderScale.Smallest and <= 1f) return scale;
        throw new OptionsException($"--render-scale takes auto or a number from {Rendering.RenderScale.Smallest.ToString(CultureInfo.InvariantCulture)} to 1 (for example 0.75), not \"{text}\".");
    }

    private static BotStyle Style(string text) => text switch
    {
        "careful" => BotStyle.Careful,
        "hasty" => BotStyle.Hasty,
        _ => throw new OptionsException($"--autoplay plays careful (the default) or hasty, not \"{text}\"."),
    };

    /// <summary>
    /// Text that is no number and numbers too large for an int, such as 3000000000, get the first
    /// message; a readable number below the minimum gets the second, which quotes the limit.
    /// </summary>
    private static int Integer(string text, string option, int minimum)
    {
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)) throw new OptionsException($"{option} takes a whole number, not \"{text}\".");
        if (value < minimum) throw new OptionsException($"{option} must be at least {minimum}, not {value}.");
        return value;
    }

    private static (int, int) WindowSize(string text)
    {
        // Lower-casing first lets "800X1200" work as well as "800x1200", giving (800, 1200). The
        // sizes may hold digits only, so signs and spaces are refused, and "800x600x2" fails on
        // its three parts.
        var parts = text.ToLowerInvariant().Split('x');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            && w is >= 200 and <= 8192 && h is >= 200 and <= 8192)
            return (w, h);
        throw new OptionsException($"--window takes WIDTHxHEIGHT, each from 200 to 8192 pixels (for example 540x960), not \"{text}\".");
    }
}

/// <summary>
/// Also thrown by the session start for an unknown scene or a refused level, after it has released
/// what it opened, so one catch can cover both stages.
/// </summary>
public sealed class OptionsException(string message) : Exception(message);
