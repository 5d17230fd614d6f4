using WardDays.Content.Patients;
using WardDays.Content.Rooms;
using WardDays.Content.UI;
using WardDays.Game.Vocabulary;
using WardDays.Platform.Scenes;

namespace WardDays.Showcase;

/// <summary>The loading cover up over the emergency room, as a level scene opens, with its dots pulsing.</summary>
public static class ShellLoadingShowcase
{
    public const string Name = "Showcase/ShellLoading";

    public static void Build(Scene scene)
    {
        RoomLighting.Apply(scene);
        WardStage.Room(EmergencyRoom.Build(), Gender.Girl, 2, "Lying", FaceTile.Idle, RoomView.Overview, TaskType.IntramuscularInjection);
        LoadingPanel.Build(Ui.Canvas("Level UI").Transform);
    }
}
