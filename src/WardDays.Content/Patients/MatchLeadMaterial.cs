using WardDays.Platform;
using WardDays.Platform.Rendering;

namespace WardDays.Content.Patients;

/// <summary>
/// Keeps slot 0 of this object's renderer the same as slot 0 of a lead renderer. A garment is one renderer to dress
/// (the shirt's body, the shorts' seat, the left shoe) while its other pieces ride on other bones — sleeves, legs, the
/// right shoe — and follow whatever material the lead is given.
/// </summary>
public sealed class MatchLeadMaterial : Component
{
    public MeshRenderer? lead;

    /// <summary>Copies the leads' materials into every follower under <paramref name="root"/> at once.</summary>
    public static void SyncAll(SceneObject root)
    {
        foreach (var follower in root.GetComponentsInChildren<MatchLeadMaterial>(includeInactive: true)) follower.Sync();
    }

    protected override void OnEnable() => Sync();

    protected override void OnLateUpdate() => Sync();

    private void Sync()
    {
        if (lead?.SharedMaterial is not { } wanted || !SceneObject.TryGetComponent<MeshRenderer>(out var own)) return;
        if (own.sharedMaterials.Length == 0) own.sharedMaterials = new Material?[1];
        if (!ReferenceEquals(own.sharedMaterials[0], wanted)) own.sharedMaterials[0] = wanted;
    }
}
