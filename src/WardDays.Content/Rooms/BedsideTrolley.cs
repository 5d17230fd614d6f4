using System.Numerics;
using WardDays.Platform;

namespace WardDays.Content.Rooms;

/// <summary>
/// Where the tool trolley is pushed for a treatment on an arm or a leg: up to the bed on that side, its long side along
/// the bed as in the room, its near castors clear of the mattress and its top reaching over the edge; in the patient's
/// own space (the character placement's), on the floor.
/// </summary>
public static class BedsideTrolley
{
    /// <summary>How far from the middle of the bed the trolley stands.</summary>
    public const float FromMiddle = 0.66f;

    /// <summary>The trolley's place on the floor on <paramref name="side"/> (−1 left, +1 right) at <paramref name="along"/> down the bed, and its turn.</summary>
    public static (Vector3 Position, Quaternion Rotation) Beside(float side, float along) =>
        (new Vector3(FromMiddle * side, -HospitalBed.MattressTop, along), GameMath.Euler(new Vector3(0, -90f * side, 0)));
}
