using System.Numerics;
using WardDays.Platform;

namespace WardDays.Content.UI;

/// <summary>Makes its children swell one after the other, on unscaled time, so a cover shows the game is still busy.</summary>
public sealed class PulsingDots : Component
{
    public float period = 1.1f;
    public float swell = 0.45f;

    protected override void OnUpdate()
    {
        var children = Transform.Children;
        var count = children.Count;
        for (var i = 0; i < count; i++)
        {
            var phase = (Time.UnscaledTime / period - i / (float)count) * MathF.Tau;
            var scale = 1f + swell * MathF.Max(0f, MathF.Sin(phase));
            children[i].LocalScale = new Vector3(scale, scale, 1f);
        }
    }
}
