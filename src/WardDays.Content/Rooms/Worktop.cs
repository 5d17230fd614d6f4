using System.Numerics;
using WardDays.Content.Look;
using WardDays.Platform;

namespace WardDays.Content.Rooms;

/// <summary>
/// A long worktop on white cupboards, as benches and counters in the rooms without a bed have: coloured doors with
/// steel handles under a worktop of the room's trim colour. Its root is on the floor at the middle of its front, which
/// faces −z; <see cref="Height"/> is the top's height.
/// </summary>
public static class Worktop
{
    public const float Height = 0.9f;
    public const float TopThickness = 0.04f;

    private const float DoorWidth = 0.5f;
    private static readonly Color White = Color.FromHex("#FBFBF8");
    private static readonly Color Steel = Color.FromHex("#A9B6C3");

    public static Transform Build(Transform room, string name, Vector3 floorPoint, float yaw, float length, float depth, RoomStyle style)
    {
        var t = RoomProps.Group(room, name, floorPoint);
        t.LocalEulerAngles = new Vector3(0, yaw, 0);
        var bodyHeight = Height - TopThickness;
        Shapes.Rounded(t, "Cupboards", White, new Vector3(0, bodyHeight / 2f, depth / 2f), new Vector3(length, bodyHeight, depth - 0.04f), 0.03f);
        Shapes.Box(t, "Plinth", style.TrimDark, new Vector3(0, 0.04f, depth / 2f - 0.01f), new Vector3(length - 0.02f, 0.08f, depth - 0.05f));
        var doors = Math.Max(1, (int)MathF.Floor(length / DoorWidth));
        var width = length / doors;
        for (var i = 0; i < doors; i++)
        {
            var x = -length / 2f + width * (i + 0.5f);
            Shapes.Rounded(t, "Door", style.CabinetDoor, new Vector3(x, bodyHeight / 2f + 0.04f, 0.005f), new Vector3(width - 0.04f, bodyHeight - 0.16f, 0.02f), 0.025f);
            Shapes.Rounded(t, "Handle", Steel, new Vector3(x, bodyHeight - 0.12f, -0.015f), new Vector3(0.16f, 0.025f, 0.025f), 0.01f);
        }
        Shapes.Rounded(t, "Worktop", style.Trim, new Vector3(0, Height - TopThickness / 2f, depth / 2f - 0.02f), new Vector3(length + 0.04f, TopThickness, depth + 0.02f), 0.012f);
        return t;
    }
}
