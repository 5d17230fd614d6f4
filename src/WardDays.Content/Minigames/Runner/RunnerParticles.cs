/*
 * Creates particle systems on child objects of a given parent and returns them configured but not
 * started. Burst and Rising both begin with Make, which sets what they share, and then add their
 * own emission, speed and fading. The caller keeps the returned system and decides when it plays.
 */
using System.Numerics;
using WardDays.Platform;
using WardDays.Platform.Rendering;

namespace WardDays.Content.Minigames.Runner;

/// <summary>The runner scene's small effects: bursts for a pick-up or a hit, and the loops of a hint or a stink.</summary>
public static class RunnerParticles
{
    public static ParticleSystem Burst(Transform parent, string name, Vector3 at, Color colour, Color colour2, int count, float speed = 2f)
    {
        var burst = Make(parent, name, at, loop: false);
        burst.duration = 0.8f;
        burst.shape = ParticleShape.Sphere;
        burst.shapeRadius = 0.15f;
        // No steady emission: all particles come from the single burst at time 0.
        burst.emissionRate = 0f;
        burst.bursts.Add(new ParticleBurst { time = 0f, count = count });
        burst.startLifetime = new ValueRange(0.4f, 0.8f);
        // Speeds spread from half to full, so the default of 2 gives 1 to 2.
        burst.startSpeed = new ValueRange(speed * 0.5f, speed);
        burst.startSize = new ValueRange(0.06f, 0.12f);
        burst.startColor = colour;
        burst.startColor2 = colour2;
        burst.sizeAtEnd = 0.2f;
        burst.colorAtEnd = Color.White.WithAlpha(0f);
        burst.drag = 2.5f;
        // The cap equals the burst's size, so one burst fits whole.
        burst.maxParticles = count;
        return burst;
    }

    /// <summary>A soft loop of motes rising from a ring: a hint over a garment, or a stink over the runner.</summary>
    public static ParticleSystem Rising(Transform parent, string name, Vector3 at, Color colour, float radius, float rate)
    {
        var loop = Make(parent, name, at, loop: true);
        loop.duration = 1f;
        loop.shape = ParticleShape.Sphere;
        loop.shapeRadius = radius;
        loop.emissionRate = rate;
        loop.startLifetime = new ValueRange(0.6f, 1.1f);
        loop.startSpeed = new ValueRange(0.05f, 0.2f);
        loop.startSize = new ValueRange(0.08f, 0.15f);
        loop.startColor = colour;
        loop.startColor2 = colour.WithAlpha(0.6f);
        // Negative gravity lifts the motes; their start speed is only a slight drift.
        loop.gravityModifier = -0.12f;
        loop.colorAtEnd = Color.White.WithAlpha(0f);
        // Room for the longest lifetime of 1.1 s plus a margin: a rate of 10 keeps about 11 alive
        // and allows 16.
        loop.maxParticles = (int)(rate * 1.2f) + 4;
        return loop;
    }

    private static ParticleSystem Make(Transform parent, string name, Vector3 at, bool loop)
    {
        var holder = new SceneObject(name, parent);
        holder.Transform.LocalPosition = at;
        var effect = holder.AddComponent<ParticleSystem>();
        effect.loop = loop;
        effect.playOnAwake = false;
        // Particles already released stay where they are when the parent moves on.
        effect.simulationSpace = ParticleSpace.World;
        return effect;
    }
}
