using System.Numerics;
using WardDays.Content.Characters;
using WardDays.Content.Look;
using WardDays.Content.Rooms;
using WardDays.Game.Treatment;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Scenes;

namespace WardDays.Showcase;

/// <summary>
/// The tool tray of the Emergency room with the injection, cannula and blood-test sets on it, travelling from one side
/// of the bed to the other and back: it lifts before it travels, so it never cuts through the bed.
/// </summary>
public static class PatientTrayShowcase
{
    public const string Name = "Showcase/PatientTray";

    private static readonly TaskType[] ShownSets = [TaskType.IntramuscularInjection, TaskType.IntravenousInjection, TaskType.BloodTest];

    /// <summary>The still stops half-way over the bed, at the top of the tray's lift.</summary>
    public static void Build(Scene scene, bool still = false)
    {
        RoomLighting.Apply(scene);
        var room = RoomRig.Of(SceneObject.Instantiate(EmergencyRoom.Build()));
        var tray = ToolTrayTemplate.Attach(room.Tray);
        tray.Initialize();
        foreach (var type in ShownSets)
            if (tray.TryFindToolSetByTaskType(type, out var set)) set.SceneObject.SetActive(true);

        var patients = new SceneObject("Character Manager").AddComponent<CharacterManager>();
        patients.characters = PatientTemplates.Both();
        patients.InstantiateNewCharacter(false, room.CharacterPlacement, Gender.Boy);
        patients.InitializeCharacter();

        var shuttle = new SceneObject("Shuttle").AddComponent<PatientTrayShuttle>();
        shuttle.tray = tray;
        shuttle.placements = [room.TrayPlacement, room.TrayPlacementLeft];
        if (still)
        {
            var freeze = new SceneObject("Freeze").AddComponent<PatientShowcaseFreeze>();
            freeze.watched = tray.Transform;
            freeze.crossX = room.CharacterPlacement.Position.X;
        }

        // High over the foot of the bed, so both sides of the bed and the tray's arc over it are in view.
        var bed = room.CharacterPlacement.Position;
        WardStage.Camera(bed + new Vector3(0, 3.1f, -3.2f), bed + new Vector3(0, -0.25f, 0.15f), 58f, Palette.Sky);
    }
}
