using System.Numerics;
using WardDays.Platform;
using WardDays.Platform.Physics;

namespace WardDays.Content.Treatments.Dentistry;

/// <summary>
/// The scaler's working edge as a trigger that covers the whole way its tip went since the last physics step, so a
/// quick stroke across a tooth knocks off every germ it passed over, at any speed and any frame rate, instead of
/// jumping over the small ones between two steps. The box lies along the stroke, as wide as the tip, and reaches back
/// into the mouth along the view so germs on the teeth further back are met too.
/// </summary>
public sealed class SweptTrigger : Component
{
    /// <summary>The tip whose way is covered.</summary>
    public Transform? tip;

    public BoxCollider? box;

    /// <summary>The direction the camera looks at the mouth in, in world space.</summary>
    public Vector3 viewAxis = Vector3.UnitZ;

    /// <summary>How wide the edge is, across the stroke.</summary>
    public float width = 0.04f;

    /// <summary>How far into the mouth the edge reaches from the tip, along the view.</summary>
    public float reach = 0.45f;

    private Vector3 _last;
    private bool _started;

    protected override void OnEnable() => _started = false;

    protected override void OnFixedUpdate()
    {
        if (tip is null || box is null) return;
        var now = tip.Position;
        if (!_started)
        {
            _last = now;
            _started = true;
        }
        var moved = now - _last;
        var stroke = moved - viewAxis * Vector3.Dot(moved, viewAxis);
        var length = stroke.Length();
        var across = length > 1e-5f ? Vector3.Cross(viewAxis, stroke / length) : Vector3.UnitY;
        Transform.SetPositionAndRotation((now + _last) / 2f + viewAxis * (reach / 2f), GameMath.LookRotation(viewAxis, across));
        var scale = Transform.LossyScale;
        box.size = new Vector3((length + width) / scale.X, width / scale.Y, reach / scale.Z);
        _last = now;
    }
}
