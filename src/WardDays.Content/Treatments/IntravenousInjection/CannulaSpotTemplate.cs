/*
 * Builds the cannula spots on one patient template, one for each entry in VeinLayout.Places. Each
 * pass hangs a new spot object at the organ's place for this task, has VeinSpotKit fit it out,
 * then sets its side and scores. The module calls this through PatientSpots.
 */
using WardDays.Content.Characters;
using WardDays.Content.Patients;
using WardDays.Game.Treatment;
using WardDays.Game.Treatments.Injections;
using WardDays.Game.Vocabulary;
using WardDays.Platform;

namespace WardDays.Content.Treatments.IntravenousInjection;

/// <summary>The cannula spot on the back of each hand and on each inner wrist of a patient template, with its kit and scores.</summary>
public static class CannulaSpotTemplate
{
    private const string SpotName = "Intravenous injection spot";

    /// <summary>
    /// Every call creates new spot objects and appends them to the organs, with no check for
    /// earlier ones, so call it once per patient.
    /// </summary>
    public static List<IntravenousInjectionSpot> Fill(Character character)
    {
        var patient = character.SceneObject;
        var rig = PatientRig.Of(patient);
        var spots = new List<IntravenousInjectionSpot>(VeinLayout.Places.Length);
        foreach (var (organ, anchor, isWrist, isLeft) in VeinLayout.Places)
        {
            var place = PatientOrgans.SpotPlace(patient, organ, TaskType.IntravenousInjection);
            var layout = VeinLayout.Of(character.gender, organ);
            var spot = new SceneObject(SpotName, place).AddComponent<IntravenousInjectionSpot>();
            VeinSpotKit.Fill(spot, rig.Bone(anchor), VeinSpotKit.SkinOf(rig, layout), layout, patient.Transform);
            spot.isWristInjection = isWrist;
            // The side flags are set for wrists too: a left wrist has both isWristInjection and
            // isLeftHand true.
            spot.isLeftHand = isLeft;
            spot.isRightHand = !isLeft;
            spot.findingVeinSatisfaction = CannulationTuning.FindingVein;
            spot.disinfectionSatisfaction = CannulationTuning.Disinfection;
            spot.veinInjectSatisfaction = CannulationTuning.VeinInject;
            spot.skinInjectSatisfaction = CannulationTuning.SkinInject;
            // The place's parent must carry an Organ, or this throws; the spot goes both into that
            // organ's list and the returned one.
            place.Parent!.SceneObject.GetComponent<Organ>()!.taskSpots.Add(spot);
            spots.Add(spot);
        }
        return spots;
    }
}
