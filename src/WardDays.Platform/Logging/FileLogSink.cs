namespace WardDays.Platform.Logging;

/// <summary>
/// Appends every entry to a text file, flushed line by line so a crash keeps what led up to it. A log that cannot be
/// opened or written (a full disk, a folder in its place) is reported once through the game's other log sinks and
/// then left alone: the game never stops for its own log.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly string _path;
    private StreamWriter? _writer;

    public FileLogSink(string path)
    {
        _path = Path.GetFullPath(path);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
            // Unbuffered below the writer, so a line the disk refused is not tried again at every later flush.
            _writer = new StreamWriter(new FileStream(_path, FileMode.Append, FileAccess.Write, FileShare.Read, bufferSize: 1)) { AutoFlush = true };
        }
        catch (Exception e) when (IsDiskError(e))
        {
            Problem = $"The log {_path} cannot be opened ({e.Message}); the game goes on without it.";
        }
    }

    /// <summary>Why the file is no longer written, or null while it is.</summary>
    public string? Problem { get; private set; }

    public void Write(in LogEntry entry)
    {
        if (_writer is null) return;
        try
        {
            _writer.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {entry}");
        }
        catch (Exception e) when (IsDiskError(e))
        {
            GiveUp(e);
        }
    }

    public void Dispose()
    {
        var writer = _writer;
        _writer = null;
        try
        {
            writer?.Dispose();
        }
        catch (Exception e) when (IsDiskError(e))
        {
            // Everything that could be written has been; quitting goes on.
        }
    }

    private void GiveUp(Exception e)
    {
        Dispose();
        Problem = $"The log {_path} can no longer be written ({e.Message}); the game goes on without it.";
        Log.Warning(Problem);
    }

    private static bool IsDiskError(Exception e) => e is IOException or UnauthorizedAccessException or NotSupportedException;
}
