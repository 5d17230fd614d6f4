using WardDays.Content.Look;
using WardDays.Content.Rooms;
using WardDays.Platform;
using WardDays.Platform.Rendering;

namespace WardDays.Content.Treatments.IntravenousInjection;

/// <summary>How finding a vein, wetting the skin over it and aiming a needle into it play, for every needle into a vein.</summary>
public static class VeinTuning
{
    /// <summary>Taps on the vein that bring it out in full: enough to feel like searching, few enough never to drag.</summary>
    public const int TapsForAppear = 3;

    /// <summary>More than this share of the disc must be wet.</summary>
    public const float DisinfectLimit = 0.55f;

    /// <summary>Degrees of yaw per reference pixel of sideways drag: a vein's few degrees are a comfortable 20 px wide.</summary>
    public const float DegreesPerReferencePixel = 0.15f;

    /// <summary>The pad's underside rests this far over the skin at the spot.</summary>
    public const float PadRubGap = 0.004f;

    /// <summary>The alternative colours' blood: a cool violet that reads as blood without being red.</summary>
    public static Material AlternativeBlood => MaterialLibrary.Get("Alternative blood", Color.FromHex("#6B4FA8"));

    /// <summary>The plane the pad rubs on over <paramref name="layout"/>'s spot, the patient on the bed.</summary>
    public static float PadRubHeight(VeinLayout layout) => HospitalBed.MattressTop + layout.Spot.Y + PadRubGap;
}
