using System.Numerics;

namespace WardDays.Platform.Input;

/// <summary>
/// Moves its object smoothly towards a destination: the point its <see cref="fingerToWorld"/> projects the held finger
/// to (plus <see cref="offset"/>), or one set by code. <see cref="damping"/> is how quickly it closes the gap (higher is
/// snappier; 0 or less jumps). While no finger is held it finishes its way to the last point. Enabling it starts from
/// where the object is, so a tool never flies off to a point from an earlier drag.
/// </summary>
public sealed class Chase : Component
{
    public FingerToWorld? fingerToWorld;
    public Vector3 offset;
    public float damping = 12f;

    /// <summary>Largest speed in world units per second; 0 for none.</summary>
    public float maxSpeed;

    private Vector3 _destination;

    public Vector3 Destination => _destination;

    public void SetDestination(Vector3 destination) => _destination = destination;

    protected override void OnEnable() => _destination = Transform.Position;

    protected override void OnUpdate()
    {
        if (fingerToWorld is not null && fingerToWorld.TryGetWorldPoint(out var point)) _destination = point + offset;
        var position = Transform.Position;
        if (position == _destination) return;
        var next = damping <= 0f ? _destination : Vector3.Lerp(position, _destination, 1f - MathF.Exp(-damping * Time.DeltaTime));
        if (maxSpeed > 0f) next = GameMath.MoveTowards(position, next, maxSpeed * Time.DeltaTime);
        Transform.Position = next;
    }
}
