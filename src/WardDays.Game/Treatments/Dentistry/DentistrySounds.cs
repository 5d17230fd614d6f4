namespace WardDays.Game.Treatments.Dentistry;

/// <summary>The dentistry's own sounds, by the names its code plays them by; the content makes them.</summary>
public static class DentistrySounds
{
    /// <summary>The scaler scratching over the teeth while the finger moves it.</summary>
    public const string ScrapeLoop = "DentalScrapeLoop";

    /// <summary>The filling paste squishing into a hole while it flows.</summary>
    public const string PasteLoop = "DentalPasteLoop";

    /// <summary>How high a knocked-off germ's pop is, so it sits above the bell the knock also rings.</summary>
    public const float GermPopPitch = 1.35f;

    public const float GermPopVolume = 0.55f;
}
