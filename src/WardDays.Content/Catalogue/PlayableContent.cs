using WardDays.Game.GameFlow;

namespace WardDays.Content.Catalogue;

/// <summary>
/// The level kinds and task types whose play the game has, so the catalogues may hold them. A kind is added here
/// together with the play that makes it playable; the content check keeps every other kind out of the catalogues.
/// </summary>
public static class PlayableContent
{
    public static readonly HashSet<Type> LevelKinds = [typeof(EmergencyLevel)];

    public static readonly HashSet<TaskType> TaskTypes = [TaskType.IntramuscularInjection];
}
