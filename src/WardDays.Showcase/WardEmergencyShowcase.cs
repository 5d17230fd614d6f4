using WardDays.Content.Patients;
using WardDays.Content.Rooms;
using WardDays.Game.Vocabulary;
using WardDays.Platform.Scenes;

namespace WardDays.Showcase;

/// <summary>The emergency room with a patient lying on the bed, seen from the room's overview anchor.</summary>
public static class WardEmergencyShowcase
{
    public const string Name = "Showcase/WardEmergency";

    public static void Build(Scene scene)
    {
        RoomLighting.Apply(scene);
        WardStage.Room(EmergencyRoom.Build(), Gender.Boy, 4, "Lying", FaceTile.Idle, RoomView.Overview, TaskType.IntramuscularInjection);
    }
}
