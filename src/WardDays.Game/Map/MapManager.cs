using WardDays.Game.GameFlow;
using WardDays.Platform;

namespace WardDays.Game.Map;

/// <summary>
/// The map scene's registry of its content. When the map starts it opens and locks the rooms from the player's record
/// and rebuilds the bought upgrades of the three lines, without animation.
/// </summary>
public sealed class MapManager : Component
{

    /// <summary>The map's content, on the same scene object; taken on creation.</summary>
    public MapContent content = null!;

    public static MapManager? Instance => Registered.IsAlive() ? Registered : null;

    private static MapManager? Registered
    {
        get => PerHost<MapManager>.Value;
        set => PerHost<MapManager>.Value = value;
    }

    protected override void OnCreate()
    {
        if (Instance is { } other && other != this)
        {
            SceneObject.Destroy();
            return;
        }
        Registered = this;
        content = GetComponent<MapContent>() ?? throw new InvalidOperationException($"The map manager on {SceneObject.Path} needs the map's content on the same object.");
        LevelManager.RoomLocks = UnlockManager.Locks;
    }

    protected override void OnEnable()
    {
        if (Instance != this) return;
        content.InitRooms();
        content.InitStaff();
        content.InitBedService();
        content.InitEquipment();
    }

    protected override void OnDestroy()
    {
        if (Registered == this) Registered = null;
    }
}
