/*
 * Names lifecycle steps from Create to Destroy, with three separate update kinds.
 */
namespace WardDays.Platform;

internal enum Lifecycle
{
    Create,
    Enable,
    Disable,
    Start,
    Update,
    LateUpdate,
    FixedUpdate,
    Destroy,
}
