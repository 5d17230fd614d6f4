using System.Numerics;

namespace WardDays.Content.Treatments.BurnWoundTreatment;

/// <summary>
/// How the burn plays, tuned for a mouse on the 540 × 960 window and the patient's scale (a burn of about 5 by 9 cm).
/// Every sub-step weighs the same: a quarter of the task each with blisters, a third without. A flap of about 3 cm
/// comes off after four or five strokes to and fro; the bandage roll goes round the limb in under four seconds and can
/// be steered over the whole burn in two.
/// </summary>
public static class BurnTuning
{
    public static float[] Weights() => [1f, 1f, 1f, 1f];

    /// <summary>The blade's sideways reach either side, its gain from the finger, and the cut it makes per unit of sway.</summary>
    public const float SwayLimit = 0.008f;
    public const float SwaySpeed = 0.009f;
    public const float CuttingSpeed = 0.25f;

    /// <summary>How far over the cream layer the scalpel is held: its blade then hovers just over the burn.</summary>
    public const float ScalpelHover = 0.052f;

    /// <summary>The scalpel leans back towards the viewer, blade down; the tube stands nozzle down.</summary>
    public static readonly Vector3 ScalpelInUseRotation = new(-62f, 0f, 0f);
    public static readonly Vector3 CreamTubeInUseRotation = new(-90f, 0f, 0f);

    /// <summary>
    /// The bandage: gain from vertical finger movement, its reach along the limb, its circling speed, its cap a frame,
    /// its time, and the coverage that earns all. Held still, the roll wraps a band of about a sixth of the sleeve in
    /// its ten seconds; swept to and fro over its reach it wraps well over two fifths, which earns the whole share.
    /// </summary>
    public const float BandageMovingSpeed = 0.01f;
    public const float BandageReach = 0.06f;
    public const float BandageSpeed = 100f;
    public const float BandageSpeedLimit = 0.0005f;
    public const float BandageTime = 10f;
    public const float BandageFullCoverage = 0.4f;

    public const float CreamBrushRadius = 0.009f;
    public const float BandageBrushRadius = 0.015f;
}
