using WardDays.Platform;
using WardDays.Platform.Physics;
using WardDays.Platform.Rendering;

namespace WardDays.Game.Treatments.Wounds;

/// <summary>
/// One dot to stitch, on a lip point of a cut (its parent transform, which the lip's skin follows). Its collider lies
/// on a child, on the layer <see cref="LayerName"/>; a touched dot hides at once, so it is never counted twice.
/// </summary>
public sealed class StitchSpot : Component
{
    public const string LayerName = "Stitch Spot";

    public bool isUsed;

    private Collider? _spotCollider;
    private MeshRenderer? _meshRenderer;

    /// <summary>The lip point the dot sits on.</summary>
    public Transform LipPoint => Transform.Parent ?? Transform;

    public void ActivateStitchSpot() => SceneObject.SetActive(true);

    public void InactivateStitchSpot()
    {
        FindParts();
        SceneObject.SetActive(false);
        if (_spotCollider is not null) _spotCollider.Enabled = false;
        if (_meshRenderer is not null) _meshRenderer.Enabled = false;
        isUsed = true;
    }

    protected override void OnCreate() => FindParts();

    private void FindParts()
    {
        _spotCollider ??= SceneObject.GetComponentInChildren<Collider>(includeInactive: true);
        _meshRenderer ??= SceneObject.GetComponentInChildren<MeshRenderer>(includeInactive: true);
    }
}
