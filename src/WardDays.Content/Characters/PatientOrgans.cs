using WardDays.Content.Patients;
using WardDays.Game.Treatment;
using WardDays.Game.Vocabulary;
using WardDays.Platform;

namespace WardDays.Content.Characters;

/// <summary>
/// The patient's body parts that carry spots: both hips (injections), both hands (cannulas), both inner forearms
/// (cannulas at the wrist and blood tests), and the right shin and left upper arm (cut and burn wounds). Each part is a
/// child object of its rig anchor, so switching a part off hides only its spots, never the limb; its spot places sit
/// on the anchor's frame (+y out of the skin).
/// </summary>
public static class PatientOrgans
{
    public static readonly PatientOrgan[] All =
    [
        new("LeftHip", PatientBones.LeftHipSpot, TaskType.IntramuscularInjection),
        new("RightHip", PatientBones.RightHipSpot, TaskType.IntramuscularInjection),
        new("LeftHand", PatientBones.LeftHandSpot, TaskType.IntravenousInjection),
        new("RightHand", PatientBones.RightHandSpot, TaskType.IntravenousInjection),
        new("LeftWrist", PatientBones.LeftForearmSpot, TaskType.IntravenousInjection, TaskType.BloodTest),
        new("RightWrist", PatientBones.RightForearmSpot, TaskType.IntravenousInjection, TaskType.BloodTest),
        new("Leg", PatientBones.LegWoundSpot, TaskType.CutWoundTreatment, TaskType.BurnWoundTreatment),
        new("Arm", PatientBones.ArmWoundSpot, TaskType.CutWoundTreatment, TaskType.BurnWoundTreatment),
    ];

    /// <summary>The name of the empty place a part keeps for a kind's spot.</summary>
    public static string SpotPlaceName(TaskType type) => $"{type} spot";

    /// <summary>Puts an <see cref="Organ"/> with its spot places on every part of the patient, in the order of <see cref="All"/>.</summary>
    public static List<Organ> Attach(PatientRig rig)
    {
        var organs = new List<Organ>(All.Length);
        foreach (var layout in All)
        {
            var part = new SceneObject(layout.ObjectName, rig.Bone(layout.Anchor));
            foreach (var type in layout.Serves) new SceneObject(SpotPlaceName(type), part.Transform);
            organs.Add(part.AddComponent<Organ>());
        }
        return organs;
    }

    /// <summary>The spot place of <paramref name="type"/> on the part called <paramref name="organ"/> of a patient or its template.</summary>
    public static Transform SpotPlace(SceneObject patient, string organ, TaskType type)
    {
        var part = patient.Transform.FindDeep($"{organ} organ") ?? throw new ArgumentException($"The patient has no body part \"{organ}\".", nameof(organ));
        return part.Find(SpotPlaceName(type)) ?? throw new ArgumentException($"The {organ} carries no {type} spot.", nameof(type));
    }
}
