using WardDays.Platform;

namespace WardDays.Game.GameFlow;

/// <summary>
/// The managers that every level scene holds, for the level and task code that cannot work without them. A missing
/// one is a fault of the scene, so it is named in the error rather than surfacing as a null reference later.
/// </summary>
internal static class LevelScene
{
    public static PhaseManager Phases => PhaseManager.Instance.IsAlive() ? PhaseManager.Instance : throw Missing(nameof(PhaseManager));

    public static SatisfactionManager Satisfaction => SatisfactionManager.instance.IsAlive() ? SatisfactionManager.instance : throw Missing(nameof(SatisfactionManager));

    public static RoomManager Rooms => RoomManager.instance.IsAlive() ? RoomManager.instance : throw Missing(nameof(RoomManager));

    public static CameraManager Cameras => CameraManager.instance.IsAlive() ? CameraManager.instance : throw Missing(nameof(CameraManager));

    public static ContentsManager Contents => ContentsManager.instance.IsAlive() ? ContentsManager.instance : throw Missing(nameof(ContentsManager));

    private static InvalidOperationException Missing(string manager) =>
        new($"The level scene \"{GameHost.Current.Scenes.ActiveScene.Name}\" has no {manager}.");
}
