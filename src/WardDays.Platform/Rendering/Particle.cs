using System.Numerics;

namespace WardDays.Platform.Rendering;

/// <summary>One live particle: where it is (in its system's space), how it moves, how old it is and how it started.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float StartSize;
    public Color StartColor;

    /// <summary>How far through its life it is, from 0 to 1.</summary>
    public readonly float Progress => Lifetime <= 0f ? 1f : Age / Lifetime;
}
