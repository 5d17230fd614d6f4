using System.Numerics;
using WardDays.Platform;
using WardDays.Platform.Physics;

namespace WardDays.Game.Minigames.Runner;

/// <summary>
/// The runner's forward speed, set on its body at every physics step: it gains speed up to a top speed while moving
/// and loses it to a stop when not, by its deceleration times two factors (a stop aimed at a point, a forced stop).
/// A stop never crosses zero: however strong the deceleration, a step that would carry the speed past it ends at it.
/// </summary>
public sealed class RigidMover : Component
{
    /// <summary>The deceleration factor of a forced stop.</summary>
    public const int ForcedStopFactor = 1000;

    /// <summary>How far above its top speed a runner must be before a lowered top speed brakes it.</summary>
    public const float OverSpeedMargin = 0.2f;

    public float InitialAcceleration;
    public float AccelerationOnMaxSpeedChanged;
    public float Speed;

    private Rigidbody? _rigidbody;
    private float _deacceleration;
    private float _maxSpeed = 5f;
    private bool _isMoving;
    private float _dynamicDeaAcceleration = 1f;
    private int _forceDeAcceleration = 1;
    private Vector3 _direction = Vector3.UnitZ;

    public float NormalizedSpeed => _maxSpeed > 0f ? Speed / _maxSpeed : 0f;

    public bool IsMoving => _isMoving;

    public float MaxSpeed => _maxSpeed;

    /// <summary>The forward direction taken at the start (the speed law runs along the world's forward axis).</summary>
    public Vector3 Direction => _direction;

    public void Initialize(float acceleration, float deacceleration, float maxSpeed, bool isLocal)
    {
        InitialAcceleration = acceleration;
        _deacceleration = deacceleration;
        _maxSpeed = maxSpeed;
        _dynamicDeaAcceleration = 1f;
        _forceDeAcceleration = 1;
        _direction = isLocal ? Transform.Forward : Vector3.UnitZ;
    }

    public void ChangeMoveStatus(bool status) => _isMoving = status;

    /// <summary>Decelerates so as to stop at <paramref name="point"/>'s distance along the course.</summary>
    public void StopInSpecificPoint(Vector3 point)
    {
        var distance = MathF.Abs(point.Z - Transform.Position.Z);
        _dynamicDeaAcceleration = distance > 0f ? Speed * Speed / (2f * distance) : ForcedStopFactor;
        _isMoving = false;
    }

    /// <summary>Stops at once: a thousand times the deceleration, and the body no longer moved by physics.</summary>
    public void ForceStop()
    {
        _forceDeAcceleration = ForcedStopFactor;
        _isMoving = false;
        if (Body is { } body) body.isKinematic = true;
        // One step of a thousandfold brake stops any run; taken at once, it holds even when the mover is off (the winner's walk-in).
        Step(Time.FixedDeltaTime);
    }

    public void ChangeMaxSpeedInRunTime(float newMaxSpeed)
    {
        AccelerationOnMaxSpeedChanged = CalculateNewAccelerationOnMaxSpeedReduced(newMaxSpeed);
        _maxSpeed = newMaxSpeed;
    }

    /// <summary>The braking a lowered top speed gives: always below zero, so a runner above the new top speed slows.</summary>
    public float CalculateNewAccelerationOnMaxSpeedReduced(float newMaxSpeed) => -0.5f * _maxSpeed * _maxSpeed - newMaxSpeed * newMaxSpeed;

    /// <summary>One step of the speed law, <paramref name="dt"/> seconds long.</summary>
    public void Step(float dt)
    {
        if (_isMoving)
        {
            if (Speed - _maxSpeed >= OverSpeedMargin) Speed += AccelerationOnMaxSpeedChanged * dt;
            else if (Speed <= _maxSpeed) Speed += InitialAcceleration * dt;
            return;
        }
        var brake = _deacceleration * _dynamicDeaAcceleration * _forceDeAcceleration * dt;
        Speed = Speed > 0f ? MathF.Max(0f, Speed - brake) : MathF.Min(0f, Speed + brake);
    }

    protected override void OnCreate() => _rigidbody = GetComponent<Rigidbody>();

    protected override void OnFixedUpdate()
    {
        Step(Time.FixedDeltaTime);
        if (Body is { IsDynamic: true } body) body.Velocity = body.Velocity with { Z = Speed };
    }

    private Rigidbody? Body => _rigidbody ??= GetComponent<Rigidbody>();
}
