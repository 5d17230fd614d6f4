/*
 * Lays out the operating theatre around a single point, the table's centre, from which the floor
 * patches, lamp, trolleys, monitors, drip and anaesthesia machine are all offset. Only the sinks
 * and the shelf are measured from the walls. Furnish models the table in a local frame, closes it,
 * and then calls the helpers with room positions. Lamp and Anaesthesia each switch glowing on for
 * just their lit faces.
 */
using System.Numerics;
using WardDays.Content.Look;
using WardDays.Content.Map.Props;
using WardDays.Platform;

namespace WardDays.Content.Map.Rooms;

/// <summary>Surgery: the operating table under its big twin lamp, the anaesthesia machine, instrument trolleys and monitors, and a scrub sink by the door.</summary>
public static class SurgeryInterior
{
    private static readonly Color Green = Color.FromHex("#2E9E7A");
    private static readonly Color Gown = Color.FromHex("#7FD1B9");

    public static void Furnish(PaintedMesh p, RoomFrame frame)
    {
        var size = frame.Size;
        float hw = size.X / 2 - 0.3f, hd = size.Y / 2 - 0.3f;
        // The walkway is the +x+z corner: the theatre fills the rest, centred away from it.
        var table = new Vector3(-0.9f, 0, -0.6f);
        p.Patch(Gown, table + new Vector3(0, 0.004f, 0), new Vector2(2.6f, 3.2f));
        // Smaller by 0.2 each way, this leaves a 0.1 border of the first patch showing. It lies
        // 0.002 higher so the two do not share a plane.
        p.Patch(Color.FromHex("#C6E8DB"), table + new Vector3(0, 0.006f, 0), new Vector2(2.4f, 3f));
        using (p.At(table))
        {
            p.Shadow(new Vector3(0, 0.004f, 0), new Vector2(0.8f, 2f));
            p.Box(MapPalette.Steel, new Vector3(0, 0.04f, 0), new Vector3(0.6f, 0.08f, 0.9f));
            p.Cylinder(MapPalette.Metal, new Vector3(0, 0.28f, 0), 0.1f, 0.45f, segments: 8);
            p.Rounded(Color.FromHex("#3A4E66"), new Vector3(0, 0.55f, 0), new Vector3(0.7f, 0.1f, 1.95f), 0.04f);
            p.Rounded(Gown, new Vector3(0, 0.62f, 0.2f), new Vector3(0.72f, 0.04f, 1.2f), 0.02f);
            p.Ellipsoid(MapPalette.Sheet, new Vector3(0, 0.65f, -0.75f), new Vector3(0.2f, 0.05f, 0.12f), 8, 4);
        }
        // This call and those below already add the table position, so they must stay outside the
        // p.At block or it would count twice.
        Lamp(p, table + new Vector3(0.75f, 0, 0.2f));
        // The pillow is at the table's -z end, so the machine stands beyond the patient's head
        // with its front, +z, facing the table.
        Anaesthesia(p, table + new Vector3(-0.3f, 0, -1.55f));
        Machines.Cart(p, table + new Vector3(1.1f, 0, -0.7f), 0f, MapPalette.Steel, 0.7f);
        // Five instruments run from x = 0.85 to 1.33, centred on the trolley at about 1.1.
        for (var i = 0; i < 5; i++) p.Box(MapPalette.Metal, table + new Vector3(0.85f + i * 0.12f, 0.58f, -0.7f), new Vector3(0.03f, 0.02f, 0.26f));
        Machines.Cart(p, table + new Vector3(-0.9f, 0, 0.9f), 90f, Gown);
        Care.VitalsMonitor(p, table + new Vector3(-0.95f, 0, -0.2f), 90f);
        Care.VitalsMonitor(p, table + new Vector3(0.9f, 0, 0.95f), 180f);
        Care.Drip(p, table + new Vector3(-0.6f, 0, -1f));

        Machines.Sink(p, new Vector3(hw - 0.3f, 0, -hd + 1.2f), -90f);
        Machines.Sink(p, new Vector3(hw - 0.3f, 0, -hd + 1.9f), -90f);
        Tables.Shelf(p, new Vector3(-hw + 0.05f, 0, hd - 1.4f), 90f, 1.8f, 1.1f, [Gown, MapPalette.Sheet, Palette.Door, Palette.Paper], 3);
    }

    /// <summary>The surgical light: a column with two round lamp heads leaning over the table, glowing underneath.</summary>
    private static void Lamp(PaintedMesh p, Vector3 at)
    {
        p.ShadowDisc(at + new Vector3(0, 0.004f, 0), 0.3f);
        p.Cylinder(MapPalette.Steel, at + new Vector3(0, 0.05f, 0), 0.25f, 0.1f, segments: 10);
        p.Cylinder(MapPalette.Plastic, at + new Vector3(0, 0.75f, 0), 0.05f, 1.4f, segments: 8);
        var top = at + new Vector3(0, 1.45f, 0);
        // Offsets from the column to each lamp head. The negative dx brings them back over the
        // table, the first to 0.75 - 0.55 = 0.2 from its centre line.
        foreach (var (dx, dz) in new[] { (-0.55f, -0.35f), (-0.6f, 0.4f) })
        {
            var head = at + new Vector3(dx, 1.3f, dz);
            var reach = MathF.Sqrt(dx * dx + dz * dz);
            // The arm's length runs along z, so Atan2 takes dx first to get a yaw from +z: (-0.6,
            // 0.4) gives a reach of 0.72 and about -56 degrees. It stays level, halfway in height
            // between column top and head.
            p.Box(MapPalette.Plastic, (top + head) / 2, new Vector3(0.05f, 0.05f, reach), MathF.Atan2(dx, dz) * GameMath.Rad2Deg);
            p.Cylinder(MapPalette.Plastic, head, 0.34f, 0.12f, segments: 14);
            // Scoped to one pass of the loop, so the glow ends before the next arm and housing are
            // drawn.
            using var glow = p.Glowing();
            p.Cylinder(Color.FromHex("#FFFBD6"), head - new Vector3(0, 0.065f, 0), 0.28f, 0.01f, segments: 14);
        }
    }

    private static void Anaesthesia(PaintedMesh p, Vector3 at)
    {
        using var _ = p.At(at);
        p.Shadow(new Vector3(0, 0.004f, 0), new Vector2(0.7f, 0.55f), 0f, 0.12f);
        p.Rounded(MapPalette.Plastic, new Vector3(0, 0.45f, 0), new Vector3(0.65f, 0.9f, 0.5f), 0.05f);
        p.Box(Green, new Vector3(0, 0.6f, 0.255f), new Vector3(0.5f, 0.25f, 0.01f));
        p.Rounded(Palette.Ink, new Vector3(0, 1.1f, 0), new Vector3(0.45f, 0.32f, 0.08f), 0.03f);
        // Set just in front of the dark casing, whose face is at 0.04. Any further back, the
        // casing would hide it.
        using (p.Glowing()) p.Box(Color.FromHex("#5BF59A"), new Vector3(0, 1.1f, 0.045f), new Vector3(0.38f, 0.24f, 0.005f));
        foreach (var (x, c) in new[] { (-0.22f, Palette.Door), (0.22f, MapPalette.Sheet) })
            p.Cylinder(c, new Vector3(x, 0.35f, -0.32f), 0.08f, 0.7f, segments: 8);
    }
}
