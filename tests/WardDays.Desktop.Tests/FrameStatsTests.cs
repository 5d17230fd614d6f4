namespace WardDays.Desktop.Tests;

/// <summary>Frame statistics stay in fixed memory over a session of any length and still give a true mean and p99.</summary>
[Collection(MeasuredTests.Name)]
public sealed class FrameStatsTests
{
    private const int Frames = 1_000_000;

    [Fact]
    public void A_million_frames_cost_no_memory_and_give_the_exact_mean_and_the_p99_within_a_per_cent()
    {
        var stats = new FrameStats();
        var before = GC.GetAllocatedBytesForCurrentThread();
        // 96 % of frames take 2 ms, 4 % take 30 ms: the mean is 3.12 ms and the 99th percentile 30 ms.
        for (var i = 0; i < Frames; i++) stats.Add(i % 50 == 0 || i % 50 == 1 ? 30.0 : 2.0, 3);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        Assert.Equal(Frames, stats.Frames);
        Assert.InRange(stats.Percentile(0.99), 30.0 * 0.99, 30.0 * 1.01);
        Assert.InRange(stats.Percentile(0.5), 2.0 * 0.99, 2.0 * 1.01);
        Assert.StartsWith($"frames: {Frames}  mean: 3.120 ms  p99: ", stats.Summary());
        Assert.EndsWith("draw calls/frame: 3.0", stats.Summary());
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(-1.0)]
    [InlineData(double.NaN)]
    [InlineData(1e9)]
    public void Times_out_of_range_land_in_the_end_buckets(double milliseconds)
    {
        var stats = new FrameStats();
        stats.Add(milliseconds, 0);
        Assert.Equal(1, stats.Frames);
        Assert.True(double.IsFinite(stats.Percentile(0.99)));
    }
}
