namespace WardDays.Platform.Physics;

/// <summary>
/// Clears away something thrown off the work (a foreign body dropped, a flap flung, a germ knocked off): its scene
/// object is destroyed once it falls below <see cref="floorHeight"/> or, with a <see cref="lifetime"/>, that many
/// seconds after the debris component started, so nothing falls for ever or piles up out of sight.
/// </summary>
public sealed class Debris : Component
{
    public const float DefaultFloorHeight = -5f;

    /// <summary>World height under which the object is gone (below the room's floor by default).</summary>
    public float floorHeight = DefaultFloorHeight;

    /// <summary>Seconds of game time the object lasts; 0 keeps it until it falls below the floor.</summary>
    public float lifetime;

    private float _age;

    /// <summary>Marks <paramref name="target"/> as debris (or retunes the mark it has) and returns it.</summary>
    public static Debris Mark(SceneObject target, float floorHeight = DefaultFloorHeight, float lifetime = 0f)
    {
        var debris = target.GetComponent<Debris>() ?? target.AddComponent<Debris>();
        debris.floorHeight = floorHeight;
        debris.lifetime = lifetime;
        return debris;
    }

    protected override void OnUpdate()
    {
        _age += Time.DeltaTime;
        if (Transform.Position.Y < floorHeight || (lifetime > 0f && _age >= lifetime)) SceneObject.Destroy();
    }
}
