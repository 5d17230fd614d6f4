using WardDays.Platform;
using WardDays.Platform.Physics;

namespace WardDays.Game.Minigames.Runner;

/// <summary>A by-stander: bumped into, they collapse, are sick on the floor (the puddle stays) and are gone three seconds later.</summary>
public sealed class CharacterObstacle : Obstacle
{
    public const string FallTrigger = "OnFall";
    public const float Lifetime = 3f;

    public SceneObject? pukeObject;

    private List<Rigidbody> _rigidbodies = [];

    protected override void OnCreate() => _rigidbodies = GetComponentsInChildren<Rigidbody>(includeInactive: true);

    protected override void KnockOver()
    {
        Release(_rigidbodies);
        _animator?.SetTrigger(FallTrigger);
        if (pukeObject is not null)
        {
            var at = pukeObject.Transform.Position;
            pukeObject.Transform.SetParent(Transform.Parent, worldPositionStays: true);
            pukeObject.Transform.Position = at;
            pukeObject.SetActive(true);
        }
        SceneObject.Destroy(Lifetime);
    }
}
