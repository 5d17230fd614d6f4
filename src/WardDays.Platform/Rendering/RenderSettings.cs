namespace WardDays.Platform.Rendering;

/// <summary>A scene's lighting: the ambient light that fills the shadows, and soft distance fog.</summary>
public sealed class RenderSettings
{
    public Color AmbientColor { get; set; } = new(0.45f, 0.47f, 0.52f);
    public Color FogColor { get; set; } = new(0.8f, 0.88f, 0.95f);

    /// <summary>Distance at which fog starts; 0 turns it off.</summary>
    public float FogStart { get; set; }

    public float FogEnd { get; set; } = 100f;
}
