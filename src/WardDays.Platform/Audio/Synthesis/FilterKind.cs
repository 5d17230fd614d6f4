/*
 * Picks which coefficient formulas Biquad.Set computes.
 */
namespace WardDays.Platform.Audio.Synthesis;

public enum FilterKind
{
    /// <summary>
    /// Zero value, so a default Biquad returns its input unchanged.
    /// </summary>
    None,
    LowPass,
    HighPass,
    BandPass,
}
