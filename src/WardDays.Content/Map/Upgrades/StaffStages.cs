using System.Numerics;
using WardDays.Content.Map.Props;
using WardDays.Platform;

namespace WardDays.Content.Map.Upgrades;

/// <summary>
/// The stages of staff places, each a desk with someone working at it, better with every stage. The worker sits at
/// −z facing +z; the origin is on the floor in the middle of the place.
/// </summary>
public static class StaffStages
{
    /// <summary>A place behind a counter (the counter is part of the room): a nurse with a laptop.</summary>
    public static void CounterNurse(PaintedMesh p)
    {
        Seats.OfficeChair(p, new Vector3(0, 0, -0.05f), 0f, MapPalette.ScrubsDark);
        Figures.Nurse(p, new Vector3(0, 0, -0.05f), 0f, seated: true);
        Laptop(p, new Vector3(0, 0.52f, 0.45f));
    }

    /// <summary>A doctor at a desktop computer with a pile of files.</summary>
    public static void CounterDoctor(PaintedMesh p)
    {
        Seats.OfficeChair(p, new Vector3(0, 0, -0.05f), 0f, Look.Palette.Ink);
        Figures.Doctor(p, new Vector3(0, 0, -0.05f), 0f, seated: true);
        Tables.Computer(p, new Vector3(0.05f, 0, 0.5f), 180f, 0.52f);
        Files(p, new Vector3(-0.28f, 0.52f, 0.45f));
    }

    /// <summary>The doctor with a nurse at their side holding a clipboard.</summary>
    public static void CounterTeam(PaintedMesh p)
    {
        CounterDoctor(p);
        Figures.Nurse(p, new Vector3(0.12f, 0, -0.72f), -15f, hair: MapPalette.Hair);
        p.Box(MapPalette.WoodLight, new Vector3(0.07f, 0.72f, -0.54f), new Vector3(0.16f, 0.22f, 0.02f), -15f);
    }

    /// <summary>A small desk with a laptop and a nurse.</summary>
    public static void DeskNurse(PaintedMesh p)
    {
        Tables.Desk(p, new Vector3(0, 0, 0.25f), 0f, 0.9f);
        Seats.OfficeChair(p, new Vector3(0, 0, -0.3f), 0f, MapPalette.ScrubsDark);
        Figures.Nurse(p, new Vector3(0, 0, -0.3f), 0f, seated: true);
        Laptop(p, new Vector3(0, 0.515f, 0.25f));
    }

    /// <summary>A proper desk with a computer, a lamp and a doctor.</summary>
    public static void DeskDoctor(PaintedMesh p)
    {
        Tables.Desk(p, new Vector3(0, 0, 0.25f), 0f, 1.2f);
        Seats.OfficeChair(p, new Vector3(0, 0, -0.3f), 0f);
        Figures.Doctor(p, new Vector3(0, 0, -0.3f), 0f, seated: true);
        Tables.Computer(p, new Vector3(0, 0, 0.32f), 180f);
        Lamp(p, new Vector3(-0.45f, 0.515f, 0.4f));
        Files(p, new Vector3(0.42f, 0.515f, 0.3f));
    }

    /// <summary>The best desk: two screens, a plant, the doctor, and a nurse looking over their shoulder.</summary>
    public static void DeskTeam(PaintedMesh p)
    {
        Tables.Desk(p, new Vector3(0, 0, 0.25f), 0f, 1.3f, MapPalette.WoodDark);
        Seats.OfficeChair(p, new Vector3(0, 0, -0.3f), 0f);
        Figures.Doctor(p, new Vector3(0, 0, -0.3f), 0f, seated: true, hair: MapPalette.HairBlonde, skin: MapPalette.SkinDark);
        Tables.Computer(p, new Vector3(-0.22f, 0, 0.32f), 170f);
        Tables.Computer(p, new Vector3(0.25f, 0, 0.32f), 190f);
        Garden.PottedPlant(p, new Vector3(0.52f, 0.515f, 0.45f), 0.45f);
        Figures.Nurse(p, new Vector3(-0.3f, 0, -0.9f), 25f);
    }

    /// <summary>A nurse standing at a high station desk with a clipboard.</summary>
    public static void StationNurse(PaintedMesh p)
    {
        StationDesk(p);
        Figures.Nurse(p, new Vector3(0, 0, -0.3f), 0f);
        p.Box(MapPalette.WoodLight, new Vector3(0.2f, 0.66f, 0.2f), new Vector3(0.22f, 0.02f, 0.3f));
    }

    /// <summary>The station with a computer and a seated nurse, and a doctor across the desk checking in.</summary>
    public static void StationTeam(PaintedMesh p)
    {
        StationDesk(p);
        Seats.OfficeChair(p, new Vector3(0, 0, -0.3f), 0f, MapPalette.ScrubsDark);
        Figures.Nurse(p, new Vector3(0, 0, -0.3f), 0f, seated: true, hair: MapPalette.Hair);
        Tables.Computer(p, new Vector3(0, 0.13f, 0.25f), 180f);
        Figures.Doctor(p, new Vector3(0.1f, 0, 0.85f), 180f);
    }

    private static void StationDesk(PaintedMesh p)
    {
        p.Shadow(new Vector3(0, 0.004f, 0.2f), new Vector2(0.95f, 0.6f));
        p.Rounded(MapPalette.Scrubs, new Vector3(0, 0.32f, 0.4f), new Vector3(0.95f, 0.64f, 0.12f), 0.04f);
        p.Box(MapPalette.WoodLight, new Vector3(0, 0.64f, 0.25f), new Vector3(0.95f, 0.04f, 0.45f));
        p.Box(MapPalette.Plastic, new Vector3(0.38f, 0.31f, 0.2f), new Vector3(0.15f, 0.62f, 0.35f));
    }

    private static void Laptop(PaintedMesh p, Vector3 at)
    {
        p.Box(MapPalette.MetalDark, at + new Vector3(0, 0.01f, -0.05f), new Vector3(0.32f, 0.02f, 0.22f));
        p.Box(MapPalette.MetalDark, at + new Vector3(0, 0.12f, 0.06f), new Vector3(0.32f, 0.22f, 0.02f), 0f);
        using var glow = p.Glowing();
        p.Box(MapPalette.Screen, at + new Vector3(0, 0.12f, 0.048f), new Vector3(0.28f, 0.18f, 0.005f));
    }

    private static void Files(PaintedMesh p, Vector3 at)
    {
        Color[] covers = [Look.Palette.Accent, Look.Palette.Door, Look.Palette.Yellow];
        for (var i = 0; i < covers.Length; i++) p.Box(covers[i], at + new Vector3(0, 0.02f + i * 0.04f, 0), new Vector3(0.22f, 0.035f, 0.3f), i * 8f);
    }

    private static void Lamp(PaintedMesh p, Vector3 at)
    {
        p.Cylinder(MapPalette.MetalDark, at + new Vector3(0, 0.01f, 0), 0.07f, 0.02f, segments: 8);
        p.Cylinder(MapPalette.MetalDark, at + new Vector3(0, 0.15f, 0), 0.012f, 0.28f, segments: 4);
        p.Cone(Look.Palette.Yellow, at + new Vector3(0, 0.3f, 0.04f), 0.1f, 0.04f, 0.1f, segments: 8);
    }
}
