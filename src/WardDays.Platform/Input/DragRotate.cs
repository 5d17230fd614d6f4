using System.Numerics;

namespace WardDays.Platform.Input;

/// <summary>
/// Turns its object about <see cref="pivot"/> (its own position when empty) around <see cref="axis"/> (the world's up
/// by default: a yaw) as the finger moves sideways, <see cref="degreesPerPixel"/> per pixel. When a
/// <see cref="fingerUpdate"/> is given, that component's movement feeds the turn, so both must be enabled for it to
/// turn; otherwise it reads the held finger itself.
/// </summary>
public sealed class DragRotate : FingerGesture
{
    public Transform? pivot;
    public Vector3 axis = Vector3.UnitY;
    public bool axisInLocalSpace;
    public float degreesPerPixel = 0.3f;
    public FingerUpdate? fingerUpdate;

    private Action<Vector2>? _onMoved;
    private FingerUpdate? _subscribed;

    /// <summary>Turns by a finger movement of <paramref name="screenDelta"/> pixels.</summary>
    public void Rotate(Vector2 screenDelta)
    {
        if (!IsActiveAndEnabled || screenDelta.X == 0f) return;
        var worldAxis = axisInLocalSpace ? Transform.TransformDirection(axis) : axis;
        Transform.RotateAround(pivot is not null ? pivot.Position : Transform.Position, worldAxis, screenDelta.X * degreesPerPixel);
    }

    protected override void OnEnable()
    {
        if (fingerUpdate is null) return;
        _onMoved ??= Rotate;
        _subscribed = fingerUpdate;
        _subscribed.Moved += _onMoved;
    }

    protected override void OnDisable()
    {
        if (_subscribed is not null) _subscribed.Moved -= _onMoved;
        _subscribed = null;
    }

    protected override void OnUpdate()
    {
        if (fingerUpdate is null && FirstHeldFinger() is { } finger) Rotate(finger.ScreenDelta);
    }
}
