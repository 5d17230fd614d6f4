using WardDays.Game.Treatment;
using WardDays.Platform.Rendering;

namespace WardDays.Game.Treatments.Wounds;

/// <summary>The gauze pad that wipes a cut clean; it reddens as it takes up the blood.</summary>
public sealed class GauzePadTool : Tool
{
    /// <summary>The pad's own materials (its first renderer's); the first shows the blood it has taken up.</summary>
    public Material?[] materials = [];

    /// <summary>How much blood the pad shows, from 0 (clean) to 1 (as red as it gets).</summary>
    public float BloodAmount => materials.Length > 0 && materials[0] is { } pad ? pad.GetFloat(Material.BloodAmountProperty) : 0f;

    /// <summary>Shows <paramref name="bloodAmount"/> of blood on the pad, kept within 0 to 1.</summary>
    public void OnCleanWound(float bloodAmount)
    {
        if (materials.Length == 0 || materials[0] is not { } pad) return;
        pad.SetFloat(Material.BloodAmountProperty, float.IsFinite(bloodAmount) ? Math.Clamp(bloodAmount, 0f, 1f) : 0f);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (SceneObject.GetComponentInChildren<MeshRenderer>(includeInactive: true) is { } renderer) materials = renderer.Materials;
    }
}
