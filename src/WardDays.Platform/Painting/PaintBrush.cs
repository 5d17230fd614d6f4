namespace WardDays.Platform.Painting;

/// <summary>
/// The round brush a painter uses: its radius (world units on the surface, or texture coordinates), its colour or
/// eraser, how hard its edge is (1: full strength to the rim; 0: fading from the middle) and how much one dab covers.
/// </summary>
public sealed class PaintBrush : Component
{
    public float radius = 0.05f;
    public BrushSpace space = BrushSpace.World;
    public Color color = Color.White;
    public BrushMode mode = BrushMode.Paint;
    public float hardness = 0.7f;
    public float opacity = 1f;

    public Color Color
    {
        get => color;
        set => color = value;
    }

    /// <summary>The radius in texture coordinates at a surface point where one world unit spans <paramref name="uvPerWorldUnit"/>.</summary>
    public float UvRadius(float uvPerWorldUnit) => space == BrushSpace.Uv ? radius : radius * uvPerWorldUnit;
}
