namespace WardDays.Platform.Persistence;

/// <summary>
/// A store that lives in memory only: the test double, and the store of a host with no data folder. It holds all the
/// entry logic; a store that keeps its entries somewhere derives from it and supplies <see cref="ReadStored"/> and
/// <see cref="Write"/>.
/// </summary>
public class MemoryKeyValueStore : IKeyValueStore
{
    private readonly Dictionary<string, StoredValue> _entries = new(StringComparer.Ordinal);
    private bool _read;
    private Task? _writing;

    /// <summary>Changes that no write, finished or running, has taken yet.</summary>
    private bool _unsaved;

    /// <summary>True while there are changes that have not reached the disk, a background write still running included.</summary>
    public bool IsDirty => _unsaved || _writing is not null;

    public int SaveCount { get; private set; }

    /// <summary>
    /// Whether a write goes to a disk, so the autosave hands it to a worker thread. An in-memory store has nothing to
    /// write: it saves on the spot, and a game played on it steps the same way however busy the machine is.
    /// </summary>
    public virtual bool WritesToDisk => false;

    /// <summary>The copy a save that could not be read was kept as (see <see cref="IKeyValueStore.BrokenSaveCopy"/>); a store in memory reads none.</summary>
    public virtual string? BrokenSaveCopy => null;

    public int GetInt(string key, int defaultValue = 0) =>
        Entries.TryGetValue(key, out var v) && v.Kind == StoredKind.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        Entries.TryGetValue(key, out var v) && v.Kind == StoredKind.Float ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        Entries.TryGetValue(key, out var v) && v.Kind == StoredKind.String ? v.Text! : defaultValue;

    public void SetInt(string key, int value) => Set(key, StoredValue.Of(value));
    public void SetFloat(string key, float value) => Set(key, StoredValue.Of(value));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, StoredValue.Of(value));
    }

    public bool HasKey(string key) => Entries.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (Entries.Remove(key)) _unsaved = true;
    }

    public void DeleteAll()
    {
        if (Entries.Count == 0) return;
        _entries.Clear();
        _unsaved = true;
    }

    /// <summary>
    /// Writes the entries if anything changed. When <see cref="Write"/> throws, the store stays dirty so the next save
    /// tries again with everything that is in memory. A background write still running is waited for first, so the
    /// file always ends up holding the newest entries; its result, if nobody took it, is superseded by this write (a
    /// failed one has left the store dirty, so this write carries its entries).
    /// </summary>
    public void Save()
    {
        WaitForSave();
        TryTakeSaveResult(out _);
        if (!_unsaved) return;
        Write(Snapshot());
        SaveCount++;
        _unsaved = false;
    }

    /// <summary>
    /// Starts writing the entries on a worker thread if anything changed, and returns at once: the frame that
    /// autosaves does not wait for the disk. The entries are taken as they are now; what changes after goes into the
    /// next save. One write runs at a time: until the last one's result has been taken (<see cref="TryTakeSaveResult"/>),
    /// nothing new starts.
    /// </summary>
    public void SaveInBackground()
    {
        if (!_unsaved || _writing is not null) return;
        var entries = Snapshot();
        _unsaved = false;
        _writing = Task.Run(() => Write(entries));
    }

    /// <summary>True while a background write has not yet been taken by <see cref="TryTakeSaveResult"/>.</summary>
    public bool IsSaving => _writing is not null;

    /// <summary>
    /// True once for every background write that is over, with the exception it failed with (null for success). A
    /// failed write leaves the store dirty again, so the next save writes everything that is in memory.
    /// </summary>
    public bool TryTakeSaveResult(out Exception? failure)
    {
        failure = null;
        if (_writing is not { IsCompleted: true } done) return false;
        _writing = null;
        if (done.Exception is { } e)
        {
            failure = e.InnerException ?? e;
            _unsaved = true;
        }
        else SaveCount++;
        return true;
    }

    /// <summary>Waits for a background write that is still running; its result stays to be taken.</summary>
    public void WaitForSave()
    {
        if (_writing is not { } writing) return;
        try
        {
            writing.Wait();
        }
        catch (AggregateException)
        {
            // The failure is the write's result, for TryTakeSaveResult to hand on.
        }
    }

    /// <summary>The entries in key order, for writing out.</summary>
    public IReadOnlyList<KeyValuePair<string, StoredValue>> Snapshot()
    {
        var list = new List<KeyValuePair<string, StoredValue>>(Entries);
        list.Sort(static (a, b) => string.CompareOrdinal(a.Key, b.Key));
        return list;
    }

    /// <summary>
    /// The entries kept from an earlier run, read once when the store is first used rather than when it is built, so
    /// that whatever reading reports reaches the log of the host that uses the store. An in-memory store starts empty.
    /// </summary>
    protected virtual IEnumerable<KeyValuePair<string, StoredValue>> ReadStored() => [];

    /// <summary>
    /// Makes <paramref name="entries"/> (a <see cref="Snapshot"/>) durable; an in-memory store has nothing to do. It may
    /// run on a worker thread, one write at a time: it must touch nothing but the entries it is given and its own files.
    /// </summary>
    protected virtual void Write(IReadOnlyList<KeyValuePair<string, StoredValue>> entries)
    {
    }

    private Dictionary<string, StoredValue> Entries
    {
        get
        {
            if (!_read)
            {
                _read = true;
                foreach (var (key, value) in ReadStored()) _entries[key] = value;
            }
            return _entries;
        }
    }

    private void Set(string key, StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (Entries.TryGetValue(key, out var old) && old == value) return;
        _entries[key] = value;
        _unsaved = true;
    }
}
