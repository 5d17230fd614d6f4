using System.Numerics;

namespace WardDays.Platform.Physics;

/// <summary>A callback found during a step and delivered after it, so callbacks never run mid-sweep.</summary>
internal readonly record struct PhysicsEvent(bool Trigger, ContactPhase Phase, Collider A, Collider B, Vector3 Point, Vector3 Normal, Vector3 RelativeVelocity);
