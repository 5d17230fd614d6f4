namespace WardDays.Platform.Persistence;

/// <summary>
/// The player's save: the entries of a <see cref="MemoryKeyValueStore"/>, kept in <c>save.json</c> in a data folder
/// (see <see cref="SaveFileFormat"/> for the layout). Each save replaces the file atomically and durably, so a crash
/// at any moment leaves the previous save or the new one. The file is read when the store is first used. A save that
/// cannot be read is moved aside as <c>save.json.broken-YYYYMMDD-HHMMSS</c> (local time), a warning says why, and the
/// game starts from defaults; the player is never shown an exception for it.
/// </summary>
public sealed class FileKeyValueStore : MemoryKeyValueStore
{
    public const string FileName = "save.json";

    private const string BrokenInfix = ".broken-";

    private readonly Func<DateTime> _now;

    /// <param name="folder">The data folder; it is created on the first save if it does not exist.</param>
    /// <param name="now">The local time used to name a broken save that is moved aside; the device's clock if left out.</param>
    public FileKeyValueStore(string folder, Func<DateTime>? now = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        Folder = Path.GetFullPath(folder);
        FilePath = Path.Combine(Folder, FileName);
        _now = now ?? (static () => DateTime.Now);
    }

    public string Folder { get; }
    public string FilePath { get; }

    public override bool WritesToDisk => true;

    /// <summary>The copy the unreadable save was moved to, the empty text when it could not be moved, or null.</summary>
    public override string? BrokenSaveCopy => _brokenCopy;

    private string? _brokenCopy;

    protected override IEnumerable<KeyValuePair<string, StoredValue>> ReadStored()
    {
        DeleteStaleTemporary();
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(FilePath);
        }
        catch (FileNotFoundException)
        {
            return [];
        }
        catch (DirectoryNotFoundException)
        {
            return [];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return SetAside($"it could not be read: {e.Message}");
        }
        try
        {
            return SaveFileFormat.Read(bytes);
        }
        catch (InvalidDataException e)
        {
            return SetAside(e.Message);
        }
        catch (Exception e)
        {
            // Whatever else goes wrong reading it, the save is kept aside for recovery and the game still starts.
            return SetAside($"reading it failed: {e.GetType().Name}: {e.Message}");
        }
    }

    /// <exception cref="IOException">The disk refused the save; the entries stay in memory and dirty.</exception>
    /// <exception cref="UnauthorizedAccessException">The data folder may not be written.</exception>
    protected override void Write(IReadOnlyList<KeyValuePair<string, StoredValue>> entries) =>
        DurableFile.Replace(FilePath, stream => SaveFileFormat.Write(stream, entries));

    // A temporary file is only ever renamed into place once it is complete, so one still lying around is the
    // remains of a save cut short, and the save file beside it is the one to trust.
    private void DeleteStaleTemporary()
    {
        var temporary = DurableFile.TemporaryPathOf(FilePath);
        if (!File.Exists(temporary)) return;
        try
        {
            File.Delete(temporary);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The unfinished save {temporary} could not be deleted: {e.Message}");
        }
    }

    private KeyValuePair<string, StoredValue>[] SetAside(string reason)
    {
        var aside = AsideName.For(FilePath, BrokenInfix, _now());
        try
        {
            File.Move(FilePath, aside);
            _brokenCopy = aside;
            Log.Warning($"The save {FilePath} could not be used ({reason}). It was kept as {aside}, and the game starts from defaults.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _brokenCopy = "";
            Log.Warning($"The save {FilePath} could not be used ({reason}), nor moved aside ({e.Message}). The game starts from defaults and the next save replaces it.");
        }
        return [];
    }
}
