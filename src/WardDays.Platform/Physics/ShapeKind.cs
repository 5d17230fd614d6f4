/*
 * Selects which exact test ShapeMath runs on a collider's shape.
 */
namespace WardDays.Platform.Physics;

internal enum ShapeKind
{
    Box,
    Sphere,
}
