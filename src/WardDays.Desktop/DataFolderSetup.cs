using WardDays.Platform.Persistence;

namespace WardDays.Desktop;

/// <summary>
/// Makes the data folder ready before anything is read from it or written to it: it must be a folder (made if it is
/// missing), no other running game may be using it, and it must take a new file. Each failure is a clear message and
/// status 1, or status 2 when it is the --data-dir option that names something that cannot be a folder.
/// </summary>
internal static class DataFolderSetup
{
    private const string WriteCheckName = ".write-check";

    /// <summary>Prepares <paramref name="folder"/> and returns the lock that keeps other copies of the game out of it.</summary>
    /// <exception cref="StartupException">The folder cannot be used; nothing in it was changed.</exception>
    public static DataFolderLock Prepare(string folder, bool fromOption)
    {
        var badOption = fromOption ? 2 : 1;
        if (File.Exists(folder)) throw new StartupException($"The data folder {folder} is a file, not a folder.{OptionHint(fromOption)}", badOption);
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"The data folder {folder} cannot be made: {e.Message}{OptionHint(fromOption)}", badOption);
        }
        DataFolderLock? held;
        try
        {
            held = DataFolderLock.TryAcquire(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw Unwritable(folder, e);
        }
        if (held is null) throw new StartupException($"The data folder {folder} is in use by another running game. Close that one first, or give this one its own folder with --data-dir.", 1);
        try
        {
            // The save is written beside itself and renamed into place, so the folder must take new files.
            using (new FileStream(Path.Combine(folder, WriteCheckName), FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            held.Dispose();
            throw Unwritable(folder, e);
        }
        return held;
    }

    private static StartupException Unwritable(string folder, Exception e) =>
        new($"The data folder {folder} cannot be written ({e.Message}), so no progress could be saved. Make it writable, or choose another with --data-dir.", 1);

    private static string OptionHint(bool fromOption) => fromOption ? " Give --data-dir a folder the game can use." : "";
}
