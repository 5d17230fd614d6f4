using System.Numerics;
using WardDays.Content.Look;
using WardDays.Game.Treatments.PharmacyLab.Laboratory;
using WardDays.Platform;
using WardDays.Platform.Input;
using WardDays.Platform.Physics;
using WardDays.Platform.Rendering;

namespace WardDays.Content.Treatments.Laboratory;

/// <summary>
/// A virus: a round green body bristling with knobbly spikes, two big eyes looking up the microscope, gently
/// wobbling. It can be tapped anywhere over its spikes; the tap counts only for a press that picked this virus (its own
/// selectable), so one tap bursts one virus.
/// </summary>
public static class VirusTemplate
{
    public const float BodyRadius = 0.0078f;
    public const float SpikeLength = 0.0038f;
    public const float KnobRadius = 0.0026f;

    /// <summary>The reach a tap counts in, a little past the knobs so a finger on the edge still bursts it.</summary>
    public const float TapRadius = 0.0155f;

    private static readonly Color Body = Color.FromHex("#78CF5A");
    private static readonly Color Spike = Color.FromHex("#5DB043");
    private static readonly Color Knob = Color.FromHex("#FFD45C");
    private static readonly Color EyeWhite = Color.FromHex("#FFFDF7");
    private static readonly Color Pupil = Color.FromHex("#243447");

    /// <summary>Spikes round the middle and a few leaning up, as (elevation, azimuth) in degrees; the eyes look out between the upper ones.</summary>
    private static readonly (float Up, float Around)[] Spikes =
    [
        (8f, 0f), (8f, 51f), (8f, 103f), (8f, 154f), (8f, 206f), (8f, 257f), (8f, 309f),
        (52f, 0f), (52f, 120f), (52f, 240f),
    ];

    public static Virus Build()
    {
        var root = SceneObject.CreateTemplate("Virus");
        var t = root.Transform;
        Shapes.Sphere(t, "Body", Body, Vector3.Zero, BodyRadius);
        foreach (var (up, around) in Spikes)
        {
            var direction = Direction(up, around);
            var stalk = Shapes.Cylinder(t, "Spike", Spike, direction * (BodyRadius + SpikeLength * 0.4f), 0.0013f, SpikeLength);
            stalk.Transform.LocalRotation = GameMath.FromToRotation(Vector3.UnitY, direction);
            Shapes.Sphere(t, "Knob", Knob, direction * (BodyRadius + SpikeLength), KnobRadius);
        }
        // The eyes sit on top, towards the bottom of the screen in the microscope's view, so the virus looks at the player.
        foreach (var side in new[] { -1f, 1f })
        {
            var eye = Direction(58f, 180f + side * 28f) * BodyRadius * 0.92f;
            Shapes.Sphere(t, "Eye", EyeWhite, eye, 0.0028f);
            Shapes.Sphere(t, "Pupil", Pupil, eye + new Vector3(0, 0.0017f, -0.0009f), 0.0014f);
        }
        StaticBatcher.Combine(root);

        root.AddComponent<SphereCollider>().radius = TapRadius;
        var selectable = root.AddComponent<Selectable>();
        var tap = root.AddComponent<FingerTap>();
        tap.requiredSelectable = selectable;
        root.AddComponent<VirusWobble>();
        var virus = root.AddComponent<Virus>();
        virus.fingerTap = tap;
        return virus;
    }

    private static Vector3 Direction(float upDegrees, float aroundDegrees)
    {
        var up = upDegrees * GameMath.Deg2Rad;
        var around = aroundDegrees * GameMath.Deg2Rad;
        return new Vector3(MathF.Cos(up) * MathF.Sin(around), MathF.Sin(up), MathF.Cos(up) * MathF.Cos(around));
    }
}
