using System.Numerics;
using WardDays.Content.Look;
using WardDays.Content.Map.Props;
using WardDays.Platform;

namespace WardDays.Content.Map.Rooms;

/// <summary>Emergency: two curtained bays with beds and monitors along the back wall, a red crash cart, a big red cross on the floor by the door.</summary>
public static class EmergencyInterior
{
    public static void Furnish(PaintedMesh p, RoomFrame frame)
    {
        var size = frame.Size;
        float hw = size.X / 2 - 0.25f, hd = size.Y / 2 - 0.25f;
        foreach (var (x, blanket) in new[] { (-1.3f, Color.FromHex("#F7A7A2")), (1.3f, Color.FromHex("#9BD1F2")) })
        {
            Care.Bed(p, new Vector3(x, 0, hd - 1.05f), 180f, blanket);
            Care.VitalsMonitor(p, new Vector3(x - 0.8f, 0, hd - 0.45f), 180f);
            Care.Curtain(p, new Vector3(x + 0.15f, 0, hd - 1.25f), 0f, 2.4f, 1.5f, Color.FromHex("#F9C7C2"));
        }
        Care.Drip(p, new Vector3(0.55f, 0, hd - 0.5f));

        var cross = new Vector3(0, 0.006f, -0.55f);
        p.Patch(Palette.Paper, cross, new Vector2(1.25f, 1.25f));
        p.Patch(Palette.CrossRed, cross + new Vector3(0, 0.002f, 0), new Vector2(1f, 0.32f));
        p.Patch(Palette.CrossRed, cross + new Vector3(0, 0.002f, 0), new Vector2(0.32f, 1f));

        // The crash cart is red, with the defibrillator on top.
        Machines.Cart(p, new Vector3(hw - 0.4f, 0, -0.4f), -90f, Palette.CrossRed);
        p.Rounded(Palette.Yellow, new Vector3(hw - 0.4f, 0.62f, -0.4f), new Vector3(0.3f, 0.12f, 0.24f), 0.03f);
        Machines.Sink(p, new Vector3(-hw + 0.3f, 0, -hd + 0.9f), 90f);
        Tables.Cabinet(p, new Vector3(-hw + 0.25f, 0, -0.2f), 90f, 0.8f, 0.6f);
    }
}
