using WardDays.Content.Patients;
using WardDays.Content.Rooms;
using WardDays.Game.Vocabulary;

namespace WardDays.Content.Treatments.IntramuscularInjection;

/// <summary>
/// The heights the tools work at, in the world of a treatment room, where the patient lies rolled over on the bed. Both
/// hips of both patients lie at the same height to within a few millimetres, so one set of heights serves them all.
/// </summary>
public static class InjectionHeights
{
    /// <summary>How far the syringe's root stands above its needle's tip when it is upright (the art's tip lies at −0.115 on its z).</summary>
    public const float SyringeTipDepth = 0.115f;

    /// <summary>The height of the skin at the hip spots.</summary>
    public static float Skin => HospitalBed.MattressTop + HipLayout.Of(Gender.Boy, PatientBones.LeftHipSpot).Spot.Y;

    /// <summary>Where the syringe's root hovers while the player aims: its tip <see cref="ImInjectionTuning.HoverGap"/> over the skin.</summary>
    public static float SyringeHover => Skin + ImInjectionTuning.HoverGap + SyringeTipDepth;

    /// <summary>The plane the pad rubs on.</summary>
    public static float PadRub => Skin + ImInjectionTuning.PadRubGap;

    /// <summary>The pad first flies in at this height, clear of the patient, then comes down to rub.</summary>
    public static float PadArrival => Skin + ImInjectionTuning.PadArrivalGap;
}
