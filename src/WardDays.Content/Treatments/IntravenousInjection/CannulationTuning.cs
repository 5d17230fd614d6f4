namespace WardDays.Content.Treatments.IntravenousInjection;

/// <summary>
/// What each step of a cannula is worth, in shares of one task: finding the vein and disinfecting a fifth each, the
/// cannula into the vein three fifths, so a clean cannula scores the whole task; every needle into the skin takes back
/// close to a third.
/// </summary>
public static class CannulationTuning
{
    public const float FindingVein = 0.2f;
    public const float Disinfection = 0.2f;
    public const float VeinInject = 0.6f;
    public const float SkinInject = -0.3f;
}
