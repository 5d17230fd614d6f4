using System.Numerics;
using WardDays.Content.Look;
using WardDays.Content.Map.Props;
using WardDays.Platform;

namespace WardDays.Content.Map.Rooms;

/// <summary>The pharmacy: shelves of colourful medicine round the back, a counter across the room with the till, and a green cross by the door.</summary>
public static class PharmacyInterior
{
    private static readonly Color[] Stock =
    [
        Color.FromHex("#FF8A5B"), Color.FromHex("#FFD45C"), Color.FromHex("#5CC3B8"), Color.FromHex("#8EC9F0"),
        Color.FromHex("#F7A7C8"), Color.FromHex("#FFFFFF"), Color.FromHex("#B99AF0"),
    ];

    public static void Furnish(PaintedMesh p, RoomFrame frame)
    {
        var size = frame.Size;
        float hw = size.X / 2 - 0.25f, hd = size.Y / 2 - 0.25f;
        Tables.Shelf(p, new Vector3(0, 0, hd - 0.1f), 180f, hw * 2 - 0.4f, 1.1f, Stock);
        Tables.Shelf(p, new Vector3(-hw + 0.1f, 0, 0.7f), 90f, 1.8f, 1.1f, Stock);
        Tables.Shelf(p, new Vector3(hw - 0.1f, 0, 0.7f), -90f, 1.8f, 1.1f, Stock);
        Tables.Counter(p, new Vector3(-0.5f, 0, -0.35f), 180f, 3.2f, Color.FromHex("#3DBB6E"));
        p.Rounded(Palette.Ink, new Vector3(-1.4f, 0.78f, -0.35f), new Vector3(0.3f, 0.16f, 0.26f), 0.03f);
        foreach (var (x, c) in new[] { (0.1f, Stock[0]), (0.3f, Stock[3]), (0.45f, Stock[4]) })
            p.Cylinder(c, new Vector3(x, 0.76f, -0.3f), 0.05f, 0.14f, segments: 6);
        Seats.Stool(p, new Vector3(-0.6f, 0, 0.25f), Color.FromHex("#3DBB6E"));

        // The green cross stands on a post by the door so it reads from across the map.
        var post = new Vector3(hw - 0.35f, 0, -hd + 0.35f);
        p.ShadowDisc(post + new Vector3(0, 0.004f, 0), 0.25f);
        p.Cylinder(MapPalette.Plastic, post + new Vector3(0, 0.55f, 0), 0.05f, 1.1f, segments: 6);
        using var glow = p.Glowing();
        p.Box(Color.FromHex("#32D96F"), post + new Vector3(0, 1.25f, 0), new Vector3(0.5f, 0.16f, 0.16f));
        p.Box(Color.FromHex("#32D96F"), post + new Vector3(0, 1.25f, 0), new Vector3(0.16f, 0.5f, 0.16f));
        p.Box(Color.FromHex("#32D96F"), post + new Vector3(0, 1.25f, 0), new Vector3(0.16f, 0.16f, 0.5f));
    }
}
