/*
 * Furnishes the psychology room in two groups. The seating, side table and lamp are offsets from
 * the rug's centre, so moving that one point moves the whole conversation corner. The shelves,
 * desk and plants are instead measured from the walls through hw and hd, half the room's size less
 * 0.3, and follow the room as it grows.
 */
using System.Numerics;
using WardDays.Content.Look;
using WardDays.Content.Map.Props;
using WardDays.Platform;

namespace WardDays.Content.Map.Rooms;

/// <summary>Psychology: the couch on a round rug, the psychologist's armchair with a notepad, bookshelves, a standing lamp, tissues and a plant.</summary>
public static class PsychologyInterior
{
    private static readonly Color[] Books =
    [
        Color.FromHex("#D8679B"), Color.FromHex("#8C5BB5"), Color.FromHex("#F3B55A"), Color.FromHex("#5CC3B8"), Color.FromHex("#F08A6C"),
    ];

    public static void Furnish(PaintedMesh p, RoomFrame frame)
    {
        var size = frame.Size;
        float hw = size.X / 2 - 0.3f, hd = size.Y / 2 - 0.3f;
        var rug = new Vector3(-0.7f, 0, -0.5f);
        Machines.RoundRug(p, rug, 1.7f, Color.FromHex("#F7D3E3"), Color.FromHex("#D8679B"));
        Seats.Couch(p, rug + new Vector3(-0.2f, 0, 0.35f), 0f);
        Seats.Armchair(p, rug + new Vector3(1.0f, 0, -0.85f), -30f, Color.FromHex("#5CC3B8"));
        // The pad is turned by the same -30 degrees as the armchair, so change both angles
        // together.
        p.Box(Palette.Paper, rug + new Vector3(1.05f, 0.42f, -0.7f), new Vector3(0.16f, 0.02f, 0.22f), -30f);
        Tables.RoundTable(p, rug + new Vector3(-1.25f, 0, -0.6f), 0.25f);
        p.Rounded(Color.FromHex("#8EC9F0"), rug + new Vector3(-1.25f, 0.5f, -0.6f), new Vector3(0.16f, 0.1f, 0.12f), 0.02f);
        // The ball spans 0.54 to 0.62 and the box ends at 0.55, so the tissue pokes out of its
        // top.
        p.Sphere(Palette.Paper, rug + new Vector3(-1.25f, 0.58f, -0.6f), 0.04f, 5, 3);

        Tables.Shelf(p, new Vector3(-0.9f, 0, hd - 0.05f), 180f, 2.4f, 1.2f, Books, 4);
        Tables.Shelf(p, new Vector3(-hw + 0.05f, 0, 1.2f), 90f, 1.4f, 1.2f, Books, 4);
        Tables.Desk(p, new Vector3(hw - 1.7f, 0, -hd + 0.5f), 180f, 1.2f);
        Seats.OfficeChair(p, new Vector3(hw - 1.7f, 0, -hd + 1.05f), 180f, Color.FromHex("#8C5BB5"));

        var lamp = rug + new Vector3(0.9f, 0, 0.9f);
        p.ShadowDisc(lamp + new Vector3(0, 0.004f, 0), 0.2f);
        p.Cylinder(MapPalette.MetalDark, lamp + new Vector3(0, 0.02f, 0), 0.14f, 0.03f, segments: 8);
        p.Cylinder(MapPalette.MetalDark, lamp + new Vector3(0, 0.6f, 0), 0.02f, 1.2f, segments: 5);
        // The glow lasts only for this statement, so the pole and the plants stay unlit.
        using (p.Glowing()) p.Cone(Color.FromHex("#FFE9A8"), lamp + new Vector3(0, 1.2f, 0), 0.22f, 0.12f, 0.22f, segments: 10);
        Garden.PottedPlant(p, new Vector3(-hw + 0.35f, 0, -hd + 0.35f), 1.1f);
        Garden.PottedPlant(p, new Vector3(hw - 2.6f, 0, hd - 0.35f), 0.9f);
    }
}
