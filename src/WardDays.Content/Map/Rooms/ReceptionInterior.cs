using System.Numerics;
using WardDays.Content.Look;
using WardDays.Content.Map.Props;
using WardDays.Platform;

namespace WardDays.Content.Map.Rooms;

/// <summary>
/// Reception, the hall inside the main door: the long curved front desk facing the door, rows of waiting seats, a water
/// cooler, plants and a welcome rug. The places behind the desk, the triage bays along the west wall and the check-in
/// machines by the door are upgrade packs. The +x+z corner is the walkway to the corridors.
/// </summary>
public static class ReceptionInterior
{
    public static void Furnish(PaintedMesh p, RoomFrame frame)
    {
        var size = frame.Size;
        float hw = size.X / 2 - 0.3f, hd = size.Y / 2 - 0.3f;
        var teal = Color.FromHex("#3FB0A6");
        Machines.Rug(p, new Vector3(0.32f, 0, -hd + 0.7f), new Vector2(1.7f, 1.1f), Color.FromHex("#9FDCD3"), teal);
        Tables.Counter(p, new Vector3(-0.7f, 0, 0.8f), 180f, 2.6f, teal);
        foreach (var x in new[] { -2.05f, 0.65f })
            p.Rounded(teal, new Vector3(x, 0.32f, 1.05f), new Vector3(0.3f, 0.64f, 0.8f), 0.05f);
        p.Cylinder(Palette.Yellow, new Vector3(0.35f, 0.72f, 0.7f), 0.06f, 0.05f, segments: 8);
        Tables.Cabinet(p, new Vector3(-1.6f, 0, hd - 0.15f), 180f, 1.4f, 0.7f, Color.FromHex("#D9F1EE"));

        // Waiting seats face the desk, between the door and the walkway.
        Seats.WaitingRow(p, new Vector3(1.5f, 0, -1.2f), -90f, 4, Color.FromHex("#5AA0D8"));
        Seats.WaitingRow(p, new Vector3(2.35f, 0, -1.2f), -90f, 4, Color.FromHex("#5AA0D8"));
        Machines.WaterCooler(p, new Vector3(hw - 0.2f, 0, 0.45f));
        Garden.PottedPlant(p, new Vector3(-hw + 0.25f, 0, hd - 0.25f), 1f);
        Garden.PottedPlant(p, new Vector3(0.3f, 0, hd - 0.25f), 0.9f);
    }
}
