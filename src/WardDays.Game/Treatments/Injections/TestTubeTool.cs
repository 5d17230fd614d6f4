using WardDays.Game.Economy;
using WardDays.Game.Treatment;
using WardDays.Platform;
using WardDays.Platform.Rendering;

namespace WardDays.Game.Treatments.Injections;

/// <summary>A test tube of the blood test; its blood column's local scale y is how full it is (0 empty, 1 full).</summary>
public sealed class TestTubeTool : Tool
{
    public SceneObject? blood;

    /// <summary>How full the tube is.</summary>
    public float Fill => blood?.Transform.LocalScale.Y ?? 0f;

    /// <summary>With the alternative colours on, the blood column is drawn in <paramref name="material"/>.</summary>
    public void CheckPermissionMaterial(Material? material)
    {
        if (material is null || !GameDataManager.PlayerInfo.UseAlternativeColor) return;
        if (blood?.GetComponent<MeshRenderer>() is { } renderer) renderer.SharedMaterial = material;
    }
}
