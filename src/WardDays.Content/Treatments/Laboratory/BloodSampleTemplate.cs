using System.Numerics;
using WardDays.Content.Look;
using WardDays.Game.Treatments.PharmacyLab.Laboratory;
using WardDays.Platform;
using WardDays.Platform.Rendering;

namespace WardDays.Content.Treatments.Laboratory;

/// <summary>
/// The blood sample as it lies on the microscope's stage: a glowing pale disc in a thin glass rim, sprinkled with red
/// blood cells, and the places a virus can sit, spread so that under the microscope every virus stands well clear of
/// its neighbours and of the rim (at 540 × 960 about 100 pixels apart, each about 85 across with its spikes). A splash and a spreading
/// ring burst wherever a virus is tapped. Its root lies on the stage, the disc across x and z.
/// </summary>
public static class BloodSampleTemplate
{
    public const float Radius = 0.085f;
    public const float Thickness = 0.006f;

    /// <summary>How high over the disc a virus's middle floats: clear of the blood cells.</summary>
    public const float VirusLift = Thickness + 0.01f;

    public const int BloodCells = 38;
    public const float CellRadius = 0.0085f;
    public const float CellFlatness = 0.2f;

    /// <summary>
    /// The places, on a honeycomb around the middle: six round it and six in the gaps further out, every one
    /// <see cref="Spacing"/> from its neighbours.
    /// </summary>
    public static readonly Vector2[] VirusPlaces = Places();

    /// <summary>Metres between neighbouring places: about a hundred pixels under the microscope at 540 × 960.</summary>
    public const float Spacing = 0.033f;

    private static readonly Color Plasma = Color.FromHex("#FFE9E4");
    private static readonly Color Rim = Color.FromHex("#9ED3EA");
    private static readonly Color Cell = Color.FromHex("#E2535F");
    private static readonly Color CellLight = Color.FromHex("#EC747C");
    private static readonly Color CellDip = Color.FromHex("#F6A9AC");
    private static readonly Color SplashGreen = Color.FromHex("#5DB043");
    private static readonly Color SplashLight = Color.FromHex("#9BE36E");
    private static readonly Color RingGlow = Color.FromHex("#FFD45C");

    public static FindingVirus Build()
    {
        var root = SceneObject.CreateTemplate("Blood Sample");
        var t = root.Transform;
        // Unlit, so the disc glows as if the microscope's lamp shone up through it.
        Shapes.Add(t, "Plasma", Primitives.Cylinder(Radius, Thickness, 40), MaterialLibrary.Get("Blood sample plasma", Plasma, unlit: true), new Vector3(0, Thickness / 2f, 0), isStatic: true);
        Shapes.Add(t, "Rim", Primitives.Ring(Radius - 0.003f, Radius + 0.006f, 40), MaterialLibrary.Solid(Rim), new Vector3(0, Thickness + 0.0005f, 0), isStatic: true);
        BloodCellScatter(t);
        StaticBatcher.Combine(root);

        var sample = root.AddComponent<FindingVirus>();
        for (var i = 0; i < VirusPlaces.Length; i++)
        {
            var place = new SceneObject($"Virus place {i + 1}", t).Transform;
            place.LocalPosition = new Vector3(VirusPlaces[i].X, VirusLift, VirusPlaces[i].Y);
            sample.virusesPlacement.Add(place);
        }
        var burst = new SceneObject("Burst", t);
        sample.particleSystemObject = burst;
        sample.particleSystemSplash = Splash(burst.Transform);
        sample.particleSystemRing = Ring(burst.Transform);
        return sample;
    }

    private static Vector2[] Places()
    {
        var places = new List<Vector2>();
        for (var i = 0; i < 6; i++) places.Add(OnCircle(Spacing, i * 60f));
        for (var i = 0; i < 6; i++) places.Add(OnCircle(Spacing * MathF.Sqrt(3f), 30f + i * 60f));
        return [.. places];
    }

    private static Vector2 OnCircle(float radius, float degrees) =>
        new(MathF.Cos(degrees * GameMath.Deg2Rad) * radius, MathF.Sin(degrees * GameMath.Deg2Rad) * radius);

    /// <summary>Blood cells strewn over the disc, a fixed scatter so that every sample looks alike, none touching another.</summary>
    private static void BloodCellScatter(Transform t)
    {
        var random = new RandomSource(19);
        var placed = new List<Vector2>();
        for (var tries = 0; placed.Count < BloodCells && tries < BloodCells * 40; tries++)
        {
            var at = new Vector2(random.Range(-1f, 1f), random.Range(-1f, 1f)) * (Radius - CellRadius * 1.6f);
            if (at.Length() > Radius - CellRadius * 1.6f || placed.Exists(p => Vector2.Distance(p, at) < CellRadius * 2.3f)) continue;
            placed.Add(at);
            var colour = placed.Count % 3 == 0 ? CellLight : Cell;
            var tilt = new Vector3(random.Range(-10f, 10f), random.Range(0f, 360f), 0f);
            var cell = Shapes.Sphere(t, "Blood cell", colour, new Vector3(at.X, Thickness + CellRadius * CellFlatness, at.Y), CellRadius, new Vector3(1f, CellFlatness, 1f));
            cell.Transform.LocalEulerAngles = tilt;
            // The pale dip in the middle that makes a blood cell look like a little cushion.
            var dip = Shapes.Sphere(t, "Blood cell dip", CellDip, new Vector3(at.X, Thickness + CellRadius * CellFlatness * 1.7f, at.Y), CellRadius * 0.45f, new Vector3(1f, CellFlatness, 1f));
            dip.Transform.LocalEulerAngles = tilt;
        }
    }

    /// <summary>Green droplets flung out of the burst virus, slowing as they go.</summary>
    private static ParticleSystem Splash(Transform parent)
    {
        var splash = Effect(parent, "Splash");
        splash.duration = 0.6f;
        splash.shape = ParticleShape.Sphere;
        splash.shapeRadius = 0.004f;
        splash.bursts.Add(new ParticleBurst { time = 0f, count = 26 });
        splash.startLifetime = new ValueRange(0.45f, 0.75f);
        splash.startSpeed = new ValueRange(0.06f, 0.14f);
        splash.startSize = new ValueRange(0.007f, 0.013f);
        splash.startColor = SplashGreen;
        splash.startColor2 = SplashLight;
        splash.sizeAtEnd = 0.4f;
        splash.colorAtEnd = Color.White.WithAlpha(0f);
        splash.drag = 4f;
        splash.randomSeed = 23;
        return splash;
    }

    /// <summary>A soft yellow-green ring that spreads from the burst across the sample and fades.</summary>
    private static ParticleSystem Ring(Transform parent)
    {
        var ring = Effect(parent, "Ring");
        ring.duration = 0.5f;
        ring.shape = ParticleShape.Ring;
        ring.shapeRadius = 0.006f;
        ring.bursts.Add(new ParticleBurst { time = 0f, count = 32 });
        ring.startLifetime = 0.45f;
        ring.startSpeed = 0.075f;
        ring.startSize = 0.008f;
        ring.startColor = RingGlow;
        ring.sizeAtEnd = 1.5f;
        ring.colorAtEnd = RingGlow.WithAlpha(0f);
        ring.randomSeed = 29;
        return ring;
    }

    private static ParticleSystem Effect(Transform parent, string name)
    {
        var effect = new SceneObject(name, parent).AddComponent<ParticleSystem>();
        effect.loop = false;
        effect.playOnAwake = false;
        effect.emissionRate = 0f;
        effect.maxParticles = 40;
        effect.simulationSpace = ParticleSpace.World;
        return effect;
    }
}
