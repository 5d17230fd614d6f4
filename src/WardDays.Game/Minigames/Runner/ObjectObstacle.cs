using WardDays.Platform.Physics;

namespace WardDays.Game.Minigames.Runner;

/// <summary>A prop (a stack of boxes, a trolley): knocked over, it falls apart and is gone two seconds later.</summary>
public sealed class ObjectObstacle : Obstacle
{
    public const string PopTrigger = "OnPop";
    public const float Lifetime = 2f;

    private List<Rigidbody> _rigidbodies = [];
    private List<Collider> _colliders = [];

    public IReadOnlyList<Collider> Colliders => _colliders;

    protected override void OnCreate()
    {
        _rigidbodies = GetComponentsInChildren<Rigidbody>(includeInactive: true);
        _colliders = GetComponentsInChildren<Collider>(includeInactive: true);
    }

    protected override void KnockOver()
    {
        Release(_rigidbodies);
        _animator?.SetTrigger(PopTrigger);
        SceneObject.Destroy(Lifetime);
    }
}
