using System.Numerics;

namespace WardDays.Platform.Physics;

/// <summary>
/// What a collision callback is told about the other side: its collider (and body), where the two touch, the contact
/// normal (pointing from the other collider towards the one receiving the callback) and how fast they met.
/// </summary>
public readonly record struct Collision(Collider Collider, Vector3 Point, Vector3 Normal, Vector3 RelativeVelocity)
{
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;
    public SceneObject SceneObject => Collider.SceneObject;
    public Transform Transform => Collider.Transform;
}
