using WardDays.Content.Map;
using WardDays.Game.Map;
using WardDays.Platform;

namespace WardDays.Content.MapWiring;

/// <summary>A room of the map as a tap finds it: the room, the ground its cover takes, and the padlock that shakes.</summary>
public sealed record LockedRoomTarget(Room Room, MapRect Cover, Transform? Padlock);
