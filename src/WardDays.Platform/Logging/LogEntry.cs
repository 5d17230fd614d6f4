namespace WardDays.Platform.Logging;

/// <summary>One line of the log: what happened, how bad it is, and the scene object it concerns when there is one.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, string? Context, int Frame)
{
    public override string ToString()
    {
        var prefix = Level switch { LogLevel.Warning => "WARN ", LogLevel.Error => "ERROR", _ => "INFO " };
        return Context is null ? $"[{Frame,7}] {prefix} {Message}" : $"[{Frame,7}] {prefix} {Message} (at {Context})";
    }
}
