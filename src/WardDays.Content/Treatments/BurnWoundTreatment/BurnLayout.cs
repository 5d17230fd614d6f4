using System.Collections.Concurrent;
using System.Numerics;
using WardDays.Content.Patients;
using WardDays.Content.Rooms;
using WardDays.Game.Vocabulary;
using WardDays.Platform;

namespace WardDays.Content.Treatments.BurnWoundTreatment;

/// <summary>
/// Where a burn's anchor lies as the patient lies on the back, in the patient's own space, and the views of its
/// treatment, each with the patient's head at the top of the screen: close over the burn for the blisters and the dead
/// skin, a little farther for the cream (so the tube's flight shows), and from the limb's outer side, lower, for the
/// bandage winding round it. The tool trolley is pushed up to the bed on the burn's side.
/// </summary>
public sealed record BurnLayout(Vector3 TrayPlacement, Quaternion TrayRotation, BurnView Focus, BurnView Overview, BurnView Bandage)
{
    public const float FocusDistance = 0.3f;
    public const float OverviewDistance = 0.42f;
    public const float BandageDistance = 0.36f;
    public const float FocusFieldOfView = 34f;
    public const float OverviewFieldOfView = 38f;
    public const float BandageFieldOfView = 36f;

    /// <summary>Worked out once for the process: games on several hosts (the tests) may ask at the same time.</summary>
    private static readonly ConcurrentDictionary<(Gender, string), BurnLayout> Cache = [];

    public static BurnLayout Of(Gender gender, string anchorName) => Cache.GetOrAdd((gender, anchorName), static key => Lay(key.Item1, key.Item2));

    private static BurnLayout Lay(Gender gender, string anchorName)
    {
        var frame = AnchorFrame.Of(gender, anchorName, PatientPoses.SleepFront);
        var (spot, up, towardsHead) = (frame.Position, frame.Up, frame.TowardsHead);
        var (tray, turn) = BedsideTrolley.Beside(frame.Side, spot.Z);
        return new BurnLayout(
            tray,
            turn,
            View(spot, up * 2f + Vector3.UnitY - towardsHead * 0.35f, towardsHead, FocusDistance),
            View(spot, up * 2f + Vector3.UnitY - towardsHead * 0.3f, towardsHead, OverviewDistance),
            View(spot + new Vector3(0, -0.02f, 0), new Vector3(frame.Side * 1.1f, 0, 0) + Vector3.UnitY - towardsHead * 0.25f, towardsHead, BandageDistance));
    }

    private static BurnView View(Vector3 target, Vector3 direction, Vector3 screenUp, float distance)
    {
        var position = target + Vector3.Normalize(direction) * distance;
        return new BurnView(position, GameMath.LookRotation(target - position, screenUp));
    }
}
