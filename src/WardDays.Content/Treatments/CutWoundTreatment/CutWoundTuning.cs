using System.Numerics;

namespace WardDays.Content.Treatments.CutWoundTreatment;

/// <summary>
/// How the cut wound plays, tuned for a mouse on the 540 × 960 window. Every sub-step weighs the same, so without
/// foreign bodies the cleaning and the stitching are half a task each and with them a third each, the pulls sharing
/// their third. The tools work just over the skin at the patient's scale; the gauge's needle sweeps its range in
/// about a second, and its green middle passes in a fifth of one.
/// </summary>
public static class CutWoundTuning
{
    public static float[] Weights() => [1f, 1f, 1f, 1f];

    /// <summary>How far over the blood the tweezers' root is held: their tips then hover a finger's width over the cut.</summary>
    public const float ForcepsHover = 0.095f;

    /// <summary>How far over the blood the gauze wipes: its underside rests on the skin.</summary>
    public const float GauzeHover = 0.004f;

    /// <summary>The tweezers lean back towards the viewer, tips down, like a hand holding them.</summary>
    public static readonly Vector3 ForcepsInUseRotation = new(-70f, 0f, 0f);

    /// <summary>The gauze lies flat, turned a little in the fingers.</summary>
    public static readonly Vector3 GauzeInUseRotation = new(0f, 20f, 0f);

    /// <summary>The grabbed body wobbles while the gauge runs: a few degrees, gently.</summary>
    public const float SwayLimit = 6f;
    public const float SwaySpeed = 18f;

    /// <summary>The gauge's needle: its travel either side of straight up, and its speed in degrees per second.</summary>
    public const float GaugeLimit = 62f;
    public const float GaugeSpeed = 130f;

    /// <summary>Gauge zones drawn on the dial: green within this share of the travel, yellow within the next.</summary>
    public const float GaugeGreenShare = 0.2f;
    public const float GaugeYellowShare = 0.5f;

    /// <summary>The erasing brush under the finger while wiping.</summary>
    public const float WipeRadius = 0.011f;

    /// <summary>Reference pixels between the points a quick wipe is painted at, so it wipes a line however fast it goes.</summary>
    public const float WipePathSpacing = 8f;

    /// <summary>The dots take no touch for the camera's one-second swing into the close view of the stitching.</summary>
    public const float StitchTouchDelay = 1f;

    /// <summary>Reference pixels between the points a quick drag over the dots is looked at.</summary>
    public const float StitchPathSpacing = 6f;
}
