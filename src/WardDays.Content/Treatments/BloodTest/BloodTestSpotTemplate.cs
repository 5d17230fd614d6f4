using System.Numerics;
using WardDays.Content.Characters;
using WardDays.Content.Patients;
using WardDays.Content.Treatments.IntravenousInjection;
using WardDays.Game.Treatment;
using WardDays.Game.Treatments.Injections;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Cameras;

namespace WardDays.Content.Treatments.BloodTest;

/// <summary>
/// The blood-test spot on each inner wrist of a patient template: the cannula's vein kit, the insert view of the holder
/// and its tubes, and the scores. The wrist places face the bed while the patient lies, so the spot turns the wrist
/// palm up as a cannula at the wrist does, and the vein faces the view.
/// </summary>
public static class BloodTestSpotTemplate
{
    private const string SpotName = "Blood test spot";

    public static List<BloodTestSpot> Fill(Character character)
    {
        var patient = character.SceneObject;
        var rig = PatientRig.Of(patient);
        var spots = new List<BloodTestSpot>(2);
        foreach (var (organ, anchor, isWrist, isLeft) in VeinLayout.Places)
        {
            if (!isWrist) continue;
            var place = PatientOrgans.SpotPlace(patient, organ, TaskType.BloodTest);
            var layout = VeinLayout.Of(character.gender, organ);
            var spot = new SceneObject(SpotName, place).AddComponent<BloodTestSpot>();
            VeinSpotKit.Fill(spot, rig.Bone(anchor), VeinSpotKit.SkinOf(rig, layout), layout, patient.Transform);
            spot.isLeftArm = isLeft;
            spot.insertGlassCam = InsertCamera(spot.angioSpot!.Parent!, isLeft);
            spot.findingVeinSatisfaction = BloodTestTuning.FindingVein;
            spot.disinfectionSatisfaction = BloodTestTuning.Disinfection;
            spot.veinInjectSatisfaction = BloodTestTuning.VeinInject;
            spot.skinInjectSatisfaction = BloodTestTuning.SkinInject;
            spot.getBloodOnLimitSatisfaction = BloodTestTuning.OnLimit;
            spot.getBloodOverLimitSatisfaction = BloodTestTuning.OverLimit;
            spot.alternativeTubeBloodMaterial = VeinTuning.AlternativeBlood;
            place.Parent!.SceneObject.GetComponent<Organ>()!.taskSpots.Add(spot);
            spots.Add(spot);
        }
        return spots;
    }

    /// <summary>
    /// Over the holder and the tube waiting at its cup, on the spot's own frame (the wrist lies still while the tubes
    /// fill), from a little to the side so the tube shows its length, the elbow at the top of the screen.
    /// </summary>
    private static VirtualCamera InsertCamera(Transform skin, bool isLeft)
    {
        var target = BloodTestTuning.InsertLook;
        var from = Vector3.Normalize(new Vector3(BloodTestTuning.InsertSide * (isLeft ? 1f : -1f), 1f, BloodTestTuning.InsertLean));
        var position = target + from * BloodTestTuning.InsertViewDistance;
        var cameraObject = new SceneObject("Insert camera", skin);
        cameraObject.Transform.LocalPosition = position;
        cameraObject.Transform.LocalRotation = GameMath.LookRotation(target - position, -Vector3.UnitZ);
        var camera = cameraObject.AddComponent<VirtualCamera>();
        camera.fieldOfView = BloodTestSpot.FieldOfView;
        camera.priority = VeinSpotKit.CameraPriority;
        cameraObject.SetActive(false);
        return camera;
    }
}
