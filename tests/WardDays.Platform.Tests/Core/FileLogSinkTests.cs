/*
 * Runs FileLogSink against real paths in a temporary folder: an ordinary file opened twice in
 * turn, a path already taken by a directory, and a device that refuses writes. Each test has its
 * own folder and GameHost, and Dispose removes both. The host's logger also feeds a LogCapture,
 * which is how the last test counts the warnings a failing sink causes.
 */
using WardDays.Platform.Logging;

namespace WardDays.Platform.Tests.Core;

/// <summary>The game's log file never takes the game down: a log that cannot be opened or written is reported once and left.</summary>
public sealed class FileLogSinkTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("warddays-log-").FullName;
    private readonly GameHost _host = new();
    private readonly LogCapture _capture = new();

    public FileLogSinkTests() => _host.Logger.AddSink(_capture);

    public void Dispose()
    {
        _host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void Each_entry_is_a_line_of_the_file_and_a_later_run_appends()
    {
        var path = Path.Combine(_folder, "game.log");
        using (var sink = new FileLogSink(path)) sink.Write(new LogEntry(LogLevel.Info, "first", null, 1));
        // The braceless using closes the first sink at the end of its own statement, so this one
        // reopens a finished file, as a second run of the game would.
        using (var sink = new FileLogSink(path)) sink.Write(new LogEntry(LogLevel.Warning, "second", null, 2));

        var lines = File.ReadAllLines(path);
        Assert.Equal(2, lines.Length);
        Assert.EndsWith("INFO  first", lines[0]);
        Assert.EndsWith("WARN  second", lines[1]);
    }

    [Fact]
    public void A_log_that_is_a_folder_is_a_problem_to_report_not_an_exception()
    {
        var path = Path.Combine(_folder, "game.log");
        Directory.CreateDirectory(path);

        using var sink = new FileLogSink(path);
        sink.Write(new LogEntry(LogLevel.Info, "lost", null, 1));

        // Reaching this line already shows that neither the constructor nor Write threw.
        Assert.Contains("cannot be opened", sink.Problem);
    }

    [Fact]
    public void On_a_full_disk_the_log_is_reported_once_and_quitting_does_not_throw()
    {
        // Writes to /dev/full fail as they do on a disk with no space left.
        var path = Path.Combine(_folder, "game.log");
        File.CreateSymbolicLink(path, "/dev/full");
        var sink = new FileLogSink(path);
        _host.Logger.AddSink(sink);

        for (var i = 0; i < 5; i++) Log.Info($"entry {i}");
        // Disposed by hand, so that an exception while closing fails the test and Problem is read
        // after the last write has been tried.
        sink.Dispose();

        Assert.Single(_capture.Warnings, w => w.Message.Contains("can no longer be written", StringComparison.Ordinal));
        Assert.Contains("No space left", sink.Problem);
    }
}
