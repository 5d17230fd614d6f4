namespace WardDays.Platform.Painting;

/// <summary>What one dab needs to know of a brush, in the texture's bytes.</summary>
public readonly struct BrushSettings(Color color, bool erase, float hardness, float opacity)
{
    public BrushSettings(PaintBrush brush)
        : this(brush.color, brush.mode == BrushMode.Erase, brush.hardness, brush.opacity)
    {
    }

    public (byte R, byte G, byte B, byte A) Target { get; } = (color.RByte, color.GByte, color.BByte, color.AByte);
    public bool Erase { get; } = erase;
    public float Hardness { get; } = hardness;
    public float Opacity { get; } = GameMath.Clamp01(opacity);
}
