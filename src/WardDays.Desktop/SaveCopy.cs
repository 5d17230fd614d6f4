using WardDays.Platform.Persistence;

namespace WardDays.Desktop;

/// <summary>
/// The player's save, read but never written: what the game changes stays in memory and is gone at quit. A developer's
/// run of one level (--level) plays on it, so the player's own day, money and rooms stay as they were.
/// </summary>
internal sealed class SaveCopy(MemoryKeyValueStore save) : MemoryKeyValueStore
{
    public override string? BrokenSaveCopy => save.BrokenSaveCopy;

    protected override IEnumerable<KeyValuePair<string, StoredValue>> ReadStored() => save.Snapshot();
}
