using System.Numerics;
using WardDays.Content.Look;
using WardDays.Content.Map.Props;
using WardDays.Platform;

namespace WardDays.Content.Map.Rooms;

/// <summary>Radiology: the ring of the CT scanner with its sliding table, a reading desk of glowing screens, and the radiation trefoil on the floor.</summary>
public static class RadiologyInterior
{
    private static readonly Color Shell = Color.FromHex("#F2F5F8");
    private static readonly Color Teal = Color.FromHex("#3C8E95");

    public static void Furnish(PaintedMesh p, RoomFrame frame)
    {
        var size = frame.Size;
        float hw = size.X / 2 - 0.25f, hd = size.Y / 2 - 0.25f;
        var scanner = new Vector3(-0.5f, 0, hd - 1.1f);
        Trefoil(p, scanner + new Vector3(0, 0.006f, 0.1f), 1.35f);
        using (p.At(scanner))
        {
            // The gantry is a thick ring standing across the table; the patient slides through its hole.
            p.Shadow(new Vector3(0, 0.004f, 0.3f), new Vector2(1.9f, 0.9f));
            p.Band(Shell, new Vector3(0, 0.85f, 0.3f), 0.38f, 0.85f, 0.6f, 0f, 360f, 18, new Vector3(90, 0, 0));
            p.Band(Teal, new Vector3(0, 0.85f, 0.3f), 0.8f, 0.86f, 0.62f, 0f, 360f, 18, new Vector3(90, 0, 0));
            p.Box(Shell, new Vector3(0, 0.12f, 0.3f), new Vector3(1.4f, 0.24f, 0.55f));
            p.Box(Shell, new Vector3(0, 0.25f, -0.65f), new Vector3(0.4f, 0.5f, 1.1f));
            p.Rounded(MapPalette.Plastic, new Vector3(0, 0.55f, -0.4f), new Vector3(0.5f, 0.08f, 1.9f), 0.03f);
            p.Rounded(Color.FromHex("#8EC9F0"), new Vector3(0, 0.6f, -0.6f), new Vector3(0.4f, 0.03f, 1.2f), 0.01f);
        }

        var desk = new Vector3(hw - 0.5f, 0, -0.8f);
        Tables.Desk(p, desk, -90f, 1.6f, Teal);
        foreach (var z in new[] { -0.45f, 0f, 0.45f }) Tables.Computer(p, desk + new Vector3(-0.05f, 0, z), -90f);
        Seats.OfficeChair(p, desk + new Vector3(-0.6f, 0, 0f), -90f, Teal);
        Tables.Cabinet(p, new Vector3(-hw + 0.25f, 0, -0.8f), 90f, 1f, 0.6f);
        Garden.PottedPlant(p, new Vector3(-hw + 0.3f, 0, -hd + 0.3f), 0.8f);
    }

    /// <summary>The yellow-and-black radiation sign, flat on the floor.</summary>
    public static void Trefoil(PaintedMesh p, Vector3 at, float radius)
    {
        p.Disc(Palette.Yellow, at, radius, 24);
        p.Disc(MapPalette.HazardDark, at + new Vector3(0, 0.002f, 0), radius * 0.16f, 12);
        for (var i = 0; i < 3; i++)
        {
            var start = 90f + i * 120f - 30f;
            p.Arc(MapPalette.HazardDark, at + new Vector3(0, 0.002f, 0), radius * 0.24f, radius * 0.85f, start, start + 60f, 6);
        }
    }
}
