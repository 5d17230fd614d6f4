using System.Numerics;

namespace WardDays.Platform.Input;

/// <summary>
/// Projects the held finger into the world (by default onto the horizontal plane at the height
/// <c>screenDepth.distance</c>) and, every frame a finger is held, reports the world point and the finger's screen
/// movement since the frame before. With a <see cref="pathSpacing"/> it reports points along the way the finger went
/// during the frame too, so what is hit by the point (a dot to stitch) does not depend on the frame rate.
/// </summary>
public sealed class FingerToWorld : FingerGesture
{
    public ScreenDepth screenDepth = new(ScreenDepthMode.HorizontalPlane, 0f);

    /// <summary>Largest gap, in reference pixels, between reported points of one drag; 0 reports the finger's point only.</summary>
    public float pathSpacing;

    /// <summary>The height of the projection plane (or distance from the camera, as the depth mode says).</summary>
    public float Distance
    {
        get => screenDepth.distance;
        set => screenDepth.distance = value;
    }

    /// <summary>The last world point reported.</summary>
    public Vector3 WorldPoint { get; private set; }

    /// <summary>Raised every frame a finger is held, with its world point (and before it the points along its way, with a path spacing).</summary>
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
        var from = finger.Down ? finger.ScreenPosition : finger.LastScreenPosition;
        var samples = FingerPath.SampleCount(from, finger.ScreenPosition, pathSpacing);
        for (var i = 0; i < samples; i++)
        {
            if (!screenDepth.TryConvert(FingerPath.Sample(from, finger.ScreenPosition, i, samples), out var world)) continue;
            WorldPoint = world;
            WorldPointChanged?.Invoke(world);
        }
        FingerMoved?.Invoke(finger.ScreenDelta);
    }
}
