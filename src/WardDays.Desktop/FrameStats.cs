namespace WardDays.Desktop;

/// <summary>
/// Frame times and draw calls over a run, for the summary printed with --frames. It keeps a histogram, not the times
/// themselves, so a session of any length costs the same few kilobytes: the mean is exact, the 99th percentile is read
/// from buckets 1 % wide (reported as the middle of its bucket).
/// </summary>
internal sealed class FrameStats
{
    private const double SmallestMilliseconds = 0.001;
    private const double LargestMilliseconds = 60_000;
    private const double BucketGrowth = 1.01;

    private static readonly double LogGrowth = Math.Log(BucketGrowth);
    private static readonly int BucketCount = (int)Math.Ceiling(Math.Log(LargestMilliseconds / SmallestMilliseconds) / LogGrowth) + 1;

    private readonly long[] _buckets = new long[BucketCount];
    private double _totalMilliseconds;
    private long _drawCalls;

    public long Frames { get; private set; }

    public void Add(double milliseconds, int drawCalls)
    {
        _buckets[Bucket(milliseconds)]++;
        _totalMilliseconds += milliseconds;
        _drawCalls += drawCalls;
        Frames++;
    }

    /// <summary>The frame time that <paramref name="fraction"/> of the frames do not exceed, to within a bucket.</summary>
    public double Percentile(double fraction)
    {
        if (Frames == 0) return 0;
        var rank = Math.Max(1, (long)Math.Ceiling(Frames * fraction));
        long seen = 0;
        for (var i = 0; i < _buckets.Length; i++)
        {
            seen += _buckets[i];
            if (seen >= rank) return Middle(i);
        }
        return LargestMilliseconds;
    }

    public string Summary()
    {
        if (Frames == 0) return "frames: 0";
        return $"frames: {Frames}  mean: {_totalMilliseconds / Frames:F3} ms  p99: {Percentile(0.99):F3} ms  draw calls/frame: {_drawCalls / (double)Frames:F1}";
    }

    private static int Bucket(double milliseconds)
    {
        if (!(milliseconds > SmallestMilliseconds)) return 0;
        var bucket = (int)(Math.Log(milliseconds / SmallestMilliseconds) / LogGrowth) + 1;
        return Math.Min(bucket, BucketCount - 1);
    }

    // Bucket i > 0 holds times from Smallest·g^(i−1) to Smallest·g^i; its geometric middle is within half a per cent.
    private static double Middle(int bucket) =>
        bucket == 0 ? SmallestMilliseconds : SmallestMilliseconds * Math.Pow(BucketGrowth, bucket - 0.5);
}
