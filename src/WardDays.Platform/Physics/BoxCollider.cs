using System.Numerics;

namespace WardDays.Platform.Physics;

/// <summary>A box of <see cref="size"/> around <see cref="Collider.center"/>, turned and scaled with its object.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 size = Vector3.One;

    private protected override Vector3 ShapeSettings => size;

    private protected override ColliderShape ComputeShape(Matrix4x4 localToWorld, Quaternion rotation, Vector3 scale) =>
        ColliderShape.Box(Vector3.Transform(center, localToWorld), rotation, size * 0.5f * scale);
}
