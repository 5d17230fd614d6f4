using System.Numerics;

namespace WardDays.Desktop.Rendering;

/// <summary>What lights one view of the world: the sun, the ambient, the eye, the fog and the pipeline's rim and gloss.</summary>
internal readonly record struct SceneLighting(
    Vector3 LightDirection,
    Vector3 LightColor,
    Vector3 Ambient,
    Vector3 ViewPosition,
    Vector3 FogColor,
    Vector2 FogRange,
    float RimStrength,
    Vector2 Specular)
{
    /// <summary>Lighting before a scene gives any: a soft sun from the front-left, grey ambient, no fog.</summary>
    public static readonly SceneLighting Default = new(Vector3.Normalize(new Vector3(-0.3f, -1f, 0.5f)), Vector3.One, new Vector3(0.4f), Vector3.Zero, Vector3.One, Vector2.Zero, 0f, Vector2.Zero);
}
