using System.Numerics;

namespace WardDays.Content.Map;

/// <summary>An axis-aligned rectangle on the ground: x from <see cref="Min"/>.X to <see cref="Max"/>.X, z from Min.Y to Max.Y.</summary>
public readonly record struct MapRect(Vector2 Min, Vector2 Max)
{
    public Vector2 Center => (Min + Max) / 2;
    public Vector2 Size => Max - Min;

    /// <summary>The centre at the height <paramref name="y"/>.</summary>
    public Vector3 CenterAt(float y) => new(Center.X, y, Center.Y);

    /// <summary>Whether the point's x and z lie inside (edges included).</summary>
    public bool Contains(Vector3 point) => point.X >= Min.X && point.X <= Max.X && point.Z >= Min.Y && point.Z <= Max.Y;

    public bool Contains(MapRect other) => other.Min.X >= Min.X && other.Max.X <= Max.X && other.Min.Y >= Min.Y && other.Max.Y <= Max.Y;

    /// <summary>Whether the two share area; rectangles that only touch along an edge do not overlap.</summary>
    public bool Overlaps(MapRect other, float tolerance = 1e-3f) =>
        Min.X < other.Max.X - tolerance && other.Min.X < Max.X - tolerance && Min.Y < other.Max.Y - tolerance && other.Min.Y < Max.Y - tolerance;

    public MapRect Inflate(float amount) => new(Min - new Vector2(amount), Max + new Vector2(amount));
}
