/*
 * Turns static log calls into a level, a message and a context text, and passes them to a logger
 * chosen anew on each call. Exceptions are logged as errors, with type, message and stack trace in
 * one entry.
 */
using WardDays.Platform.Logging;

namespace WardDays.Platform;

/// <summary>The game's log: writes to the running host's sinks, or to the console when no host runs.</summary>
public static class Log
{
    /// <summary>
    /// Built once and shared by calls made without a host; nothing here gives it a frame counter,
    /// so its entries show frame 0.
    /// </summary>
    private static readonly Logger Fallback = CreateFallback();

    public static void Info(string message, object? context = null) => Write(LogLevel.Info, message, context);
    public static void Warning(string message, object? context = null) => Write(LogLevel.Warning, message, context);
    public static void Error(string message, object? context = null) => Write(LogLevel.Error, message, context);

    public static void Exception(Exception exception, object? context = null) =>
        Write(LogLevel.Error, $"{exception.GetType().Name}: {exception.Message}\n{exception.StackTrace}", context);

    private static void Write(LogLevel level, string message, object? context)
    {
        var logger = GameHost.CurrentOrNull?.Logger ?? Fallback;
        logger.Write(level, message, Describe(context));
    }

    /// <summary>
    /// IsDestroyed is tested before the path is read, so a destroyed component is described by its
    /// type name alone.
    /// </summary>
    private static string? Describe(object? context) => context switch
    {
        null => null,
        SceneObject o => o.Path,
        Component c => c.IsDestroyed ? $"{c.GetType().Name} (destroyed)" : $"{c.SceneObject.Path} [{c.GetType().Name}]",
        _ => context.ToString(),
    };

    private static Logger CreateFallback()
    {
        var logger = new Logger();
        logger.AddSink(new ConsoleLogSink());
        return logger;
    }
}
