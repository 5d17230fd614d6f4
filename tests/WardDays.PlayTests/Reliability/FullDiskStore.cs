using WardDays.Platform.Persistence;

namespace WardDays.PlayTests.Reliability;

/// <summary>A store on a disk that can be made full: while <see cref="Full"/>, every write fails as a full disk fails.</summary>
internal sealed class FullDiskStore : MemoryKeyValueStore
{
    private const int NoSpace = 28;

    public bool Full { get; set; }

    public int Tries { get; private set; }

    protected override void Write()
    {
        Tries++;
        if (Full) throw new IOException("No space left on device : 'save.json.tmp'", NoSpace);
    }
}
