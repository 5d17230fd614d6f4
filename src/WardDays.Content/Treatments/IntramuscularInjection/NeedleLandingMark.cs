using System.Numerics;
using WardDays.Content.Patients;
using WardDays.Game.Treatment;
using WardDays.Game.Treatments.Injections;
using WardDays.Platform;
using WardDays.Platform.Painting;
using WardDays.Platform.Rendering;

namespace WardDays.Content.Treatments.IntramuscularInjection;

/// <summary>
/// A small dark dot on the skin straight under the needle while the syringe hovers over the hip. Seen from the slanted
/// aiming and injecting views, a needle in the air seems to point somewhere it does not; the dot shows where it will
/// go in, so aiming at the ring is a matter of skill, not of guessing. It goes once the needle touches the skin.
/// </summary>
public sealed class NeedleLandingMark : Component
{
    /// <summary>How far above the skin the needle's tip may be for the dot to show.</summary>
    public const float Reach = 0.12f;

    public SyringeTool? syringe;

    /// <summary>The needle's tip, whose straight drop the dot marks.</summary>
    public Transform? tip;

    /// <summary>The dot itself (a flat disc facing its +y), moved onto the skin every frame it shows.</summary>
    public SceneObject? dot;

    /// <summary>The ray starts this far above the tip, so a tip already in the skin finds the skin above it and hides the dot.</summary>
    private const float StartAbove = 0.02f;

    /// <summary>The dot floats this far off the skin, clear of the ring and the wet mark it may cross.</summary>
    private const float Lift = 0.0035f;

    /// <summary>How far apart the three drops are that find which way the skin faces under the tip.</summary>
    private const float Spread = 0.003f;

    private Character? _patient;
    private MeshRenderer? _skin;

    protected override void OnLateUpdate()
    {
        if (dot is null) return;
        var shown = TryFindLanding(out var point, out var normal);
        if (dot.ActiveSelf != shown) dot.SetActive(shown);
        if (!shown) return;
        dot.Transform.Position = point + normal * Lift;
        dot.Transform.Rotation = GameMath.FromToRotation(Vector3.UnitY, normal);
    }

    private bool TryFindLanding(out Vector3 point, out Vector3 normal)
    {
        point = default;
        normal = Vector3.UnitY;
        if (syringe is not { needleCollider.Enabled: true, medicine.LocalScale.Y: > 0f } || tip is null) return false;
        if (PatientSkin() is not { Mesh: { } mesh } skin) return false;
        var toWorld = skin.Transform.LocalToWorldMatrix;
        var origin = tip.Position + new Vector3(0f, StartAbove, 0f);
        if (!Drop(mesh, toWorld, origin, out point) || point.Y > tip.Position.Y) return false;
        if (Drop(mesh, toWorld, origin + new Vector3(Spread, 0f, 0f), out var across) && Drop(mesh, toWorld, origin + new Vector3(0f, 0f, Spread), out var along))
        {
            var n = Vector3.Cross(along - point, across - point);
            if (n.LengthSquared() > 1e-12f) normal = Vector3.Normalize(n.Y < 0f ? -n : n);
        }
        return true;
    }

    private static bool Drop(Mesh mesh, Matrix4x4 toWorld, Vector3 origin, out Vector3 point) =>
        MeshSurface.Raycast(mesh, toWorld, new Ray(origin, -Vector3.UnitY), StartAbove + Reach, out point, out _, out _);

    /// <summary>The skin of the hips of the patient on the bed, found again when a new patient arrives.</summary>
    private MeshRenderer? PatientSkin()
    {
        var patient = CharacterManager.instance.IsAlive() ? CharacterManager.instance.CurrentCharacter : null;
        if (patient != _patient)
        {
            _patient = patient;
            _skin = patient.IsAlive() ? patient.Transform.FindDeep(PatientBones.PelvisSkin)?.SceneObject.GetComponent<MeshRenderer>() : null;
        }
        return _skin.IsAlive() ? _skin : null;
    }
}
