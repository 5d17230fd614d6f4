using WardDays.Game.Services;
using WardDays.Platform;
using WardDays.Platform.Rendering;

namespace WardDays.Game.Map;

/// <summary>
/// A group of upgradable places shown together (one room's beds, the front desk). It fills evenly: each upgrade goes to
/// its least upgraded place, and an animated upgrade ends with the pack's particles as the new stage has popped in.
/// </summary>
public sealed class UpgradablePack : Component
{
    /// <summary>Seconds from an animated upgrade until the particles play.</summary>
    public const float ParticleDelay = 0.7f;

    public List<UpgradableObject> upgradableObjects = [];
    public List<ParticleSystem> particleSystems = [];

    /// <summary>What the pack shows before its first upgrade (taped-out spots on the floor).</summary>
    public List<SceneObject> initialObjects = [];

    public int CurrentUpgradeLevel
    {
        get
        {
            var level = 0;
            foreach (var o in upgradableObjects) level += o.CurrentUpgradeLevel;
            return level;
        }
    }

    public bool IsUpgradable
    {
        get
        {
            foreach (var o in upgradableObjects)
                if (o.IsUpgradable) return true;
            return false;
        }
    }

    /// <summary>Back to the look before any upgrade: no stage shown, the initial objects on.</summary>
    public void Init()
    {
        foreach (var o in upgradableObjects) o.DisableAllObjects();
        foreach (var o in initialObjects) o.SetActive(true);
    }

    /// <summary>Upgrades the least upgraded place (the first of equals); with animation, the particles follow.</summary>
    public void Upgrade(bool immediate)
    {
        foreach (var o in initialObjects) o.SetActive(false);
        LeastUpgraded()?.Upgrade(immediate);
        if (!immediate) Timer.Schedule(this, ParticleDelay, PlayParticles);
    }

    private UpgradableObject? LeastUpgraded()
    {
        UpgradableObject? least = null;
        foreach (var o in upgradableObjects)
            if (o.IsUpgradable && (least is null || o.CurrentUpgradeLevel < least.CurrentUpgradeLevel)) least = o;
        return least;
    }

    private void PlayParticles()
    {
        foreach (var particles in particleSystems)
            if (particles.IsAlive()) particles.Play();
    }
}
