/*
 * Times a callback over a run of frames and sums the samples up as one report line. Run gathers a
 * time and a byte count per frame, and the properties work their figures out from those lists on
 * each read. They need at least one recorded frame.
 */
using System.Diagnostics;

namespace WardDays.Bench;

/// <summary>Per-frame time and managed allocation over a run of frames.</summary>
internal sealed class Measurement(string name)
{
    private readonly List<double> _milliseconds = [];
    private readonly List<long> _bytes = [];

    public static Measurement Run(string name, int frames, Action frame)
    {
        var measurement = new Measurement(name);
        var watch = new Stopwatch();
        for (var i = 0; i < frames; i++)
        {
            // The counter covers the calling thread only, so work a frame hands to other threads
            // is not in the byte count.
            var before = GC.GetAllocatedBytesForCurrentThread();
            watch.Restart();
            frame();
            watch.Stop();
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            // Samples are stored after both readings, so growth of these lists is not charged to
            // the frame.
            measurement._milliseconds.Add(watch.Elapsed.TotalMilliseconds);
            measurement._bytes.Add(allocated);
        }
        return measurement;
    }

    public double Mean => _milliseconds.Average();

    public double P99
    {
        get
        {
            var sorted = _milliseconds.ToArray();
            Array.Sort(sorted);
            // Nearest rank: 2,000 samples give ceil(1980) - 1 = index 1979, leaving 20 slower
            // frames above it.
            return sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(sorted.Length * 0.99) - 1)];
        }
    }

    /// <summary>Mean bytes allocated per frame over the second half of the run (steady state).</summary>
    public double SteadyBytesPerFrame => _bytes.Skip(_bytes.Count / 2).Average();

    public override string ToString() => $"{name,-44} mean {Mean,8:F4} ms   p99 {P99,8:F4} ms   alloc {SteadyBytesPerFrame,8:F1} B/frame";
}
