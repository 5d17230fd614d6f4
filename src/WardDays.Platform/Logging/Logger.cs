namespace WardDays.Platform.Logging;

/// <summary>Fans log entries out to its sinks; a sink that throws is dropped rather than taking the game down.</summary>
public sealed class Logger
{
    private readonly List<ILogSink> _sinks = [];
    private Func<int> _frame = () => 0;

    public int ErrorCount { get; private set; }
    public int WarningCount { get; private set; }

    public void AddSink(ILogSink sink) => _sinks.Add(sink);

    internal void UseFrameCounter(Func<int> frame) => _frame = frame;

    public void Write(LogLevel level, string message, string? context = null)
    {
        if (level == LogLevel.Error) ErrorCount++;
        else if (level == LogLevel.Warning) WarningCount++;
        var entry = new LogEntry(level, message, context, _frame());
        for (var i = _sinks.Count - 1; i >= 0; i--)
        {
            try
            {
                _sinks[i].Write(entry);
            }
            catch (Exception)
            {
                _sinks.RemoveAt(i);
            }
        }
    }
}
