using WardDays.Platform.Assets;

namespace WardDays.Platform.Rendering;

/// <summary>
/// A picture that a camera draws into instead of the screen (set as the camera's target texture) and that a
/// <see cref="UI.RawImage"/> shows. Its pixels live on the GPU, in the frontend; headless hosts have none.
/// </summary>
public sealed class RenderTexture : Asset
{
    public RenderTexture(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"A render texture needs a positive size, not {width} × {height}.");
        Width = width;
        Height = height;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>The frame the frontend last drew into it (0 before the first), so a picture can tell it is live.</summary>
    public int DrawnFrame { get; set; }
}
