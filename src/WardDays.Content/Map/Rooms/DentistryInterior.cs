using System.Numerics;
using WardDays.Content.Look;
using WardDays.Content.Map.Props;
using WardDays.Platform;

namespace WardDays.Content.Map.Rooms;

/// <summary>Dentistry: the aqua dentist's chair under its lamp, the instrument tray and spittoon, the dentist's stool, a giant smiling tooth by the door and a waiting bench.</summary>
public static class DentistryInterior
{
    private static readonly Color Aqua = Color.FromHex("#2BB3C0");

    public static void Furnish(PaintedMesh p, RoomFrame frame)
    {
        var size = frame.Size;
        float hw = size.X / 2 - 0.3f, hd = size.Y / 2 - 0.3f;
        var chair = new Vector3(-0.6f, 0, 0.3f);
        Machines.RoundRug(p, chair, 1.6f, Color.FromHex("#D8F5F3"), Aqua);
        // The chair is the room's sign from afar, so it is a size bigger than life.
        using (p.At(chair, new Vector3(0, 45f, 0), 1.3f)) Chair(p, Vector3.Zero, 0f);
        Seats.Stool(p, chair + new Vector3(1.05f, 0, -0.35f), Aqua);
        Tables.Cabinet(p, new Vector3(-hw + 0.3f, 0, hd - 0.9f), 90f, 1.2f, 0.6f, Color.FromHex("#E8F7F7"));
        Machines.LightBox(p, new Vector3(-hw + 0.25f, 0, -0.9f), 90f, ribs: false);
        Machines.Sink(p, new Vector3(-1.3f, 0, hd - 0.1f), 180f);
        Tooth(p, new Vector3(-2.0f, 0, -0.7f), frame.TowardsCamera);
        Seats.WaitingRow(p, new Vector3(hw - 0.2f, 0, -1.2f), -90f, 3, Aqua);
        Garden.PottedPlant(p, new Vector3(-hw + 0.3f, 0, -hd + 0.3f), 0.9f);
    }

    /// <summary>The reclining chair: the patient lies towards +z, the lamp leans over from the side.</summary>
    private static void Chair(PaintedMesh p, Vector3 at, float yaw)
    {
        using var _ = p.At(at, yaw);
        p.Shadow(new Vector3(0, 0.004f, 0.1f), new Vector2(0.8f, 1.8f));
        p.Cylinder(MapPalette.Plastic, new Vector3(0, 0.04f, 0), 0.35f, 0.08f, segments: 12);
        p.Cylinder(MapPalette.Metal, new Vector3(0, 0.2f, 0), 0.08f, 0.3f, segments: 8);
        p.Rounded(Aqua, new Vector3(0, 0.38f, 0.05f), new Vector3(0.6f, 0.12f, 0.7f), 0.05f);
        p.Rounded(Aqua, new Vector3(0, 0.55f, -0.45f), new Vector3(0.58f, 0.12f, 0.6f), 0.05f, segments: 1);
        p.Rounded(Aqua, new Vector3(0, 0.3f, 0.6f), new Vector3(0.5f, 0.1f, 0.5f), 0.04f);
        p.Ellipsoid(MapPalette.Sheet, new Vector3(0, 0.72f, -0.72f), new Vector3(0.16f, 0.06f, 0.1f), 8, 4);
        foreach (var x in new[] { -0.34f, 0.34f }) p.Rounded(Aqua * 0.85f, new Vector3(x, 0.48f, 0.05f), new Vector3(0.08f, 0.06f, 0.5f), 0.02f);
        // The lamp on its arm, glowing.
        p.Cylinder(MapPalette.Metal, new Vector3(-0.55f, 0.7f, -0.2f), 0.03f, 1.4f, segments: 6);
        p.Box(MapPalette.Metal, new Vector3(-0.3f, 1.38f, -0.2f), new Vector3(0.55f, 0.04f, 0.04f));
        p.Rounded(MapPalette.Plastic, new Vector3(-0.05f, 1.32f, -0.2f), new Vector3(0.3f, 0.1f, 0.18f), 0.04f);
        using (p.Glowing()) p.Box(Color.FromHex("#FFF3B0"), new Vector3(-0.05f, 1.26f, -0.2f), new Vector3(0.24f, 0.02f, 0.12f));
        // The instrument tray swings over the patient's chest, the spittoon stands at the side.
        p.Cylinder(MapPalette.Metal, new Vector3(0.5f, 0.45f, 0.2f), 0.025f, 0.9f, segments: 6);
        p.Box(MapPalette.Plastic, new Vector3(0.3f, 0.92f, 0.2f), new Vector3(0.42f, 0.03f, 0.26f));
        for (var i = 0; i < 4; i++) p.Box(MapPalette.Steel, new Vector3(0.18f + i * 0.08f, 0.945f, 0.2f), new Vector3(0.02f, 0.02f, 0.2f));
        p.Cylinder(MapPalette.Plastic, new Vector3(-0.5f, 0.35f, 0.3f), 0.06f, 0.7f, segments: 6);
        p.Cylinder(Color.FromHex("#BDEBEA"), new Vector3(-0.5f, 0.72f, 0.3f), 0.13f, 0.06f, segments: 10);
    }

    /// <summary>A giant molar with a happy face on a pedestal, the dentist's sign: a round crown with two cusps, two short roots.</summary>
    private static void Tooth(PaintedMesh p, Vector3 at, float faceYaw)
    {
        using var _ = p.At(at, new Vector3(0, faceYaw, 0), 1.3f);
        p.ShadowDisc(new Vector3(0, 0.004f, 0), 0.45f);
        p.Cylinder(Aqua, new Vector3(0, 0.1f, 0), 0.34f, 0.2f, segments: 12);
        foreach (var x in new[] { -0.13f, 0.13f }) p.Capsule(Palette.Paper, new Vector3(x, 0.36f, 0), 0.1f, 0.36f, segments: 8);
        p.Rounded(Palette.Paper, new Vector3(0, 0.68f, 0), new Vector3(0.62f, 0.44f, 0.42f), 0.18f, segments: 2);
        foreach (var x in new[] { -0.16f, 0.16f }) p.Sphere(Palette.Paper, new Vector3(x, 0.88f, 0), 0.17f, 10, 6);
        p.Sphere(Palette.Ink, new Vector3(-0.1f, 0.72f, 0.21f), 0.035f, 6, 3);
        p.Sphere(Palette.Ink, new Vector3(0.1f, 0.72f, 0.21f), 0.035f, 6, 3);
        p.Band(Palette.CrossRed, new Vector3(0, 0.64f, 0.21f), 0.05f, 0.075f, 0.02f, 200f, 340f, 6, new Vector3(-90, 0, 0));
        p.Sphere(MapPalette.Flower, new Vector3(-0.19f, 0.64f, 0.19f), 0.035f, 5, 3);
        p.Sphere(MapPalette.Flower, new Vector3(0.19f, 0.64f, 0.19f), 0.035f, 5, 3);
    }
}
