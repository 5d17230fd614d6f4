using System.Numerics;

namespace WardDays.Platform.Painting;

/// <summary>A point on a paintable surface: where it is, its texture coordinates, and how many texture coordinates one world unit spans there.</summary>
public readonly record struct SurfaceHit(PaintableTexture Paintable, Vector3 Point, Vector2 Uv, float Distance, float UvPerWorldUnit);
