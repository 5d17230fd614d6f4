using WardDays.Platform;

namespace WardDays.Game.Treatments.Injections;

/// <summary>The blood-test needle holder: aimed into a vein like a cannula, with the places a test tube waits at and plugs onto.</summary>
public sealed class BloodTestTool : InjectTool
{
    /// <summary>Where a tube waits in front of the holder.</summary>
    public Transform? glassReadyPlacement;

    /// <summary>Where a tube sits pushed onto the holder.</summary>
    public Transform? plugedGlassPlacement;
}
