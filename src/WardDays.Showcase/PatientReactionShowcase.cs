using WardDays.Content.Characters;
using WardDays.Content.Look;
using WardDays.Content.Rooms;
using WardDays.Content.UI;
using WardDays.Game.GameFlow;
using WardDays.Game.Treatment;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Scenes;

namespace WardDays.Showcase;

/// <summary>
/// The patient lying on the bed of the Emergency room, seen from the room's overview, with the reaction corner in the
/// top left: the live portrait of the patient's copy and the speech bubble, as treatment steps come and go.
/// </summary>
public static class PatientReactionShowcase
{
    public const string Name = "Showcase/PatientReaction";

    /// <summary>The still waits for the patient to lie down, pops one happy line and stops with the bubble up.</summary>
    public static void Build(Scene scene, bool still = false)
    {
        RoomLighting.Apply(scene);
        var room = RoomRig.Of(SceneObject.Instantiate(EmergencyRoom.Build()));
        var tray = ToolTrayTemplate.Attach(room.Tray);
        tray.Initialize();
        if (tray.TryFindToolSetByTaskType(TaskType.IntramuscularInjection, out var set)) set.SceneObject.SetActive(true);

        var director = new SceneObject("Director").AddComponent<PatientReactionDirector>();
        director.patients = new SceneObject("Character Manager").AddComponent<CharacterManager>();
        director.patients.characters = PatientTemplates.Both();
        director.placement = room.CharacterPlacement;
        director.corner = ReactionCorner.Build(out var portrait);
        director.portrait = portrait;
        director.satisfaction = new SceneObject("Satisfaction").AddComponent<SatisfactionManager>();
        director.satisfaction.taskQuota = 25f;
        director.canvas = Ui.Canvas("Canvas");
        PatientDialogs.Build();
        if (still)
        {
            director.steps = [0.7f];
            director.firstStep = 2.4f;
            director.interval = 100f;
            new SceneObject("Freeze").AddComponent<PatientShowcaseFreeze>().holdAt = 3.05f;
        }

        var anchor = room.Views[RoomView.Overview];
        var camera = WardStage.Camera(anchor.Position, anchor.Position + anchor.Forward, RoomRig.FieldOfView[RoomView.Overview], Palette.Sky);
        camera.Transform.Rotation = anchor.Rotation;
        camera.cullingMask = ReactionCorner.MainCameraMask;
    }
}
