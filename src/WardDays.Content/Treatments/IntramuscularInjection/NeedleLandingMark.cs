using System.Numerics;
using WardDays.Game.GameFlow;
using WardDays.Game.Treatments.Injections;
using WardDays.Platform;
using WardDays.Platform.Rendering;

namespace WardDays.Content.Treatments.IntramuscularInjection;

/// <summary>
/// A small dot on the skin straight under the needle while the syringe hovers over the hip. Seen from the slanted
/// aiming and injecting views, a needle in the air seems to point somewhere it does not; the dot shows where it will
/// go in, so aiming at the ring is a matter of skill, not of guessing. It is dark over bare skin and turns pale over
/// clothes, where the needle may not go (the inject button waits for bare skin). It goes once the needle touches the skin.
/// </summary>
public sealed class NeedleLandingMark : Component
{
    /// <summary>How far above the skin the needle's tip may be for the dot to show.</summary>
    public const float Reach = NeedleLanding.Reach;

    public SyringeTool? syringe;

    /// <summary>The needle's tip, whose straight drop the dot marks.</summary>
    public Transform? tip;

    /// <summary>The dot itself (a flat disc facing its +y), moved onto the skin every frame it shows.</summary>
    public SceneObject? dot;

    /// <summary>The dot's look over bare skin, and over clothes.</summary>
    public Material? onSkin;
    public Material? offSkin;

    /// <summary>The dot floats this far off the skin, clear of the ring and the wet mark it may cross.</summary>
    private const float Lift = 0.0035f;

    private MeshRenderer? _dotRenderer;

    protected override void OnLateUpdate()
    {
        if (dot is null) return;
        var spot = PlayingSpot();
        var landing = spot?.Landing;
        var shown = spot is { NeedleHovering: true } && landing is { Found: true };
        if (dot.ActiveSelf != shown) dot.SetActive(shown);
        if (!shown) return;
        dot.Transform.Position = landing!.Point + landing.Normal * Lift;
        dot.Transform.Rotation = GameMath.FromToRotation(Vector3.UnitY, landing.Normal);
        _dotRenderer ??= dot.GetComponent<MeshRenderer>();
        var look = landing.OnBareSkin ? onSkin : offSkin;
        if (_dotRenderer is not null && look is not null && _dotRenderer.SharedMaterial != look) _dotRenderer.SharedMaterial = look;
    }

    /// <summary>The injection this syringe is serving now, if one is.</summary>
    private IntramuscularInjectionSpot? PlayingSpot() =>
        LevelManager.CurrentLevel?.CurrentTask is TaskWithSpot { Spot: IntramuscularInjectionSpot spot } && spot.Set?.syringeTool == syringe ? spot : null;
}
