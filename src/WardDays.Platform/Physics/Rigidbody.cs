using System.Numerics;

namespace WardDays.Platform.Physics;

/// <summary>
/// Moves its scene object under gravity, forces and collisions at every physics step, together with the colliders on
/// the object and below it. A kinematic body is moved only by code or tweens: it pushes dynamic bodies and counts for
/// triggers but nothing moves it. Angular velocity turns the body freely; contacts do not spin it.
/// </summary>
public sealed class Rigidbody : Component
{
    /// <summary>Kilograms; forces and impulses are divided by it, and two dynamic bodies share a push by it.</summary>
    public float mass = 1f;

    /// <summary>Air resistance: the share of velocity lost per second.</summary>
    public float drag;

    public float angularDrag = 0.05f;
    public bool useGravity = true;
    public bool isKinematic;
    public RigidbodyConstraints constraints;

    private Vector3 _force;
    private Vector3 _velocityChange;
    private Vector3? _movePosition;
    private Quaternion? _moveRotation;

    /// <summary>Metres per second in world space.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>Radians per second about the world axes.</summary>
    public Vector3 AngularVelocity { get; set; }

    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    public Quaternion Rotation
    {
        get => Transform.Rotation;
        set => Transform.Rotation = value;
    }

    /// <summary>True when the body is simulated: enabled, active and not kinematic.</summary>
    public bool IsDynamic => IsActiveAndEnabled && !isKinematic;

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        switch (mode)
        {
            case ForceMode.Force: _force += force / SafeMass; break;
            case ForceMode.Acceleration: _force += force; break;
            case ForceMode.Impulse: _velocityChange += force / SafeMass; break;
            case ForceMode.VelocityChange: _velocityChange += force; break;
        }
    }

    /// <summary>Moves the body to <paramref name="position"/> at the next physics step (a kinematic body's way of moving).</summary>
    public void MovePosition(Vector3 position) => _movePosition = position;

    public void MoveRotation(Quaternion rotation) => _moveRotation = rotation;

    internal float SafeMass => MathF.Max(mass, 1e-4f);

    internal float InverseMass => IsDynamic ? 1f / SafeMass : 0f;

    /// <summary>One physics step: scheduled moves, then (for a dynamic body) forces, gravity, drag and the move itself.</summary>
    internal void Integrate(float dt, Vector3 gravity)
    {
        if (_movePosition is { } target) Transform.Position = target;
        if (_moveRotation is { } turn) Transform.Rotation = turn;
        _movePosition = null;
        _moveRotation = null;
        if (isKinematic)
        {
            _force = Vector3.Zero;
            _velocityChange = Vector3.Zero;
            return;
        }

        var velocity = Velocity + _velocityChange + _force * dt;
        if (useGravity) velocity += gravity * dt;
        velocity *= MathF.Max(0f, 1f - drag * dt);
        velocity = FreezeLinear(velocity);
        Velocity = velocity;
        _force = Vector3.Zero;
        _velocityChange = Vector3.Zero;
        if (velocity != Vector3.Zero) Transform.Position += velocity * dt;

        var spin = AngularVelocity * MathF.Max(0f, 1f - angularDrag * dt);
        spin = FreezeAngular(spin);
        AngularVelocity = spin;
        var angle = spin.Length() * dt;
        if (angle > 1e-7f) Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.Normalize(spin), angle) * Transform.Rotation;
    }

    /// <summary>Pushes the body out of a contact and takes away the velocity that drives it in.</summary>
    internal void Resolve(Vector3 normal, float push, Vector3 velocityChange)
    {
        var move = FreezeLinear(normal * push);
        if (move != Vector3.Zero) Transform.Position += move;
        Velocity = FreezeLinear(Velocity + velocityChange);
    }

    internal Vector3 FreezeLinear(Vector3 v)
    {
        if ((constraints & RigidbodyConstraints.FreezePosition) == 0) return v;
        if ((constraints & RigidbodyConstraints.FreezePositionX) != 0) v.X = 0f;
        if ((constraints & RigidbodyConstraints.FreezePositionY) != 0) v.Y = 0f;
        if ((constraints & RigidbodyConstraints.FreezePositionZ) != 0) v.Z = 0f;
        return v;
    }

    private Vector3 FreezeAngular(Vector3 v)
    {
        if ((constraints & RigidbodyConstraints.FreezeRotationX) != 0) v.X = 0f;
        if ((constraints & RigidbodyConstraints.FreezeRotationY) != 0) v.Y = 0f;
        if ((constraints & RigidbodyConstraints.FreezeRotationZ) != 0) v.Z = 0f;
        return v;
    }

    protected override void OnEnable() => SceneObject.Host!.Physics.Add(this);

    protected override void OnDisable()
    {
        SceneObject.Host!.Physics.Remove(this);
        _force = Vector3.Zero;
        _velocityChange = Vector3.Zero;
    }
}
