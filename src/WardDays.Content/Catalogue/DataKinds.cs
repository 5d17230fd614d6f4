using WardDays.Game.GameFlow;
using WardDays.Game.Minigames.Psychology;
using WardDays.Game.Minigames.Runner;
using WardDays.Game.Treatments.Dentistry;
using WardDays.Game.Treatments.Injections;
using WardDays.Game.Treatments.PharmacyLab.Laboratory;
using WardDays.Game.Treatments.PharmacyLab.Pharmacy;
using WardDays.Game.Treatments.Wounds;

namespace WardDays.Content.Catalogue;

/// <summary>
/// The concrete kinds a level or a task in a data asset may be, named in the JSON by its <c>"$kind"</c> member with
/// the class's name.
/// </summary>
public static class DataKinds
{
    public static readonly Type[] Levels =
    [
        typeof(EmergencyLevel),
        typeof(BurnedLevel),
        typeof(DentistryLevel),
        typeof(PharmacologyLevel),
        typeof(LaboratoryLevel),
        typeof(PsychologyLevel),
        typeof(RunnerLevel),
    ];

    public static readonly Type[] Tasks =
    [
        typeof(IntramuscularInjectionTask),
        typeof(IntravenousInjectionTask),
        typeof(CutWoundTreatmentTask),
        typeof(BurnWoundTreatmentTask),
        typeof(OrthopaedicsTask),
        typeof(BloodTestTask),
        typeof(OptionalTask),
        typeof(DentistryTask),
        typeof(PharmacologyTask),
        typeof(LaboratoryTask),
    ];
}
