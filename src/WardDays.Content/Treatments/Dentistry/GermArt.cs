using System.Numerics;
using WardDays.Platform;
using WardDays.Platform.Rendering;

namespace WardDays.Content.Treatments.Dentistry;

/// <summary>
/// The germs on a dirty tooth: round little blobs with soft bumps, big white eyes and a cheeky grin, in candy greens
/// and purples, friendly enough to flick off without a shudder. A germ looks along its +z: the way it is flung.
/// </summary>
public static class GermArt
{
    public static readonly Color[] Bodies =
    [
        Color.FromHex("#8FD14F"), Color.FromHex("#B07CE8"), Color.FromHex("#4CC9A0"), Color.FromHex("#C9DC45"),
    ];

    private static readonly Color Eye = Color.White;
    private static readonly Color Pupil = Color.FromHex("#243447");
    private static readonly Color Grin = Color.FromHex("#5B2A4A");

    private static readonly Dictionary<(int, float), Mesh> Made = [];
    private static readonly Lock MadeLock = new();

    /// <summary>A germ of body colour <paramref name="variant"/> and radius <paramref name="radius"/>, made once and shared.</summary>
    public static Mesh Mesh(int variant, float radius)
    {
        var key = (variant % Bodies.Length, MathF.Round(radius, 4));
        lock (MadeLock)
        {
            if (Made.TryGetValue(key, out var mesh)) return mesh;
            mesh = Build(Bodies[key.Item1], key.Item2);
            Made[key] = mesh;
            return mesh;
        }
    }

    private static Mesh Build(Color body, float r)
    {
        var sculpt = new Sculpt();
        var bump = body * 0.88f;
        sculpt.Sphere(body, Vector3.Zero, r, 14, 10);
        for (var i = 0; i < 7; i++)
        {
            var a = i / 7f * MathF.Tau + 0.3f;
            sculpt.Sphere(bump with { A = 1f }, new Vector3(MathF.Cos(a) * r * 0.92f, MathF.Sin(a) * r * 0.92f, -r * 0.15f), r * 0.3f, 8, 5);
        }
        foreach (var side in new[] { -1f, 1f })
        {
            sculpt.Ellipsoid(Eye, new Vector3(side * r * 0.36f, r * 0.22f, r * 0.78f), new Vector3(r * 0.3f, r * 0.36f, r * 0.22f), 10, 6);
            sculpt.Sphere(Pupil, new Vector3(side * r * 0.33f, r * 0.17f, r * 0.97f), r * 0.15f, 8, 5);
        }
        sculpt.Ellipsoid(Grin, new Vector3(0, -r * 0.33f, r * 0.86f), new Vector3(r * 0.34f, r * 0.12f, r * 0.14f), 10, 5);
        return sculpt.Build("Germ");
    }
}
