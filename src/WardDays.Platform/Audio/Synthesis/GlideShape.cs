namespace WardDays.Platform.Audio.Synthesis;

public enum GlideShape
{
    /// <summary>Equal ratios in equal times: how a pitch or a filter's cutoff is heard to move evenly.</summary>
    Exponential,
    Linear,
}
