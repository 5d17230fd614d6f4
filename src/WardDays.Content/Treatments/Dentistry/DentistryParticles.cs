using System.Numerics;
using WardDays.Content.Look;
using WardDays.Game.Treatment;
using WardDays.Game.Treatments.Dentistry;
using WardDays.Platform;
using WardDays.Platform.Rendering;

namespace WardDays.Content.Treatments.Dentistry;

/// <summary>
/// The dentistry's particles: the filling paste that piles up in a hole while the filler stays in it (the
/// "ToothFillParticle" template), the sparkle of a tooth as it is repaired and the shine over the whole mouth at the end.
/// </summary>
public static class DentistryParticles
{
    public static readonly Color Paste = Color.FromHex("#FFFDF6");
    public static readonly Color PasteShade = Color.FromHex("#EDE6D8");

    /// <summary>The paste lasts as long as the tooth is played: it is cleared with the hole once the tooth is repaired.</summary>
    public const float PasteLifetime = 100000f;

    /// <summary>How far in front of the hole's middle the paste wells up.</summary>
    public const float PasteLift = 0.02f;

    /// <summary>The shine over the mouth lasts this long; the camera goes back out a second before it is over.</summary>
    public const float ShineLength = 2.6f;

    /// <summary>The "ToothFillParticle" template: soft white blobs that well up in the hole and stay there, filling it.</summary>
    public static SceneObject FillPaste()
    {
        var root = SceneObject.CreateTemplate(HoleOnTooth.ParticleTemplateName);
        root.AddComponent<ParticleModel>();
        var paste = System(root.Transform, "Paste");
        // The paste wells up just in front of the hole, so the crown round it never hides it.
        paste.Transform.LocalPosition = new Vector3(0, 0, -PasteLift);
        paste.loop = true;
        paste.duration = 1f;
        paste.playOnAwake = false;
        paste.maxParticles = DentistryTuning.PasteCapacity;
        paste.emissionRate = DentistryTuning.PasteRate;
        paste.shape = ParticleShape.Sphere;
        paste.shapeRadius = 0.03f;
        paste.startLifetime = PasteLifetime;
        paste.startSpeed = new ValueRange(0.005f, 0.02f);
        paste.drag = 6f;
        paste.startSize = new ValueRange(0.05f, 0.066f);
        paste.startColor = Paste;
        paste.startColor2 = PasteShade;
        paste.randomSeed = 17;
        return root;
    }

    /// <summary>A quick burst of golden stars at a tooth as it is repaired.</summary>
    public static ParticleModel Bright(Transform parent)
    {
        var holder = new SceneObject("Tooth sparkle", parent);
        var model = holder.AddComponent<ParticleModel>();
        var stars = System(holder.Transform, "Stars");
        stars.loop = false;
        stars.duration = 0.8f;
        stars.playOnAwake = false;
        stars.emissionRate = 0f;
        stars.bursts.Add(new ParticleBurst { time = 0f, count = 16 });
        stars.shape = ParticleShape.Sphere;
        stars.shapeRadius = 0.05f;
        stars.startLifetime = new ValueRange(0.4f, 0.75f);
        stars.startSpeed = new ValueRange(0.35f, 0.8f);
        stars.startSize = new ValueRange(0.03f, 0.055f);
        stars.startColor = Palette.Yellow;
        stars.startColor2 = Color.White;
        stars.sizeAtEnd = 0.2f;
        stars.colorAtEnd = Color.White.WithAlpha(0f);
        stars.drag = 3f;
        stars.additive = true;
        stars.simulationSpace = ParticleSpace.World;
        stars.randomSeed = 5;
        return model;
    }

    /// <summary>Glints all over the clean teeth for a moment at the end.</summary>
    public static ParticleModel Shine(Transform parent)
    {
        var holder = new SceneObject("Teeth shine", parent);
        holder.Transform.LocalPosition = new Vector3(0, 0, -0.06f);
        var model = holder.AddComponent<ParticleModel>();
        var glints = System(holder.Transform, "Glints");
        glints.loop = false;
        glints.duration = ShineLength;
        glints.playOnAwake = false;
        glints.emissionRate = 40f;
        glints.bursts.Add(new ParticleBurst { time = 0f, count = 30 });
        glints.shape = ParticleShape.Box;
        glints.shapeSize = new Vector3(0.95f, 0.62f, 0.05f);
        glints.coneAngle = 60f;
        glints.startLifetime = new ValueRange(0.35f, 0.8f);
        glints.startSpeed = new ValueRange(0.02f, 0.12f);
        glints.startSize = new ValueRange(0.06f, 0.13f);
        glints.startColor = Color.White;
        glints.startColor2 = Color.FromHex("#FFF3B0");
        glints.sizeAtStart = 0.3f;
        glints.sizeAtEnd = 1.2f;
        glints.colorAtEnd = Color.White.WithAlpha(0f);
        glints.additive = true;
        glints.maxParticles = 120;
        glints.randomSeed = 9;
        return model;
    }

    private static ParticleSystem System(Transform parent, string name) => new SceneObject(name, parent).AddComponent<ParticleSystem>();
}
