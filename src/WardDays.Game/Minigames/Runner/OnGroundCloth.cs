using WardDays.Game.Services;
using WardDays.Platform;
using WardDays.Platform.Animation;
using WardDays.Platform.Physics;
using WardDays.Platform.Rendering;

namespace WardDays.Game.Minigames.Runner;

/// <summary>
/// A garment lying on the course: of the level's category it sparkles green (pick me), of another it glows red (keep
/// away). Run over, it is worn at once and pops away, gone a second later; it can be picked up only once.
/// </summary>
public sealed class OnGroundCloth : Component
{
    public const string Tag = "Cloths";
    public const string PopTrigger = "OnPop";
    public const float PoppedLifetime = 1f;

    public ClothsType type;
    public ClothsCategory category;
    public int id;
    public Animator? animator;
    public ParticleSystem? popUpParticle;
    public ParticleSystem? hintToPickParticle;
    public ParticleSystem? hitToAvoidParticle;

    public bool IsPicked { get; private set; }

    public void TurnOnHintParticle(ClothsCategory clothsCategory)
    {
        if (hintToPickParticle is null) return;
        if (category == clothsCategory) hintToPickParticle.Play();
        else hitToAvoidParticle?.Play();
    }

    /// <summary>Picked up: its trigger goes off so it counts once, it pops, and it is gone a second later.</summary>
    public void Pop()
    {
        if (IsPicked) return;
        IsPicked = true;
        if (GetComponent<Collider>() is { } collider) collider.Enabled = false;
        hintToPickParticle?.Stop(clear: true);
        hitToAvoidParticle?.Stop(clear: true);
        animator?.SetTrigger(PopTrigger);
        popUpParticle?.Play();
        Sound.Play(SoundCues.Pop);
        SceneObject.Destroy(PoppedLifetime);
    }
}
