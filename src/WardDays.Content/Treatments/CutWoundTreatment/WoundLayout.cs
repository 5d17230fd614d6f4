using System.Collections.Concurrent;
using System.Numerics;
using WardDays.Content.Patients;
using WardDays.Content.Rooms;
using WardDays.Content.Tools;
using WardDays.Game.Vocabulary;
using WardDays.Platform;

namespace WardDays.Content.Treatments.CutWoundTreatment;

/// <summary>
/// Where a wound anchor lies as the patient lies on the back, in the patient's own space (the character placement's:
/// the middle of the mattress top, +z to the pillow), and what the wound's treatment places around it: the tool trolley
/// pushed up to the bed on the wound's side with its kidney tray level with the wound, the overview that looks across
/// the bed from the trolley's side (the tray at the foot of the screen, the wound above it), and the close view of
/// the stitching, straight over the wound with the patient's head at the top of the screen.
/// </summary>
public sealed record WoundLayout(Vector3 Spot, Vector3 TrayPlacement, Quaternion TrayRotation, WoundView Overview, WoundView Stitching)
{
    /// <summary>The overview looks at this share of the way from the wound to the kidney tray, at this slant.</summary>
    public const float OverviewAim = 0.2f;

    /// <summary>
    /// The overview stands this many times the stretch from the wound to the tray away, so a wound farther across from
    /// the trolley (the shin lies nearer the middle of the bed than the arm) is looked at from farther back: the
    /// tweezers over the cut stay clear of the instruction at the top and the whole tray clear of the day's label at
    /// the foot of the screen, upright or wide.
    /// </summary>
    public const float OverviewDistancePerSpan = 3.4f;

    /// <summary>How far the overview leans out over the trolley: a little, so the near tray does not loom over the wound.</summary>
    public const float OverviewSlant = 0.22f;
    public const float OverviewFieldOfView = 42f;

    /// <summary>How far over the wound the stitching view is.</summary>
    public const float StitchingDistance = 0.3f;
    public const float StitchingFieldOfView = 32f;

    /// <summary>Worked out once for the process: games on several hosts (the tests) may ask at the same time.</summary>
    private static readonly ConcurrentDictionary<(Gender, string), WoundLayout> Cache = [];

    /// <summary>The layout of the anchor <paramref name="anchorName"/> of a patient of <paramref name="gender"/>.</summary>
    public static WoundLayout Of(Gender gender, string anchorName) => Cache.GetOrAdd((gender, anchorName), static key => Lay(key.Item1, key.Item2));

    private static WoundLayout Lay(Gender gender, string anchorName)
    {
        var frame = AnchorFrame.Of(gender, anchorName, PatientPoses.SleepFront);
        var spot = frame.Position;
        // The kidney tray's place on the trolley is read off the art; the trolley stands with the tray level with the wound.
        var kidneyOnTrolley = KidneyTrayOnTrolley();
        var (tray, turn) = BedsideTrolley.Beside(frame.Side, 0f);
        tray.Z = spot.Z - Vector3.Transform(kidneyOnTrolley, turn).Z;
        var kidney = tray + Vector3.Transform(kidneyOnTrolley, turn);
        return new WoundLayout(spot, tray, turn, OverviewOf(spot, kidney, frame.Side), StitchingOf(spot, frame.Up, frame.TowardsHead));
    }

    /// <summary>From high over the trolley's side of the bed, looking across at the wound, screen-up away from the trolley.</summary>
    private static WoundView OverviewOf(Vector3 spot, Vector3 kidney, float side)
    {
        var target = Vector3.Lerp(spot, kidney, OverviewAim);
        var distance = Vector3.Distance(spot, kidney) * OverviewDistancePerSpan;
        var position = target + Vector3.Normalize(new Vector3(OverviewSlant * side, 1f, 0f)) * distance;
        return new WoundView(position, GameMath.LookRotation(target - position, new Vector3(-side, 0, 0)));
    }

    /// <summary>Out along the skin, leaning a little towards the feet, with the patient's head at the top of the screen.</summary>
    private static WoundView StitchingOf(Vector3 spot, Vector3 up, Vector3 towardsHead)
    {
        var direction = Vector3.Normalize(up * 2f + Vector3.UnitY - towardsHead * 0.35f);
        var position = spot + direction * StitchingDistance;
        return new WoundView(position, GameMath.LookRotation(spot - position, towardsHead));
    }

    private static Vector3 KidneyTrayOnTrolley()
    {
        var trolley = ToolTray.Build();
        var kidney = trolley.Transform.FindDeep("KidneyTray") ?? throw new InvalidOperationException("The tool trolley has no kidney tray.");
        return trolley.Transform.InverseTransformPoint(kidney.Position);
    }
}
