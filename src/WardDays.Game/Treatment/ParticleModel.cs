using System.Numerics;
using WardDays.Platform;
using WardDays.Platform.Rendering;

namespace WardDays.Game.Treatment;

/// <summary>A bundle of particle systems played together, such as the sparkle of a filled tooth.</summary>
public sealed class ParticleModel : Component
{
    /// <summary>The systems of the bundle; every system in the object and its children unless content listed them.</summary>
    public List<ParticleSystem> allParticles = [];

    /// <summary>The live particles of each system, in list order, as of the last <see cref="GetParticlesCount"/>.</summary>
    public List<int> allParticlesCount = [];

    /// <summary>The largest capacity of any system seen by <see cref="GetParticlesCount"/>; never lowered.</summary>
    public int maxParticlesCount;

    public void Play()
    {
        foreach (var system in allParticles) system.Play();
    }

    public void Stop()
    {
        foreach (var system in allParticles) system.Stop();
    }

    public void PlayParticlesAtPosition(Vector3 position)
    {
        Transform.Position = position;
        FillIfEmpty();
        Play();
    }

    /// <summary>The longest duration among the systems; 0 for an empty bundle.</summary>
    public float GetLength()
    {
        var length = 0f;
        foreach (var system in allParticles) length = MathF.Max(length, system.duration);
        return length;
    }

    public List<int> GetParticlesCount()
    {
        allParticlesCount.Clear();
        foreach (var system in allParticles)
        {
            allParticlesCount.Add(system.ParticleCount);
            maxParticlesCount = Math.Max(maxParticlesCount, system.maxParticles);
        }
        return allParticlesCount;
    }

    public int GetMaxParticlesCount() => maxParticlesCount;

    protected override void OnCreate() => FillIfEmpty();

    private void FillIfEmpty()
    {
        if (allParticles.Count == 0) SceneObject.GetComponentsInChildren(allParticles, includeInactive: true);
    }
}
