namespace WardDays.Platform.Persistence;

/// <summary>A store that lives in memory only: the test double, and the store of a host with no data folder.</summary>
public class MemoryKeyValueStore : IKeyValueStore
{
    private readonly Dictionary<string, StoredValue> _entries = new(StringComparer.Ordinal);

    public bool IsDirty { get; protected set; }

    public int SaveCount { get; private set; }

    public int GetInt(string key, int defaultValue = 0) =>
        _entries.TryGetValue(key, out var v) && v.Kind == StoredKind.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        _entries.TryGetValue(key, out var v) && v.Kind == StoredKind.Float ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        _entries.TryGetValue(key, out var v) && v.Kind == StoredKind.String ? v.Text! : defaultValue;

    public void SetInt(string key, int value) => Set(key, new StoredValue(StoredKind.Int, value, 0f, null));
    public void SetFloat(string key, float value) => Set(key, new StoredValue(StoredKind.Float, 0, value, null));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, new StoredValue(StoredKind.String, 0, 0f, value));
    }

    public bool HasKey(string key) => _entries.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (_entries.Remove(key)) IsDirty = true;
    }

    public void DeleteAll()
    {
        if (_entries.Count == 0) return;
        _entries.Clear();
        IsDirty = true;
    }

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
        var list = new List<KeyValuePair<string, StoredValue>>(_entries);
        list.Sort(static (a, b) => string.CompareOrdinal(a.Key, b.Key));
        return list;
    }

    /// <summary>Replaces every entry without marking the store dirty (used when reading a file).</summary>
    protected void Load(IEnumerable<KeyValuePair<string, StoredValue>> entries)
    {
        _entries.Clear();
        foreach (var (key, value) in entries) _entries[key] = value;
        IsDirty = false;
    }

    /// <summary>Makes the current entries durable; an in-memory store has nothing to do.</summary>
    protected virtual void Write()
    {
    }

    private void Set(string key, StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_entries.TryGetValue(key, out var old) && old == value) return;
        _entries[key] = value;
        IsDirty = true;
    }
}

public enum StoredKind
{
    Int,
    Float,
    String,
}

public readonly record struct StoredValue(StoredKind Kind, int Int, float Float, string? Text);
