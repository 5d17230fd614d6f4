namespace WardDays.Platform.Persistence;

/// <summary>
/// The persistent key-value store: typed int, float and text entries kept in memory. Reading a missing key, or a key
/// stored with another type, gives the default. Changes reach the disk on <see cref="Save"/>, at quit, and every few
/// seconds while dirty.
/// </summary>
public interface IKeyValueStore
{
    int GetInt(string key, int defaultValue = 0);
    float GetFloat(string key, float defaultValue = 0f);
    string GetString(string key, string defaultValue = "");
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();

    /// <summary>True while there are changes that have not reached the disk.</summary>
    bool IsDirty { get; }

    /// <summary>Writes the entries now if anything changed since the last write.</summary>
    void Save();

    /// <summary>
    /// Set once the save has been read, when it could not be used: the copy it was kept as, or the empty text when it
    /// could not even be moved aside. The game then started from defaults; null when the save was read, or never written.
    /// </summary>
    string? BrokenSaveCopy => null;
}
