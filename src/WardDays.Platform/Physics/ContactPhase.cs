namespace WardDays.Platform.Physics;

/// <summary>Which trigger callback a contact calls.</summary>
internal enum ContactPhase
{
    Enter,
    Stay,
    Exit,
}
