using System.Numerics;

namespace WardDays.Platform.Cameras;

/// <summary>The stage that places a <see cref="VirtualCamera"/> on the same scene object.</summary>
public abstract class CameraBody : Component
{
    /// <summary>The camera's position this frame, given the view so far.</summary>
    protected internal abstract Vector3 Place(VirtualCamera camera, in CameraState state, float deltaTime, bool restart);

    /// <summary>Moves <paramref name="current"/> towards <paramref name="target"/>, each axis taking about its damping in seconds to arrive (0: at once).</summary>
    protected static Vector3 Damp(Vector3 current, Vector3 target, Vector3 damping, float deltaTime) => new(
        Damp(current.X, target.X, damping.X, deltaTime),
        Damp(current.Y, target.Y, damping.Y, deltaTime),
        Damp(current.Z, target.Z, damping.Z, deltaTime));

    /// <summary>Exponential approach that covers 99 % of the way in <paramref name="damping"/> seconds, at any frame rate.</summary>
    internal static float Damp(float current, float target, float damping, float deltaTime)
    {
        if (damping <= 0f) return target;
        if (deltaTime <= 0f) return current;
        var kept = MathF.Exp(-4.6f * deltaTime / damping);
        return target + (current - target) * kept;
    }
}
