namespace WardDays.Platform.Persistence;

/// <summary>
/// One running game per data folder: an advisory lock on <c>game.lock</c> in the folder, held for as long as this
/// object lives (the life of the process). The operating system drops it when the process ends, however it ends, so a
/// crash never leaves a folder locked. Two games on one folder would otherwise overwrite each other's progress.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "game.lock";

    // What the lock's refusal looks like: EWOULDBLOCK from flock on Linux, a sharing violation on Windows.
    private const int WouldBlock = 11;
    private const int SharingViolation = unchecked((int)0x80070020);

    private readonly FileStream _file;

    private DataFolderLock(FileStream file) => _file = file;

    public string Path => _file.Name;

    /// <summary>The lock on <paramref name="folder"/>, or null when another running game holds it.</summary>
    /// <exception cref="IOException">The lock file could not be made (a read-only disk, a lock file that is a folder).</exception>
    /// <exception cref="UnauthorizedAccessException">The folder may not be written.</exception>
    public static DataFolderLock? TryAcquire(string folder)
    {
        var path = System.IO.Path.Combine(folder, FileName);
        try
        {
            // FileShare.None takes an exclusive advisory lock (flock) on Unix, an exclusive open on Windows.
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, bufferSize: 1));
        }
        catch (IOException e) when (e.HResult is WouldBlock or SharingViolation)
        {
            return null;
        }
    }

    public void Dispose() => _file.Dispose();
}
