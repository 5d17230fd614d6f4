namespace WardDays.Desktop;

/// <summary>Frame times and draw calls over a run, for the summary printed with --frames.</summary>
internal sealed class FrameStats
{
    private readonly List<double> _milliseconds = [];
    private long _drawCalls;

    public int Frames => _milliseconds.Count;

    public void Add(double milliseconds, int drawCalls)
    {
        _milliseconds.Add(milliseconds);
        _drawCalls += drawCalls;
    }

    public string Summary()
    {
        if (_milliseconds.Count == 0) return "frames: 0";
        var sorted = _milliseconds.ToArray();
        Array.Sort(sorted);
        var p99 = sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(sorted.Length * 0.99) - 1)];
        return $"frames: {sorted.Length}  mean: {sorted.Average():F3} ms  p99: {p99:F3} ms  draw calls/frame: {_drawCalls / (double)sorted.Length:F1}";
    }
}
