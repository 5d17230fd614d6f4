using System.Numerics;

namespace WardDays.Content.Treatments.BloodTest;

/// <summary>
/// What each step of a blood test is worth, in shares of one task: finding the vein and disinfecting a tenth each, the
/// needle into the vein three tenths and the tubes, all together, half when each is let go between 60 % and 80 %;
/// overfilled tubes are worth a tenth all together, and every needle into the skin takes back close to a third.
/// </summary>
public static class BloodTestTuning
{
    public const float FindingVein = 0.1f;
    public const float Disinfection = 0.1f;
    public const float VeinInject = 0.3f;
    public const float SkinInject = -0.3f;
    public const float OnLimit = 0.5f;
    public const float OverLimit = 0.1f;

    /// <summary>The insert view stands this far from the middle of the holder and its waiting tube.</summary>
    public const float InsertViewDistance = 0.55f;

    /// <summary>Where the insert view looks, in the spot's frame: between the holder's cup and the tube waiting at it.</summary>
    public static readonly Vector3 InsertLook = new(0f, 0.04f, 0.07f);

    /// <summary>The insert view's lean to the side of the arm and towards the fingers, against straight down.</summary>
    public const float InsertSide = 0.5f;
    public const float InsertLean = -0.35f;
}
