using System.Numerics;
using WardDays.Content.Look;
using WardDays.Content.Patients;
using WardDays.Content.Rooms;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Scenes;

namespace WardDays.Showcase;

/// <summary>
/// Both patients in several outfits, poses and faces: standing and dancing in front, and behind them two in bed giving
/// their end-of-visit gestures, to judge proportions, dress-up and the animator's poses at a glance.
/// </summary>
public static class WardPatientsShowcase
{
    public const string Name = "Showcase/WardPatients";

    public static void Build(Scene scene)
    {
        WardStage.Light(scene);
        WardStage.Floor(Palette.Paving, new Vector3(9f, 0.1f, 9f));
        WardStage.Camera(new Vector3(0, 3.1f, -6.3f), new Vector3(0, 0.62f, 0.45f), 34f, Palette.Sky);

        Stand(WardStage.Patient(Gender.Boy, 3, "Idle", FaceTile.Happy), new Vector3(-0.42f, 0, -1.25f), 10f);
        Stand(WardStage.Patient(Gender.Girl, 5, "Idle", FaceTile.Idle), new Vector3(0.42f, 0, -1.25f), -10f);
        Stand(WardStage.Patient(Gender.Girl, 12, "Dance", FaceTile.Hypnotised, normalizedTime: 0.25f), new Vector3(-0.92f, 0, -0.2f), 20f);
        Stand(WardStage.Patient(Gender.Boy, 21, "Dance", FaceTile.Confused, normalizedTime: 0.75f), new Vector3(0.92f, 0, -0.2f), -20f);

        InBed(Gender.Boy, 8, "ThumbsUpLoop", FaceTile.Happy, new Vector3(-0.6f, 0, 1.3f));
        InBed(Gender.Girl, 2, "ShowHeartLoop", FaceTile.Happy, new Vector3(0.6f, 0, 1.3f));
    }

    /// <summary>Turns a standing patient to face the camera (−z), with a little angle.</summary>
    private static void Stand(SceneObject patient, Vector3 position, float yaw)
    {
        patient.Transform.Position = position;
        patient.Transform.EulerAngles = new Vector3(0, 180f + yaw, 0);
    }

    /// <summary>A bed with its foot towards the camera and a patient sitting up in it, mid-gesture.</summary>
    private static void InBed(Gender gender, int seed, string state, FaceTile face, Vector3 position)
    {
        var ward = new SceneObject($"Bed {state}");
        HospitalBed.Build(ward.Transform, position, RoomStyle.Emergency);
        var placement = new SceneObject("Placement", ward.Transform).Transform;
        placement.LocalPosition = position + new Vector3(0, HospitalBed.MattressTop, 0);
        WardStage.Patient(gender, seed, state, face, placement, normalizedTime: 0.3f);
    }
}
