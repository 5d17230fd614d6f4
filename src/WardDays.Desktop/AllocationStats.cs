namespace WardDays.Desktop;

/// <summary>Managed bytes the main thread allocated in each counted frame of a run, for the summary printed with --frames.</summary>
internal sealed class AllocationStats
{
    private long _frames;
    private long _total;

    public long Largest { get; private set; }
    public long FramesAllocating { get; private set; }

    public void Add(long bytes)
    {
        _frames++;
        _total += bytes;
        if (bytes <= 0) return;
        FramesAllocating++;
        Largest = Math.Max(Largest, bytes);
    }

    public string Summary() =>
        $"allocated: {(_frames == 0 ? 0 : _total / (double)_frames):F1} B/frame  most in a frame: {Largest} B  frames allocating: {FramesAllocating} of {_frames}";
}
