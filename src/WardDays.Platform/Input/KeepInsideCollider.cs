using WardDays.Platform.Physics;

namespace WardDays.Platform.Input;

/// <summary>
/// Keeps its object inside the volume of <see cref="collider"/> (for a box, inside the box; set it to none to let the
/// object go free). It acts after the updates, so whatever moved the object this frame is held in.
/// </summary>
public sealed class KeepInsideCollider : Component
{
    public Collider? collider;

    public Collider? Collider
    {
        get => collider;
        set => collider = value;
    }

    protected override void OnLateUpdate()
    {
        if (!collider.IsAlive()) return;
        var position = Transform.Position;
        var inside = collider.ClosestPoint(position);
        if (inside != position) Transform.Position = inside;
    }
}
