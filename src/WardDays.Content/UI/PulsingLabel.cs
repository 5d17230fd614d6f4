using System.Numerics;
using WardDays.Platform;

namespace WardDays.Content.UI;

/// <summary>Makes a call to action breathe: its scale swells and settles, on unscaled time.</summary>
public sealed class PulsingLabel : Component
{
    public Transform? target;
    public float period = 1.2f;
    public float swell = 0.08f;

    protected override void OnUpdate()
    {
        if (target is null) return;
        var scale = 1f + swell * (0.5f + 0.5f * MathF.Sin(Time.UnscaledTime / period * MathF.Tau));
        target.LocalScale = new Vector3(scale, scale, 1f);
    }
}
