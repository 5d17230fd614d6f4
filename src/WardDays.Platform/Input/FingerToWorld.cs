using System.Numerics;

namespace WardDays.Platform.Input;

/// <summary>
/// Projects the held finger into the world (by default onto the horizontal plane at the height
/// <c>screenDepth.distance</c>) and, every frame a finger is held, reports the world point and the finger's screen
/// movement since the frame before.
/// </summary>
public sealed class FingerToWorld : FingerGesture
{
    public ScreenDepth screenDepth = new(ScreenDepthMode.HorizontalPlane, 0f);

    /// <summary>The height of the projection plane (or distance from the camera, as the depth mode says).</summary>
    public float Distance
    {
        get => screenDepth.distance;
        set => screenDepth.distance = value;
    }

    /// <summary>The last world point reported.</summary>
    public Vector3 WorldPoint { get; private set; }

    /// <summary>Raised every frame a finger is held, with its world point.</summary>
    public event Action<Vector3>? WorldPointChanged;

    /// <summary>Raised every frame a finger is held, with its movement on screen since the frame before (pixels).</summary>
    public event Action<Vector2>? FingerMoved;

    /// <summary>Where the held finger projects to now; false when no accepted finger is held or the projection misses.</summary>
    public bool TryGetWorldPoint(out Vector3 world)
    {
        world = default;
        return IsActiveAndEnabled && FirstHeldFinger() is { } finger && screenDepth.TryConvert(finger.ScreenPosition, out world);
    }

    protected override void OnUpdate()
    {
        if (FirstHeldFinger() is not { } finger) return;
        if (screenDepth.TryConvert(finger.ScreenPosition, out var world))
        {
            WorldPoint = world;
            WorldPointChanged?.Invoke(world);
        }
        FingerMoved?.Invoke(finger.ScreenDelta);
    }
}
