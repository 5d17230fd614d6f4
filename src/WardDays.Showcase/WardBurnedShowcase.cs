using WardDays.Content.Patients;
using WardDays.Content.Rooms;
using WardDays.Game.Vocabulary;
using WardDays.Platform.Scenes;

namespace WardDays.Showcase;

/// <summary>The burns room with a patient lying on the bed, seen from the room's overview anchor.</summary>
public static class WardBurnedShowcase
{
    public const string Name = "Showcase/WardBurned";

    public static void Build(Scene scene)
    {
        RoomLighting.Apply(scene);
        WardStage.Room(BurnedRoom.Build(), Gender.Girl, 9, "Lying", FaceTile.Happy, RoomView.Overview, TaskType.BurnWoundTreatment);
    }
}
