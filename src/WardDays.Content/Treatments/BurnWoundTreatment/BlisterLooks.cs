using System.Numerics;
using WardDays.Content.Look;
using WardDays.Content.Patients;
using WardDays.Game.Treatments.Wounds;
using WardDays.Platform;
using WardDays.Platform.Input;
using WardDays.Platform.Physics;
using WardDays.Platform.Rendering;

namespace WardDays.Content.Treatments.BurnWoundTreatment;

/// <summary>
/// The blisters of a burn: four places on it, each taking one of three looks (a small, a round and a long pearly dome
/// with a glint), and a little splash of droplets when one pops. A look answers a tap on its collider through its
/// selectable and finger tap, switched on only while the blisters are being popped.
/// </summary>
public static class BlisterLooks
{
    /// <summary>Where the blisters sit, in the burn's patch space (−1 to 1 across and along).</summary>
    public static readonly Vector2[] Places = [new(-0.35f, 0.45f), new(0.4f, 0.15f), new(-0.2f, -0.3f), new(0.3f, -0.6f)];

    /// <summary>Each look's radii: across, up, along.</summary>
    public static readonly Vector3[] Looks = [new(0.0055f, 0.0035f, 0.0055f), new(0.0075f, 0.0045f, 0.007f), new(0.006f, 0.004f, 0.0095f)];

    /// <summary>The tap target is a little larger than the dome, so a tap on its rim counts.</summary>
    public const float TargetScale = 1.5f;

    public static List<Blister> Build(Transform parent, MeshRenderer skin, Transform anchor)
    {
        var surface = new SkinPatch.Surface(skin, anchor);
        var looks = Templates();
        var blisters = new List<Blister>(Places.Length);
        for (var i = 0; i < Places.Length; i++)
        {
            var (point, normal) = surface.Drop(new Vector2(Places[i].X * BurnShape.HalfWidth, Places[i].Y * BurnShape.HalfLength));
            var place = new SceneObject($"Blister {i}", parent);
            place.Transform.LocalPosition = point + normal * SkinPatch.Lift;
            place.Transform.LocalRotation = GameMath.FromToRotation(Vector3.UnitY, normal);
            var blister = place.AddComponent<Blister>();
            blister.blisters = looks;
            blister.poppingParticleSystem = Splash(place.Transform);
            place.SetActive(false);
            blisters.Add(blister);
        }
        return blisters;
    }

    private static List<SceneObject> Templates()
    {
        var layer = PhysicsLayers.Define(LayerName);
        var templates = new List<SceneObject>(Looks.Length);
        for (var i = 0; i < Looks.Length; i++)
        {
            var radii = Looks[i];
            var look = SceneObject.CreateTemplate($"Blister look {i}");
            look.Layer = layer;
            Shapes.Add(look.Transform, "Dome", Primitives.Sphere(1f, 14, 8), BurnLook.Blister, Vector3.Zero, scale: radii);
            Shapes.Add(look.Transform, "Glint", Primitives.Sphere(1f, 8, 5), BurnLook.BlisterShine, new Vector3(-radii.X * 0.35f, radii.Y * 0.75f, radii.Z * 0.3f), scale: radii * 0.22f);
            var target = look.AddComponent<SphereCollider>();
            target.radius = MathF.Max(radii.X, radii.Z) * TargetScale;
            var selectable = look.AddComponent<Selectable>();
            look.AddComponent<FingerTap>().requiredSelectable = selectable;
            templates.Add(look);
        }
        return templates;
    }

    /// <summary>The layer blisters are picked on.</summary>
    public const string LayerName = "Blister";

    private static ParticleSystem Splash(Transform place)
    {
        var holder = new SceneObject("Pop splash", place);
        var splash = holder.AddComponent<ParticleSystem>();
        splash.loop = false;
        splash.playOnAwake = false;
        splash.simulationSpace = ParticleSpace.World;
        splash.duration = 0.6f;
        splash.shape = ParticleShape.Sphere;
        splash.shapeRadius = 0.004f;
        splash.emissionRate = 0f;
        splash.bursts.Add(new ParticleBurst { time = 0f, count = 10 });
        splash.startLifetime = new ValueRange(0.25f, 0.45f);
        splash.startSpeed = new ValueRange(0.05f, 0.12f);
        splash.startSize = new ValueRange(0.002f, 0.004f);
        splash.startColor = BurnLook.Splash;
        splash.startColor2 = Color.White;
        splash.gravityModifier = 0.2f;
        splash.colorAtEnd = Color.White.WithAlpha(0f);
        splash.randomSeed = 3;
        return splash;
    }
}
