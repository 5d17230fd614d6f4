using System.Numerics;
using WardDays.Platform.Rendering;

namespace WardDays.Platform.Physics;

/// <summary>
/// A volume for ray casts, overlaps, triggers and collisions, on its scene object's layer and with its tag. A solid
/// collider stops rigid bodies; a trigger (<see cref="isTrigger"/>) only reports what enters, stays in and leaves it.
/// The collider belongs to the nearest <see cref="Rigidbody"/> on its object or above it; without one it is static,
/// and moving it by code or a tween still counts for triggers.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>Offset of the volume from the object's origin, in the object's own space.</summary>
    public Vector3 center;

    public bool isTrigger;

    internal int _id;
    internal int _registrySlot = -1;
    private ColliderShape _shape;
    private int _shapeTransformVersion = -1;
    private Vector3 _shapeSettings;
    private Vector3 _shapeCenter;
    private Rigidbody? _body;
    private int _bodyTransformVersion = -1;
    private int _bodyWorldVersion = -1;

    /// <summary>The rigid body that moves this collider, if any.</summary>
    public Rigidbody? AttachedRigidbody
    {
        get
        {
            var world = SceneObject.Host?.Physics;
            var version = world?.BodyVersion ?? 0;
            if (_bodyTransformVersion == Transform.Version && _bodyWorldVersion == version) return _body;
            _body = FindBody();
            _bodyTransformVersion = Transform.Version;
            _bodyWorldVersion = version;
            return _body;
        }
    }

    /// <summary>The world-space box around the volume.</summary>
    public Bounds Bounds
    {
        get
        {
            ref readonly var shape = ref Shape;
            return Bounds.FromMinMax(shape.Min, shape.Max);
        }
    }

    /// <summary>The point of the volume nearest to <paramref name="point"/> (the point itself when it is inside).</summary>
    public Vector3 ClosestPoint(Vector3 point) => ShapeMath.ClosestPoint(Shape, point);

    public bool Contains(Vector3 point) => ShapeMath.Contains(Shape, point);

    /// <summary>Casts a ray against this collider alone.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        var direction = GameMath.NormalizeSafe(ray.Direction);
        if (direction == Vector3.Zero) return false;
        if (!ShapeMath.Raycast(Shape, ray.Origin, direction, maxDistance, out var distance, out var normal)) return false;
        hit = new RaycastHit(this, ray.Origin + direction * distance, normal, distance);
        return true;
    }

    internal ref readonly ColliderShape Shape
    {
        get
        {
            var settings = ShapeSettings;
            if (_shapeTransformVersion != Transform.Version || settings != _shapeSettings || center != _shapeCenter)
            {
                _shape = ComputeShape(Transform.LocalToWorldMatrix, Transform.Rotation, Transform.LossyScale);
                _shapeTransformVersion = Transform.Version;
                _shapeSettings = settings;
                _shapeCenter = center;
            }
            return ref _shape;
        }
    }

    /// <summary>The collider's own size values, so a change to them rebuilds the world shape.</summary>
    private protected abstract Vector3 ShapeSettings { get; }

    private protected abstract ColliderShape ComputeShape(Matrix4x4 localToWorld, Quaternion rotation, Vector3 scale);

    protected override void OnEnable() => SceneObject.Host!.Physics.Add(this);

    protected override void OnDisable() => SceneObject.Host!.Physics.Remove(this);

    private Rigidbody? FindBody()
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var body = t.SceneObject.GetComponent<Rigidbody>();
            if (body is { IsActiveAndEnabled: true }) return body;
        }
        return null;
    }
}
