using WardDays.Platform.Persistence;

namespace WardDays.Game.Tests.GameFlow;

/// <summary>An in-memory store that notes every int it writes in the test spots' journal, so writes can be ordered against the spots' steps.</summary>
internal sealed class JournalStore : IKeyValueStore
{
    private readonly MemoryKeyValueStore _inner = new();

    /// <summary>Runs at every int written, with its key.</summary>
    public Action<string>? Written { get; set; }

    public bool IsDirty => _inner.IsDirty;

    public int GetInt(string key, int defaultValue = 0) => _inner.GetInt(key, defaultValue);
    public float GetFloat(string key, float defaultValue = 0f) => _inner.GetFloat(key, defaultValue);
    public string GetString(string key, string defaultValue = "") => _inner.GetString(key, defaultValue);

    public void SetInt(string key, int value)
    {
        JournalSpot.Journal.Add($"store {key}={value}");
        _inner.SetInt(key, value);
        Written?.Invoke(key);
    }

    public void SetFloat(string key, float value) => _inner.SetFloat(key, value);
    public void SetString(string key, string value) => _inner.SetString(key, value);
    public bool HasKey(string key) => _inner.HasKey(key);
    public void DeleteKey(string key) => _inner.DeleteKey(key);
    public void DeleteAll() => _inner.DeleteAll();
    public void Save() => _inner.Save();
}
