namespace WardDays.Platform.Painting;

public enum CoverageMeasure
{
    /// <summary>How much of the channel is filled: its mean value over the counted area (1 everywhere is 1).</summary>
    Painted,

    /// <summary>How much is still unfilled: 1 minus the painted ratio.</summary>
    Remaining,
}
