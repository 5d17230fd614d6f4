using WardDays.Platform;

namespace WardDays.Content.Rooms;

/// <summary>The burns room: warm peach and orange, a cool-blue curtain, a sink and a water cooler, "cool the burn" and first-aid posters.</summary>
public static class BurnedRoom
{
    public static SceneObject Build() => TreatmentRoomBuilder.Build(RoomStyle.Burned);
}
