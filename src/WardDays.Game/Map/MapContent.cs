using System.Diagnostics.CodeAnalysis;
using WardDays.Game.Economy;
using WardDays.Game.Services;
using WardDays.Game.Vocabulary;
using WardDays.Platform;

namespace WardDays.Game.Map;

/// <summary>
/// What the hospital map is made of: its rooms, which are open from the start, the upgrade packs of the three lines,
/// which rooms open on which day, the two corners the camera stays between and where it starts. It sets the rooms and
/// packs from the player's record when the map starts, and plays a room's unlock.
/// </summary>
public sealed class MapContent : Component
{
    /// <summary>Seconds from the camera's arrival at an unlocked room until whoever asked for the unlock is called.</summary>
    public const float UnlockCallbackDelay = 4f;

    public Dictionary<RoomTitle, Room> rooms = [];
    public List<RoomTitle> unlockedRoomsByDefault = [];
    public List<UpgradablePack> unlockableStaff = [];
    public List<UpgradablePack> unlockableBedService = [];
    public List<UpgradablePack> unlockableEquipment = [];
    public List<UnlockingRoomData> unlockableRoomsByDay = [];
    public Transform? corner1;
    public Transform? corner2;
    public Transform? entryPoint;

    public float NorthEdge => corner1 is null || corner2 is null ? float.PositiveInfinity : MathF.Max(corner1.Position.Z, corner2.Position.Z);
    public float SouthEdge => corner1 is null || corner2 is null ? float.NegativeInfinity : MathF.Min(corner1.Position.Z, corner2.Position.Z);
    public float WestEdge => corner1 is null || corner2 is null ? float.NegativeInfinity : MathF.Min(corner1.Position.X, corner2.Position.X);
    public float EastEdge => corner1 is null || corner2 is null ? float.PositiveInfinity : MathF.Max(corner1.Position.X, corner2.Position.X);

    /// <summary>True when the map has a room of that title and the room still exists.</summary>
    public bool GetRoom(RoomTitle title, [NotNullWhen(true)] out Room? room) => rooms.TryGetValue(title, out room) && room.IsAlive();

    /// <summary>
    /// Brings the record's rooms up to date — its own rooms in their order without repeats, then the default rooms it
    /// lacks (saved with the record's next save) — and opens or locks every room of the map to match, at once.
    /// </summary>
    public void InitRooms()
    {
        var owned = GameDataManager.PlayerInfo.rooms;
        var synced = new List<RoomTitle>(owned.Count + unlockedRoomsByDefault.Count);
        foreach (var room in owned)
            if (!synced.Contains(room)) synced.Add(room);
        foreach (var room in unlockedRoomsByDefault)
            if (!synced.Contains(room)) synced.Add(room);
        owned.Clear();
        owned.AddRange(synced);

        foreach (var (title, room) in rooms)
        {
            if (!room.IsAlive()) continue;
            if (unlockedRoomsByDefault.Contains(title) || owned.Contains(title)) room.UnlockImmediately();
            else room.LockImmediately();
        }
    }

    public void InitStaff() => Rebuild(unlockableStaff, GameDataManager.PlayerInfo.GetStaffLevel());

    public void InitBedService() => Rebuild(unlockableBedService, GameDataManager.PlayerInfo.GetBedsLevel());

    public void InitEquipment() => Rebuild(unlockableEquipment, GameDataManager.PlayerInfo.GetEquipmentLevel());

    /// <summary>
    /// The camera travels to the room, the room's cover animates away and the room joins the record, and
    /// <see cref="UnlockCallbackDelay"/> seconds later <paramref name="callBack"/> runs. A room the map does not have
    /// does nothing, and <paramref name="callBack"/> is never called.
    /// </summary>
    public void UnlockRoom(RoomTitle title, Action? callBack)
    {
        if (MapExplorer.Instance is not { } explorer) return;
        explorer.Explore(title, () => OnUnlockArrival(title, callBack), false);
    }

    protected override void OnEnable()
    {
        if (entryPoint is not null) MapExplorer.Instance?.Teleport(entryPoint.Position, null);
    }

    /// <summary>Shows the bought upgrades of a line again, each in the place the choice rule gave it, without animation.</summary>
    private static void Rebuild(List<UpgradablePack> packs, int bought)
    {
        foreach (var pack in packs) pack.Init();
        for (var i = 0; i < bought; i++)
            if (!MapUpgradeManager.TryUpgradeSection(packs, immediate: true)) break;
    }

    private void OnUnlockArrival(RoomTitle title, Action? callBack)
    {
        UnlockRoomByTitle(title);
        if (callBack is not null) Timer.Schedule(UnlockCallbackDelay, callBack);
    }

    /// <summary>
    /// Opens the room and adds it to the record. Two requests for the same room can meet at one arrival (the room of
    /// the next patient is also the day's appointed room, or Play is pressed while the camera is on its way to it);
    /// the room joins the record once, so its share of the idle income is not counted twice.
    /// </summary>
    private void UnlockRoomByTitle(RoomTitle title)
    {
        if (!GetRoom(title, out var room)) return;
        room.UnlockByAnimation();
        if (UnlockManager.IsRoomLocked(title)) GameDataManager.Instance?.UnlockRoom(title);
    }
}
