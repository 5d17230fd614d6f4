namespace WardDays.Platform.Physics;

/// <summary>Two colliders that touched in a step: whether as a trigger overlap or a solid contact, and when last.</summary>
internal struct ContactPair
{
    public Collider A;
    public Collider B;
    public bool Trigger;
    public long Step;
}
