using System.Numerics;

namespace WardDays.Content.Map;

/// <summary>
/// A room's own frame for furnishing it: the origin in the middle of the floor, turned so that a side room's door is
/// in the middle of the −z wall and a corner room's walkway (the corner of the corridor loop it takes in) is its +x+z
/// corner. Interiors are authored once in this frame, whichever way the room faces on the map. The frame is scaled by
/// <see cref="MapLayout.FurnitureScale"/>: furniture is modelled at its own size and comes out chunkier, so it reads
/// from the height of the map camera; <see cref="Size"/> is the room's size in those furniture units.
/// </summary>
public readonly record struct RoomFrame(Vector3 Center, float Yaw, Vector2 Size)
{
    /// <summary>The side of the walkway square a corner room keeps clear.</summary>
    public const float Walkway = MapLayout.CorridorWidth + 0.2f;

    public static RoomFrame For(RoomPlan plan, MapRect building)
    {
        var center = plan.Focus;
        float yaw;
        if (plan.Doorways.Count == 1)
        {
            yaw = plan.Doorways[0].Side switch
            {
                WallSide.North => 180f,
                WallSide.East => -90f,
                WallSide.West => 90f,
                _ => 0f,
            };
        }
        else
        {
            var towards = building.Center - plan.Area.Center;
            yaw = (towards.X >= 0, towards.Y >= 0) switch
            {
                (true, true) => 0f,
                (false, true) => -90f,
                (true, false) => 90f,
                _ => 180f,
            };
        }
        var size = MathF.Abs(yaw) == 90f ? new Vector2(plan.Size.Y, plan.Size.X) : plan.Size;
        return new RoomFrame(center, yaw, size / MapLayout.FurnitureScale);
    }

    /// <summary>The yaw, in this frame, that turns a piece's +z towards the map camera (which looks from the south-west).</summary>
    public float TowardsCamera => MapCameraRig.Yaw + 180f - Yaw;

    /// <summary>Like <see cref="TowardsCamera"/>, but square to the room's walls: +z then faces one of the two sides the camera sees.</summary>
    public float TowardsCameraSquare => TowardsCamera - 45f;

    /// <summary>A point of the frame in world space.</summary>
    public Vector3 ToWorld(Vector3 local) => Center + Vector3.Transform(local * MapLayout.FurnitureScale, Platform.GameMath.Euler(0f, Yaw, 0f));

    /// <summary>A yaw of the frame as a yaw in the world.</summary>
    public float ToWorldYaw(float yaw) => yaw + Yaw;
}
