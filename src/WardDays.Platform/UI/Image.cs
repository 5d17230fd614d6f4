using WardDays.Platform.Rendering;

namespace WardDays.Platform.UI;

/// <summary>A filled rectangle (rounded if asked), a circle, or a texture.</summary>
public sealed class Image : Graphic
{
    public Texture? texture;

    /// <summary>Corner radius in canvas units; half the smaller side makes a pill or a circle.</summary>
    public float cornerRadius;

    public ImageFill fill = ImageFill.Full;
    public float fillAmount = 1f;
    public bool preserveAspect;

    /// <summary>A border drawn inside the edge, in canvas units (0: none).</summary>
    public float outlineWidth;

    public Color outlineColor = Color.Black;

    public Texture? Texture
    {
        get => texture;
        set => texture = value;
    }

    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = GameMath.Clamp01(value);
    }
}
