using WardDays.Platform.Rendering;

namespace WardDays.Platform.UI;

/// <summary>Shows what a camera draws into a <see cref="RenderTexture"/> (a live picture of a corner of the world), tinted by its colour.</summary>
public sealed class RawImage : Graphic
{
    public RenderTexture? texture;

    /// <summary>Keeps the picture's proportions inside the rectangle instead of stretching it.</summary>
    public bool preserveAspect = true;

    public RenderTexture? Texture
    {
        get => texture;
        set => texture = value;
    }
}
