using WardDays.Game.Vocabulary;

namespace WardDays.Content.Patients;

/// <summary>
/// Where a patient's parts lie in a pose, measured on one patient of each gender built for the purpose: the rooms'
/// camera anchors and the veins' views are worked out from the patient itself, and building a whole patient for every
/// measurement would cost the start of the game a patient each time. A pose sets every animated bone and the pelvis,
/// so whatever pose the patient held before leaves nothing behind, and the answer is what a new patient would give.
/// </summary>
public static class PatientMeasure
{
    // Hosts can be built on several threads at once (the tests run in parallel): one measurement at a time per patient.
    private static readonly Lazy<PatientRig>[] Rigs =
    [
        new(static () => PatientRig.Of(PatientBuilder.Build(Gender.Boy))),
        new(static () => PatientRig.Of(PatientBuilder.Build(Gender.Girl))),
    ];

    /// <summary>What <paramref name="measure"/> reads off the patient of <paramref name="gender"/> held in <paramref name="pose"/>.</summary>
    public static T Measure<T>(Gender gender, PatientPose pose, Func<PatientRig, T> measure)
    {
        var rig = Rigs[(int)gender].Value;
        lock (rig)
        {
            pose.Apply(rig);
            return measure(rig);
        }
    }
}
