using System.Diagnostics;

namespace WardDays.Desktop;

/// <summary>
/// Where a frame's time goes (--profile): each part is timed up to the moment the graphics driver has finished what it
/// was given, so a software rasteriser's work is charged to the part that asked for it rather than to whichever part
/// happens to wait for it next. Finishing costs a little time of its own, so the parts add up to more than a frame
/// without --profile. The bytes each part allocated are counted too, to find what a steady frame should not allocate.
/// </summary>
internal sealed class FrameProfile
{
    private static readonly FramePart[] Parts = Enum.GetValues<FramePart>();

    private readonly double[] _milliseconds = new double[Parts.Length];
    private readonly long[] _bytes = new long[Parts.Length];
    private long _allocated;
    private readonly Stopwatch _watch = new();
    private long _frames;
    private bool _counting;

    /// <summary>Starts a frame; <paramref name="counted"/> is false for the warm-up frames the figures leave out.</summary>
    public void BeginFrame(bool counted)
    {
        GraphicsDriver.Finish();
        _counting = counted;
        if (counted) _frames++;
        _allocated = GC.GetAllocatedBytesForCurrentThread();
        _watch.Restart();
    }

    /// <summary>Ends <paramref name="part"/>: waits for the driver, then charges the time since the last part to it.</summary>
    public void End(FramePart part)
    {
        GraphicsDriver.Finish();
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        if (_counting)
        {
            _milliseconds[(int)part] += _watch.Elapsed.TotalMilliseconds;
            _bytes[(int)part] += allocated - _allocated;
        }
        _allocated = allocated;
        _watch.Restart();
    }

    /// <summary>Leaves what ran since the last part out of every part (a screenshot).</summary>
    public void Skip()
    {
        GraphicsDriver.Finish();
        _allocated = GC.GetAllocatedBytesForCurrentThread();
        _watch.Restart();
    }

    public string Summary()
    {
        if (_frames == 0) return "profile: no frames";
        var parts = new string[Parts.Length];
        var bytes = new string[Parts.Length];
        for (var i = 0; i < Parts.Length; i++)
        {
            parts[i] = $"{Name(Parts[i])} {_milliseconds[i] / _frames:F3}";
            bytes[i] = $"{Name(Parts[i])} {_bytes[i] / (double)_frames:F1}";
        }
        return $"profile (ms/frame, driver finished after each part): {string.Join("  ", parts)}\nprofile (allocated B/frame): {string.Join("  ", bytes)}";
    }

    private static string Name(FramePart part) => part switch
    {
        FramePart.Step => "step",
        FramePart.Pictures => "pictures",
        FramePart.World => "3D",
        FramePart.Ui => "UI",
        _ => "present",
    };
}
