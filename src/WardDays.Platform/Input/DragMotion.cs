using System.Numerics;
using WardDays.Platform.Rendering;

namespace WardDays.Platform.Input;

/// <summary>Turns a finger's movement on screen into a movement in the world for an object being dragged.</summary>
public static class DragMotion
{
    /// <summary>
    /// How far an object at <paramref name="position"/> moves so it stays under a finger that moved by
    /// <paramref name="screenDelta"/> pixels; zero when the object is behind the camera or the plane is edge-on.
    /// </summary>
    public static Vector3 WorldDelta(Camera camera, Vector3 position, Vector2 screenDelta, DragPlane plane)
    {
        if (screenDelta == Vector2.Zero) return Vector3.Zero;
        var screen = camera.WorldToScreenPoint(position);
        if (screen.Z <= camera.nearClip) return Vector3.Zero;
        var moved = new Vector2(screen.X, screen.Y) + screenDelta;
        if (plane == DragPlane.Camera) return camera.ScreenToWorldPoint(new Vector3(moved, screen.Z)) - position;
        return camera.ScreenPointToRay(moved).IntersectHorizontalPlane(position.Y, out var point) ? point - position : Vector3.Zero;
    }

    /// <summary>Keeps only the axes that are free (a component of 1 in <paramref name="axes"/>), scaled by it.</summary>
    public static Vector3 Limit(Vector3 delta, Vector3 axes) => delta * axes;

    public static Vector3 Clamp(Vector3 position, Vector3 min, Vector3 max) => Vector3.Clamp(position, Vector3.Min(min, max), Vector3.Max(min, max));
}
