namespace WardDays.Platform.UI;

public enum ImageFill
{
    /// <summary>The whole rectangle.</summary>
    Full,

    /// <summary>From the left edge, <see cref="Image.fillAmount"/> of the width (bars and gauges).</summary>
    Horizontal,

    /// <summary>From the bottom edge, <see cref="Image.fillAmount"/> of the height.</summary>
    Vertical,

    /// <summary>A pie from twelve o'clock clockwise (countdowns).</summary>
    Radial,
}
