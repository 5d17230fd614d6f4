using WardDays.Platform;
using WardDays.Platform.Rendering;

namespace WardDays.Game.Treatments.Wounds;

/// <summary>The steel dish the tweezers drop what they pull out into; its outline lights up to show where to go.</summary>
public sealed class KidneyTray : Component
{
    public MeshRenderer? kidneyTrayMeshRenderer;

    /// <summary>Whether the outline is lit.</summary>
    public bool IsStroked => kidneyTrayMeshRenderer?.Material is { IsStroked: true };

    public void UseStroke() => SetStroke(1f);

    public void UnuseStroke() => SetStroke(0f);

    private void SetStroke(float value) => kidneyTrayMeshRenderer?.Material?.SetFloat(Material.StrokeProperty, value);
}
