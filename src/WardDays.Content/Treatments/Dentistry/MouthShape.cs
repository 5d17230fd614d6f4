using System.Numerics;

namespace WardDays.Content.Treatments.Dentistry;

/// <summary>
/// The shape of the open mouth in the close-up: the rounded-rectangle curve of the inner edge of the lips, wide open as
/// for "aah", in the mouth's own space (x across, y up, the viewer at −z).
/// </summary>
public static class MouthShape
{
    public const float HalfWidth = 0.5f;
    public const float HalfHeight = 0.355f;

    /// <summary>How square the opening's corners are: 2 is an ellipse, higher is squarer.</summary>
    public const float Squareness = 2.6f;

    /// <summary>How far the inner edge of the lips stands in front of the front teeth.</summary>
    public const float LipDepth = -0.075f;

    /// <summary>The point of the opening's edge at <paramref name="angle"/> (radians from +x, counter-clockwise), scaled by <paramref name="scale"/>.</summary>
    public static Vector2 Edge(float angle, float scale = 1f)
    {
        var c = MathF.Cos(angle);
        var s = MathF.Sin(angle);
        var x = MathF.Sign(c) * MathF.Pow(MathF.Abs(c), 2f / Squareness);
        var y = MathF.Sign(s) * MathF.Pow(MathF.Abs(s), 2f / Squareness);
        return new Vector2(x * HalfWidth * scale, y * HalfHeight * scale);
    }

    /// <summary>The outward direction of the edge at <paramref name="angle"/>, in the plane of the opening.</summary>
    public static Vector2 Outward(float angle)
    {
        const float step = 0.01f;
        var along = Edge(angle + step) - Edge(angle - step);
        return Vector2.Normalize(new Vector2(along.Y, -along.X));
    }
}
