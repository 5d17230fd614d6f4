using WardDays.Platform.Persistence;

namespace WardDays.PlayTests.Reliability;

/// <summary>A store on a disk that can be made full: while <see cref="Full"/>, every write fails as a full disk fails.</summary>
internal sealed class FullDiskStore : MemoryKeyValueStore
{
    private const int NoSpace = 28;

    public bool Full { get; set; }

    private int _tries;

    public int Tries => Volatile.Read(ref _tries);

    protected override void Write(IReadOnlyList<KeyValuePair<string, StoredValue>> entries)
    {
        Interlocked.Increment(ref _tries);
        if (Full) throw new IOException("No space left on device : 'save.json.tmp'", NoSpace);
    }
}
