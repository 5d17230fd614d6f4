using System.Numerics;
using WardDays.Platform.Physics;
using WardDays.Platform.Rendering;

namespace WardDays.Platform.Input;

/// <summary>
/// Drags the rigid body on its object with the held finger, through the physics: the finger sets a target on the free
/// <see cref="axes"/> (within the bounds when <see cref="useBounds"/> is on), and at each physics step the body's
/// velocity on those axes is set to reach it, no faster than <see cref="maxSpeed"/>. The locked axes are left to the
/// body (a runner keeps running forward while the finger steers it sideways).
/// </summary>
public sealed class DragTranslateRigidbody : FingerGesture
{
    public DragPlane plane = DragPlane.Camera;
    public Vector3 axes = new(1f, 0f, 0f);
    public bool useBounds;
    public Vector3 min;
    public Vector3 max;
    public float sensitivity = 1f;

    /// <summary>World units per second; 0 for no limit.</summary>
    public float maxSpeed;

    public RigidbodyDragMode mode = RigidbodyDragMode.Velocity;
    public Camera? camera;

    private Vector3 _target;

    /// <summary>Where the finger wants the body.</summary>
    public Vector3 Target => _target;

    protected override void OnEnable() => _target = Transform.Position;

    protected override void OnUpdate()
    {
        var position = Transform.Position;
        var free = Free();
        _target = position * (Vector3.One - free) + _target * free;
        if (FirstHeldFinger() is not { } finger || finger.ScreenDelta == Vector2.Zero) return;
        if ((camera ?? SceneObject.Host!.Render.MainCamera) is not { } view) return;
        // The finger moves the target from where the target is, so a body that lags behind catches up.
        _target += DragMotion.Limit(DragMotion.WorldDelta(view, position, finger.ScreenDelta * sensitivity, plane), axes);
        if (useBounds) _target = DragMotion.Clamp(_target, min, max);
    }

    protected override void OnFixedUpdate()
    {
        if (GetComponent<Rigidbody>() is not { } body) return;
        var free = Free();
        var position = body.Position;
        var target = position * (Vector3.One - free) + _target * free;
        if (mode == RigidbodyDragMode.MovePosition)
        {
            var step = target - position;
            if (maxSpeed > 0f) step = GameMath.ClampMagnitude(step, maxSpeed * Time.FixedDeltaTime);
            body.MovePosition(position + step);
            return;
        }
        var wanted = (target - position) / Time.FixedDeltaTime;
        if (maxSpeed > 0f) wanted = GameMath.ClampMagnitude(wanted, maxSpeed);
        body.Velocity = body.Velocity * (Vector3.One - free) + wanted * free;
    }

    /// <summary>1 on the axes the finger moves, 0 on the others.</summary>
    private Vector3 Free() => new(axes.X != 0f ? 1f : 0f, axes.Y != 0f ? 1f : 0f, axes.Z != 0f ? 1f : 0f);
}
