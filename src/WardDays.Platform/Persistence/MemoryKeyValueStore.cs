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
    private bool _writingReported = true;

    public bool IsDirty { get; private set; }

    public int SaveCount { get; private set; }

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
        if (Entries.Remove(key)) IsDirty = true;
    }

    public void DeleteAll()
    {
        if (Entries.Count == 0) return;
        _entries.Clear();
        IsDirty = true;
    }

    /// <summary>
    /// Writes the entries if anything changed. When <see cref="Write"/> throws, the store stays dirty so the next save
    /// tries again with everything that is in memory. A write still running on the worker thread is waited for first,
    /// so the file always ends up holding the newest entries.
    /// </summary>
    public void Save()
    {
        WaitForSave();
        if (!IsDirty) return;
        Write(Snapshot());
        SaveCount++;
        IsDirty = false;
    }

    /// <summary>
    /// Starts writing the entries on a worker thread if anything changed and no write is running, and returns at once:
    /// the frame that autosaves does not wait for the disk. The entries are taken as they are now; what changes after
    /// goes into the next save. <see cref="TryTakeSaveResult"/> tells how the write went once it is over.
    /// </summary>
    public void SaveInBackground()
    {
        if (!IsDirty || _writing is { IsCompleted: false }) return;
        ReportFailure();
        var entries = Snapshot();
        IsDirty = false;
        _writingReported = false;
        _writing = Task.Run(() => Write(entries));
    }

    /// <summary>
    /// True once for every background write that is over, with the exception it failed with (null for success). A
    /// failed write leaves the store dirty again, so the next save writes everything that is in memory.
    /// </summary>
    public bool TryTakeSaveResult(out Exception? failure)
    {
        failure = null;
        if (_writingReported || _writing is not { IsCompleted: true } done) return false;
        _writingReported = true;
        if (done.Exception is { } e)
        {
            failure = e.InnerException ?? e;
            IsDirty = true;
        }
        else SaveCount++;
        return true;
    }

    /// <summary>Waits for a background write that is still running (its result stays to be taken).</summary>
    public void WaitForSave()
    {
        if (_writing is not { } writing) return;
        try
        {
            writing.Wait();
        }
        catch (AggregateException)
        {
            // A failed write is reported by TryTakeSaveResult; the store is made dirty again there or here.
        }
        ReportFailure();
    }

    /// <summary>A finished background write that failed puts the store back to dirty, whether or not anyone asked how it went.</summary>
    private void ReportFailure()
    {
        if (_writing is { IsFaulted: true }) IsDirty = true;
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
        IsDirty = true;
    }
}
