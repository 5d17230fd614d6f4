/*
 * Keeps its values in a private MemoryKeyValueStore and notes each Set call in Writes, so a test
 * can check which values were written and in what order. Reads, deletions and Save go straight to
 * the inner store and leave no entry in the list.
 */
using System.Globalization;
using WardDays.Platform.Persistence;

namespace WardDays.Game.Tests;

/// <summary>An in-memory store that also keeps every write, in order, as "type key=value".</summary>
public sealed class RecordingStore : IKeyValueStore
{
    private readonly MemoryKeyValueStore _inner = new();

    public List<string> Writes { get; } = [];

    public bool IsDirty => _inner.IsDirty;

    public int GetInt(string key, int defaultValue = 0) => _inner.GetInt(key, defaultValue);
    public float GetFloat(string key, float defaultValue = 0f) => _inner.GetFloat(key, defaultValue);
    public string GetString(string key, string defaultValue = "") => _inner.GetString(key, defaultValue);

    public void SetInt(string key, int value)
    {
        // The entry is added before the value is stored, so the list follows the order of the
        // calls. The invariant culture keeps the text the same on every machine: 1.5 is noted as
        // "1.5", not "1,5".
        Writes.Add(string.Create(CultureInfo.InvariantCulture, $"int {key}={value}"));
        _inner.SetInt(key, value);
    }

    public void SetFloat(string key, float value)
    {
        Writes.Add(string.Create(CultureInfo.InvariantCulture, $"float {key}={value}"));
        _inner.SetFloat(key, value);
    }

    public void SetString(string key, string value)
    {
        Writes.Add($"text {key}={value}");
        _inner.SetString(key, value);
    }

    public bool HasKey(string key) => _inner.HasKey(key);
    public void DeleteKey(string key) => _inner.DeleteKey(key);
    public void DeleteAll() => _inner.DeleteAll();
    public void Save() => _inner.Save();
}
