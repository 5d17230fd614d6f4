namespace WardDays.Platform.Persistence;

/// <summary>
/// Whether the player's progress is reaching the disk. A failed save leaves the store dirty, so the host tries again
/// at the next autosave; meanwhile <see cref="Problem"/> holds the notice the player is shown, until a save succeeds.
/// The first failure of a run of them is logged as an error and the recovery as news; the tries between are counted,
/// not logged, so a full disk does not fill the log as well.
/// </summary>
public sealed class SaveHealth
{
    public const string NoticeStart = "Progress cannot be saved: ";

    private const int NoSpace = 28;
    private const int QuotaExceeded = 122;
    private const int ReadOnlyFileSystem = 30;

    /// <summary>What the player is told while saves fail, or null while they succeed.</summary>
    public string? Problem { get; private set; }

    /// <summary>Saves that failed in a row so far.</summary>
    public int FailuresInARow { get; private set; }

    public void Succeeded()
    {
        if (Problem is null) return;
        Log.Info($"The save was written again after {FailuresInARow} failed {(FailuresInARow == 1 ? "try" : "tries")}.");
        Problem = null;
        FailuresInARow = 0;
    }

    public void Failed(Exception e)
    {
        FailuresInARow++;
        var problem = NoticeStart + Reason(e);
        if (Problem == problem) return;
        Problem = problem;
        Log.Error($"The save could not be written: {e.Message} The game keeps the progress in memory and tries again every few seconds.");
    }

    /// <summary>A few words a player understands for why the disk refused.</summary>
    public static string Reason(Exception e) => e switch
    {
        IOException io when io.HResult is NoSpace or QuotaExceeded || e.Message.Contains("No space left", StringComparison.OrdinalIgnoreCase) => "disk full",
        IOException io when io.HResult == ReadOnlyFileSystem => "the disk is read-only",
        UnauthorizedAccessException => "the data folder may not be written",
        _ => "the disk refused it",
    };
}
