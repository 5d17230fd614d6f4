using WardDays.Platform;

namespace WardDays.Content.Rooms;

/// <summary>The emergency treatment room: mint and teal, a plant by the window, heart and hand-washing posters, a clock.</summary>
public static class EmergencyRoom
{
    public static SceneObject Build() => TreatmentRoomBuilder.Build(RoomStyle.Emergency);
}
