using System.Numerics;

namespace WardDays.Platform.Physics;

/// <summary>A ball of <see cref="radius"/> around <see cref="Collider.center"/>; a stretched object scales it by its largest axis.</summary>
public sealed class SphereCollider : Collider
{
    public float radius = 0.5f;

    private protected override Vector3 ShapeSettings => new(radius, 0f, 0f);

    private protected override ColliderShape ComputeShape(Matrix4x4 localToWorld, Quaternion rotation, Vector3 scale)
    {
        var s = Vector3.Abs(scale);
        return ColliderShape.Sphere(Vector3.Transform(center, localToWorld), radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z)));
    }
}
