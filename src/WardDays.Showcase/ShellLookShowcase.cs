using WardDays.Content.Look;
using WardDays.Content.Patients;
using WardDays.Content.Rooms;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Scenes;

namespace WardDays.Showcase;

/// <summary>
/// The emergency room with a patient and the blood-test tray, drawn in the default look or switched to the fluid look
/// the way a scene event would, to compare the two.
/// </summary>
public static class ShellLookShowcase
{
    public const string DefaultName = "Showcase/ShellLookDefault";
    public const string FluidName = "Showcase/ShellLookFluid";

    public static void BuildDefault(Scene scene) => Build(scene, fluid: false);

    public static void BuildFluid(Scene scene) => Build(scene, fluid: true);

    private static void Build(Scene scene, bool fluid)
    {
        RoomLighting.Apply(scene);
        WardStage.Room(EmergencyRoom.Build(), Gender.Boy, 4, "Lying", FaceTile.Happy, RoomView.Overview, TaskType.BloodTest);
        var director = new SceneObject("Director").AddComponent<ShellLookDirector>();
        director.manager = RenderLooks.AddManager();
        director.fluid = fluid;
    }
}
