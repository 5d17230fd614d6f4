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
    /// tries again with everything that is in memory.
    /// </summary>
    public void Save()
    {
        if (!IsDirty) return;
        Write();
        SaveCount++;
        IsDirty = false;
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

    /// <summary>Makes the current entries (<see cref="Snapshot"/>) durable; an in-memory store has nothing to do.</summary>
    protected virtual void Write()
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
