using System.Numerics;
using WardDays.Content.Look;
using WardDays.Content.Patients;
using WardDays.Content.Rooms;
using WardDays.Content.Tools;
using WardDays.Game.Vocabulary;
using WardDays.Platform.Rendering;
using WardDays.Platform.Scenes;

namespace WardDays.Showcase;

/// <summary>
/// The injection in the hip as the player sees it: the patient rolled over with the shorts and shirt slid aside, the
/// wet alcohol mark and the dotted outline on the left hip, and the syringe standing over it, from the hip's camera.
/// </summary>
public static class WardHipSpotShowcase
{
    public const string Name = "Showcase/WardHipSpot";

    public static void Build(Scene scene)
    {
        RoomLighting.Apply(scene);
        var room = WardStage.Room(EmergencyRoom.Build(), Gender.Boy, 4, "RollOver", FaceTile.Angry, RoomView.LeftHip, TaskType.IntramuscularInjection);
        var patient = room.CharacterPlacement.GetChild(0).SceneObject;
        patient.GetComponent<Platform.Animation.Animator>()!.Play("RollOver", 0, 1f);
        foreach (var garment in patient.GetComponentsInChildren<SkinnedMeshRenderer>(includeInactive: true)) garment.SetBlendShapeWeight(0, 100f);

        var rig = PatientRig.Of(patient);
        var skin = rig.Pelvis.Find(PatientBones.PelvisSkin)!.SceneObject.GetComponent<MeshRenderer>()!;
        var anchor = rig.LeftHipSpot;
        Shapes.Add(anchor, "Alcohol mark", SkinPatch.Patch(skin, anchor, 0.05f), PatientMaterials.AlcoholMark, Vector3.Zero);
        Shapes.Add(anchor, "Injection outline", SkinPatch.DottedRing(skin, anchor, 0.03f), PatientMaterials.InjectionOutline, Vector3.Zero);

        // The syringe stands upright over the spot in its working pose, needle down, ready to go in.
        PatientPoses.RollOver.Apply(rig);
        var syringe = InjectionToolModels.Syringe(room.Root);
        syringe.Transform.EulerAngles = new Vector3(-90f, 0f, 0f);
        syringe.Transform.Position = anchor.Position + new Vector3(0, 0.135f, 0);
    }
}
