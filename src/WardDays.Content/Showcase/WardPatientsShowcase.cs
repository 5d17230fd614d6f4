using System.Numerics;
using WardDays.Content.Look;
using WardDays.Content.Patients;
using WardDays.Game.GameFlow;
using WardDays.Platform;
using WardDays.Platform.Scenes;
using B = WardDays.Content.Patients.PatientBones;

namespace WardDays.Content.Showcase;

/// <summary>Both patients side by side in several outfits, poses and faces, to judge proportions and dress-up at a glance.</summary>
public static class WardPatientsShowcase
{
    public const string Name = "Showcase/WardPatients";

    public static void Build(Scene scene)
    {
        WardStage.Light(scene);
        WardStage.Floor(Palette.Paving, new Vector3(8f, 0.1f, 8f));
        WardStage.Camera(new Vector3(0, 1.7f, -7.4f), new Vector3(0, 0.62f, 0.1f), 33f, Palette.Sky);

        Place(WardStage.Patient(Gender.Boy, 3, PatientPoses.Stand, FaceTile.Happy), new Vector3(-0.4f, 0, -0.7f), 10f);
        Place(WardStage.Patient(Gender.Girl, 5, PatientPoses.Stand, FaceTile.Idle), new Vector3(0.4f, 0, -0.7f), -10f);
        Place(WardStage.Patient(Gender.Boy, 8, Upright(PatientPoses.ThumbsUp), FaceTile.Happy), new Vector3(-1.05f, 0, 0.5f), 15f);
        Place(WardStage.Patient(Gender.Girl, 12, PatientPoses.DanceLeft, FaceTile.Hypnotised), new Vector3(-0.35f, 0, 0.75f), 5f);
        Place(WardStage.Patient(Gender.Girl, 2, Upright(PatientPoses.Thanks), FaceTile.Sad), new Vector3(0.35f, 0, 0.75f), -5f);
        Place(WardStage.Patient(Gender.Boy, 21, Upright(PatientPoses.Angry), FaceTile.Angry), new Vector3(1.05f, 0, 0.5f), -15f);
    }

    /// <summary>The arms and head of a gesture on a standing body.</summary>
    private static PatientPose Upright(PatientPose gesture)
    {
        var arms = new[] { B.LeftShoulder, B.LeftElbow, B.LeftForearm, B.LeftWrist, B.RightShoulder, B.RightElbow, B.RightForearm, B.RightWrist, B.Neck, B.Head };
        return PatientPoses.Stand.With(gesture.Name, [.. arms.Where(gesture.Rotations.ContainsKey).Select(bone => (bone, gesture.Rotations[bone]))]);
    }

    /// <summary>Turns the patient to face the camera (−z) with a little angle.</summary>
    private static void Place(SceneObject patient, Vector3 position, float yaw)
    {
        patient.Transform.Position = position;
        patient.Transform.EulerAngles = new Vector3(0, 180f + yaw, 0);
    }
}
