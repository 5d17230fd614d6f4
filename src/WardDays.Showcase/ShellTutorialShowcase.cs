using WardDays.Content.Patients;
using WardDays.Content.Rooms;
using WardDays.Content.UI;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Scenes;

namespace WardDays.Showcase;

/// <summary>
/// The tutorial hand at work in the emergency room: a patient on the bed, the camera on the left wrist, and the hand
/// acting out its gesture pinned over the inner forearm under its instruction text. One scene per kind of gesture.
/// </summary>
public static class ShellTutorialShowcase
{
    public const string Name = "Showcase/ShellTutorial";

    /// <summary>The scene for one kind: "Showcase/ShellTutorial" for painting, "Showcase/ShellTutorial/Tap" and so on for the others.</summary>
    public static string NameOf(TutorialType gesture) => gesture == TutorialType.Painting ? Name : $"{Name}/{gesture}";

    public static Action<Scene> Build(TutorialType gesture, string instruction) => scene =>
    {
        RoomLighting.Apply(scene);
        var rig = WardStage.Room(EmergencyRoom.Build(), Gender.Girl, 6, "Lying", FaceTile.Idle, RoomView.LeftWrist, TaskType.IntravenousInjection);
        var patient = rig.CharacterPlacement.GetChild(0).SceneObject;
        var director = new SceneObject("Director").AddComponent<ShellTutorialDirector>();
        director.tutorial = TutorialLayer.Build(Ui.Canvas("Level UI").Transform);
        director.spot = PatientRig.Of(patient).LeftArm.ForearmSpot;
        director.gesture = gesture;
        director.instruction = instruction;
    };
}
