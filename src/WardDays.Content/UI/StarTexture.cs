using System.Numerics;
using WardDays.Platform;
using WardDays.Platform.Rendering;

namespace WardDays.Content.UI;

/// <summary>
/// A plump five-pointed star painted once into a white texture with a darker rim and soft edges; an image tints it,
/// so one picture makes gold stars with an amber rim, or any other colour.
/// </summary>
public static class StarTexture
{
    public const int Size = 128;

    private const string ResourceName = "Texture/UI Star";
    private const float OuterRadius = 0.47f;
    private const float InnerRadius = 0.255f;
    private const float Rim = 0.055f;
    private const float RimShade = 0.72f;

    /// <summary>The shared star, painted the first time a host asks for it.</summary>
    public static Texture Shared
    {
        get
        {
            var resources = GameHost.Current.Resources;
            if (!resources.Contains(ResourceName)) resources.RegisterInstance(ResourceName, Paint());
            return resources.LoadRequired<Texture>(ResourceName);
        }
    }

    public static Texture Paint()
    {
        var corners = Corners();
        var texture = Texture.FromFunction(Size, Size, (u, v) =>
        {
            var distance = SignedDistance(new Vector2(u - 0.5f, v - 0.5f), corners);
            var alpha = GameMath.Clamp01(0.5f - distance * Size);
            var shade = distance > -Rim ? RimShade : 1f;
            return new Color(shade, shade, shade, alpha);
        });
        texture.Name = ResourceName;
        return texture;
    }

    /// <summary>The ten corners, outer and inner in turn, the top point first.</summary>
    private static Vector2[] Corners()
    {
        var corners = new Vector2[10];
        for (var i = 0; i < corners.Length; i++)
        {
            var angle = MathF.PI / 2f + i * MathF.PI / 5f;
            var radius = i % 2 == 0 ? OuterRadius : InnerRadius;
            corners[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }
        return corners;
    }

    /// <summary>Distance to the star's outline: negative inside, positive outside.</summary>
    private static float SignedDistance(Vector2 p, Vector2[] corners)
    {
        var nearest = float.MaxValue;
        var inside = false;
        for (int i = 0, j = corners.Length - 1; i < corners.Length; j = i++)
        {
            var a = corners[j];
            var b = corners[i];
            var edge = b - a;
            var t = GameMath.Clamp01(Vector2.Dot(p - a, edge) / edge.LengthSquared());
            nearest = MathF.Min(nearest, Vector2.Distance(p, a + edge * t));
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < a.X + (p.Y - a.Y) / (b.Y - a.Y) * edge.X) inside = !inside;
        }
        return inside ? -nearest : nearest;
    }
}
