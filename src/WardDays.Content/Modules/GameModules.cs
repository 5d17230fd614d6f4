using WardDays.Content.Minigames.Psychology;
using WardDays.Content.Minigames.Runner;
using WardDays.Content.Treatments.BloodTest;
using WardDays.Content.Treatments.BurnWoundTreatment;
using WardDays.Content.Treatments.CutWoundTreatment;
using WardDays.Content.Treatments.Dentistry;
using WardDays.Content.Treatments.IntramuscularInjection;
using WardDays.Content.Treatments.IntravenousInjection;
using WardDays.Content.Treatments.Laboratory;
using WardDays.Content.Treatments.Pharmacology;

namespace WardDays.Content.Modules;

/// <summary>
/// The treatments and mini-games the game ships: one line per module. A module's pieces live in its own folders (its
/// game code under WardDays.Game's Treatments/ or Minigames/, its content in a folder here); this list is the one place
/// that names them all.
/// </summary>
public static class GameModules
{
    public static readonly IReadOnlyList<GameModule> All =
    [
        IntramuscularInjectionModule.Module,
        IntravenousInjectionModule.Module,
        PsychologyModule.Module,
        CutWoundTreatmentModule.Module,
        RunnerModule.Module,
        LaboratoryModule.Module,
        BloodTestModule.Module,
        BurnWoundTreatmentModule.Module,
        DentistryModule.Module,
        PharmacologyModule.Module,
    ];
}
