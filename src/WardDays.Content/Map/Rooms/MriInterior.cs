using System.Numerics;
using WardDays.Content.Look;
using WardDays.Content.Map.Props;
using WardDays.Platform;

namespace WardDays.Content.Map.Rooms;

/// <summary>MRI: the long white scanner with its tube and sliding bed, a yellow safety line round it, and the control window with its desk by the door.</summary>
public static class MriInterior
{
    private static readonly Color Shell = Color.FromHex("#F4F7FA");
    private static readonly Color Blue = Color.FromHex("#3A86D0");

    public static void Furnish(PaintedMesh p, RoomFrame frame)
    {
        var size = frame.Size;
        float hw = size.X / 2 - 0.25f, hd = size.Y / 2 - 0.25f;
        var scanner = new Vector3(-0.2f, 0, 0.3f);
        // The bore is turned to the camera, so the tube reads as a tube.
        using (p.At(scanner, frame.TowardsCameraSquare + 180f))
        {
            p.Shadow(new Vector3(0, 0.004f, 0), new Vector2(2.2f, 2.6f), 0f, 0.25f);
            // The body of the magnet: a big rounded block with a tube through it along z.
            p.Rounded(Shell, new Vector3(0, 0.76f, 0.45f), new Vector3(2f, 1.52f, 1.3f), 0.42f, segments: 2);
            p.Band(Blue, new Vector3(0, 0.78f, -0.21f), 0.45f, 0.68f, 0.03f, 0f, 360f, 16, new Vector3(90, 0, 0));
            p.Cylinder(Color.FromHex("#DCE6F0"), new Vector3(0, 0.78f, -0.2f), 0.45f, 0.02f, new Vector3(90, 0, 0), 16);
            p.Cylinder(Color.FromHex("#3B4A60"), new Vector3(0, 0.78f, -0.19f), 0.4f, 0.02f, new Vector3(90, 0, 0), 16);
            p.Box(Shell, new Vector3(0, 0.3f, -1f), new Vector3(0.5f, 0.6f, 1.3f));
            p.Rounded(MapPalette.Plastic, new Vector3(0, 0.64f, -0.7f), new Vector3(0.6f, 0.08f, 1.9f), 0.03f);
            p.Rounded(Color.FromHex("#9CC8F0"), new Vector3(0, 0.69f, -0.95f), new Vector3(0.5f, 0.03f, 1.2f), 0.01f);
            p.Ellipsoid(MapPalette.Sheet, new Vector3(0, 0.74f, -0.4f), new Vector3(0.18f, 0.05f, 0.1f), 8, 4);
            // Metal must stay out: a yellow line marks the magnet's zone.
            var zone = new Vector2(2.9f, 3.3f);
            var centre = new Vector3(0, 0.006f, -0.2f);
            p.Patch(Palette.Yellow, centre + new Vector3(0, 0, -zone.Y / 2), new Vector2(zone.X, 0.1f));
            p.Patch(Palette.Yellow, centre + new Vector3(-zone.X / 2, 0, 0), new Vector2(0.1f, zone.Y));
            p.Patch(Palette.Yellow, centre + new Vector3(zone.X / 2, 0, 0), new Vector2(0.1f, zone.Y));
        }

        var control = new Vector3(hw - 0.55f, 0, -hd + 0.8f);
        p.Box(Color.FromHex("#C9D9EA"), control + new Vector3(-0.7f, 0.55f, 0.1f), new Vector3(0.08f, 1.1f, 1.3f));
        p.Box(Color.FromHex("#BDE6F5"), control + new Vector3(-0.7f, 0.8f, 0.1f), new Vector3(0.09f, 0.35f, 0.8f));
        Tables.Desk(p, control + new Vector3(0.05f, 0, 0.1f), -90f, 1.1f, Blue);
        Tables.Computer(p, control + new Vector3(0f, 0, 0.1f), -90f);
        Seats.OfficeChair(p, control + new Vector3(0.5f, 0, 0.1f), -90f, Blue);
        Garden.PottedPlant(p, new Vector3(-hw + 0.3f, 0, -hd + 0.3f), 0.8f);
    }
}
