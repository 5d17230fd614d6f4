namespace WardDays.Platform.Cameras;

/// <summary>The steps a virtual camera takes to find its view each frame, in this order.</summary>
public enum CameraStage
{
    /// <summary>Placing the camera (as placed, following a target, or framing one at a distance).</summary>
    Body,

    /// <summary>Turning it (as placed, or looking at a target).</summary>
    Aim,

    /// <summary>After both: the finished view, before the brain blends it.</summary>
    Finalize,
}
