using System.Numerics;
using WardDays.Platform.Physics;
using WardDays.Platform.Rendering;

namespace WardDays.Platform.Input;

/// <summary>
/// How a finger's screen point becomes a world point: on a horizontal plane at a height, at a distance in front of the
/// camera, or on the colliders under the finger. The camera is the main camera unless one is given.
/// </summary>
public struct ScreenDepth
{
    public ScreenDepthMode mode;

    /// <summary>The plane's height, or the distance from the camera.</summary>
    public float distance;

    public int layerMask;
    public Camera? camera;

    public ScreenDepth(ScreenDepthMode mode, float distance, int layerMask = PhysicsLayers.DefaultRaycastLayers)
    {
        this.mode = mode;
        this.distance = distance;
        this.layerMask = layerMask;
    }

    /// <summary>The world point under <paramref name="screenPoint"/>; false when there is no camera or the ray misses.</summary>
    public readonly bool TryConvert(Vector2 screenPoint, out Vector3 world)
    {
        world = default;
        var host = GameHost.Current;
        if ((camera ?? host.Render.MainCamera) is not { } view) return false;
        switch (mode)
        {
            case ScreenDepthMode.HorizontalPlane:
                return view.ScreenPointToRay(screenPoint).IntersectHorizontalPlane(distance, out world);
            case ScreenDepthMode.CameraDistance:
                world = view.ScreenToWorldPoint(new Vector3(screenPoint, distance));
                return true;
            default:
                if (!host.Physics.Raycast(view.ScreenPointToRay(screenPoint), out var hit, view.farClip, layerMask)) return false;
                world = hit.Point;
                return true;
        }
    }
}
