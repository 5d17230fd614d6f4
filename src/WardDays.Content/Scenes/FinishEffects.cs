using System.Numerics;
using WardDays.Content.Look;
using WardDays.Platform;
using WardDays.Platform.Rendering;

namespace WardDays.Content.Scenes;

/// <summary>
/// The two celebrations of the level scene, both over the patient: a quick ring of golden sparkles when a task is
/// done, and a shower of confetti in the game's colours when the level is over.
/// </summary>
public static class FinishEffects
{
    /// <summary>Just above the middle of the patient on the bed.</summary>
    public static readonly Vector3 SparklesAt = new(0f, 1.15f, 0.85f);

    /// <summary>Over the bed and under the overview camera, so the confetti rises into view and falls across the patient.</summary>
    public static readonly Vector3 ConfettiAt = new(0f, 1.45f, 0.85f);

    public static ParticleSystem TaskSparkles(Transform parent)
    {
        var sparkles = Effect(parent, "Task finished sparkles", SparklesAt);
        sparkles.duration = 1.2f;
        sparkles.shape = ParticleShape.Sphere;
        sparkles.shapeRadius = 0.25f;
        sparkles.emissionRate = 0f;
        sparkles.bursts.Add(new ParticleBurst { time = 0f, count = 26 });
        sparkles.bursts.Add(new ParticleBurst { time = 0.18f, count = 14 });
        sparkles.startLifetime = new ValueRange(0.55f, 1.0f);
        sparkles.startSpeed = new ValueRange(0.6f, 1.3f);
        sparkles.startSize = new ValueRange(0.05f, 0.1f);
        // Drawn over, not added: on the bright sheets and walls added light would only read as white.
        sparkles.startColor = Palette.Yellow;
        sparkles.startColor2 = Color.FromHex("#FFB347");
        sparkles.sizeAtEnd = 0.25f;
        sparkles.colorAtEnd = Color.White.WithAlpha(0f);
        sparkles.drag = 2.5f;
        sparkles.randomSeed = 7;
        return sparkles;
    }

    public static ParticleSystem LevelConfetti(Transform parent)
    {
        var confetti = Effect(parent, "Level finished confetti", ConfettiAt);
        confetti.duration = 3.5f;
        confetti.shape = ParticleShape.Box;
        confetti.shapeSize = new Vector3(1.3f, 0.05f, 1.5f);
        confetti.coneAngle = 50f;
        confetti.emissionRate = 0f;
        confetti.bursts.Add(new ParticleBurst { time = 0f, count = 60 });
        confetti.bursts.Add(new ParticleBurst { time = 0.35f, count = 40 });
        confetti.startLifetime = new ValueRange(2.2f, 3.2f);
        confetti.startSpeed = new ValueRange(0.6f, 1.3f);
        confetti.startSize = new ValueRange(0.035f, 0.06f);
        confetti.startColor = Palette.Accent;
        confetti.startColor2 = Palette.Trim;
        confetti.gravityModifier = 0.12f;
        confetti.drag = 1.5f;
        confetti.colorAtEnd = Color.White.WithAlpha(0.2f);
        confetti.maxParticles = 200;
        confetti.randomSeed = 11;
        return confetti;
    }

    private static ParticleSystem Effect(Transform parent, string name, Vector3 at)
    {
        var holder = new SceneObject(name, parent);
        holder.Transform.LocalPosition = at;
        var effect = holder.AddComponent<ParticleSystem>();
        effect.loop = false;
        effect.playOnAwake = false;
        effect.simulationSpace = ParticleSpace.World;
        return effect;
    }
}
