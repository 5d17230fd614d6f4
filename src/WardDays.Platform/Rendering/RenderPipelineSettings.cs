using WardDays.Platform.Assets;

namespace WardDays.Platform.Rendering;

/// <summary>
/// How the frontend shades the 3D world: the rim light along silhouettes, a glossy highlight from the sun, and
/// whether the scene's fog is drawn. The standard look is matte and soft; a glossier set makes wet things (blood in a
/// tube, gel, a drip) read as liquid.
/// </summary>
public sealed class RenderPipelineSettings : Asset
{
    /// <summary>The look the frontend draws with until a scene picks another.</summary>
    public static readonly RenderPipelineSettings Standard = new() { Name = "Standard" };

    /// <summary>Brightness of the light that catches the edges of shapes turned away from the camera.</summary>
    public float RimStrength { get; init; } = 0.12f;

    /// <summary>Brightness of the sun's highlight; 0 draws no highlight.</summary>
    public float SpecularStrength { get; init; }

    /// <summary>Tightness of the highlight: higher values give a smaller, sharper spot.</summary>
    public float SpecularPower { get; init; } = 32f;

    public bool Fog { get; init; } = true;
}
