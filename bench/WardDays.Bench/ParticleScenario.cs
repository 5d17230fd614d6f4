/*
 * Sets up a grid of looping-load particle fountains that need no driving: once Populate has run,
 * stepping the host is enough to keep them emitting.
 */
using System.Numerics;
using WardDays.Platform;
using WardDays.Platform.Rendering;

namespace WardDays.Bench;

/// <summary>20 particle systems of 200 particles each, emitting steadily at their capacity with gravity and bursts.</summary>
internal static class ParticleScenario
{
    public const int SystemCount = 20;
    public const int Capacity = 200;

    public static void Populate()
    {
        var root = new SceneObject("Particles root");
        for (var i = 0; i < SystemCount; i++)
        {
            var o = new SceneObject($"Fountain {i}", root.Transform);
            o.Transform.LocalPosition = new Vector3(i % 5 * 2, 0, i / 5 * 2);
            var system = o.AddComponent<ParticleSystem>();
            system.maxParticles = Capacity;
            // With a mean lifetime of 1.3 s, 160 a second would hold about 208 alive, just over
            // the capacity of 200, so the systems run full.
            system.emissionRate = 160f;
            system.startLifetime = new ValueRange(1f, 1.6f);
            system.startSpeed = new ValueRange(2f, 3f);
            system.gravityModifier = 0.5f;
            system.shape = i % 2 == 0 ? ParticleShape.Cone : ParticleShape.Sphere;
            // Shape alternates by two and space by three, so all four combinations occur within
            // any six systems in a row.
            system.simulationSpace = i % 3 == 0 ? ParticleSpace.World : ParticleSpace.Local;
            system.bursts.Add(new ParticleBurst { time = 0.5f, count = 30, cycles = 2, interval = 0.2f });
            system.duration = 2f;
            system.randomSeed = i + 1;
        }
    }
}
