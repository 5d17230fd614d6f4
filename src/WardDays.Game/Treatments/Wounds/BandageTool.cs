using System.Numerics;
using WardDays.Game.Treatment;

namespace WardDays.Game.Treatments.Wounds;

/// <summary>The bandage roll: it winds round the limb while the player holds a finger down, thinning as it gives its bandage.</summary>
public sealed class BandageTool : Tool
{
    /// <summary>Thins the roll by <paramref name="value"/> (0 full, 1 used up), keeping its width.</summary>
    public void ShrinkBandageRoll(float value)
    {
        value = Math.Clamp(value, 0f, 1f);
        Transform.LocalScale = new Vector3(1f, 1f - value, 1f - value);
    }
}
