namespace WardDays.Desktop;

/// <summary>
/// Managed bytes the main thread allocated in each counted frame of a run, for the summary printed with --frames. A
/// frame that saved (the autosave every few seconds writes the record as text and the save file as JSON) is counted
/// apart: it is a disk write, not the cost of a frame at rest.
/// </summary>
internal sealed class AllocationStats
{
    private long _frames;
    private long _total;
    private long _saves;
    private long _savedBytes;

    public long Largest { get; private set; }
    public long FramesAllocating { get; private set; }

    public void Add(long bytes, bool saved)
    {
        if (saved)
        {
            _saves++;
            _savedBytes += bytes;
            return;
        }
        _frames++;
        _total += bytes;
        if (bytes <= 0) return;
        FramesAllocating++;
        Largest = Math.Max(Largest, bytes);
    }

    public string Summary() =>
        $"allocated: {(_frames == 0 ? 0 : _total / (double)_frames):F1} B/frame  most in a frame: {Largest} B  frames allocating: {FramesAllocating} of {_frames}"
        + (_saves == 0 ? "" : $"  saves: {_saves}, {_savedBytes / _saves} B each");
}
