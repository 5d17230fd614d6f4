using System.Numerics;
using WardDays.Content.Look;
using WardDays.Content.Map.Props;
using WardDays.Platform;

namespace WardDays.Content.Map.Rooms;

/// <summary>The staff lounge: a sofa on a rug with a coffee table, a kitchenette with the coffee machine, lockers. The right wall is kept for the doctors' desks.</summary>
public static class StaffRoomInterior
{
    public static void Furnish(PaintedMesh p, RoomFrame frame)
    {
        var size = frame.Size;
        float hw = size.X / 2 - 0.25f, hd = size.Y / 2 - 0.25f;
        Machines.Rug(p, new Vector3(-0.6f, 0, hd - 1.25f), new Vector2(2.6f, 1.8f), Color.FromHex("#F6D28B"), Color.FromHex("#E6A85A"));
        Seats.Sofa(p, new Vector3(-0.6f, 0, hd - 0.4f), 180f, 3);
        Tables.RoundTable(p, new Vector3(-0.6f, 0, hd - 1.4f), 0.32f);
        p.Cylinder(MapPalette.Sheet, new Vector3(-0.5f, 0.5f, hd - 1.35f), 0.05f, 0.09f, segments: 6);
        p.Cylinder(Palette.Accent, new Vector3(-0.72f, 0.5f, hd - 1.45f), 0.05f, 0.09f, segments: 6);

        // Kitchenette along the left wall.
        Tables.Counter(p, new Vector3(-hw + 0.25f, 0, -0.65f), 90f, 1.2f, Color.FromHex("#F08A4B"));
        Machines.CoffeeMachine(p, new Vector3(-hw + 0.35f, 0.69f, -0.4f), 90f);
        p.Cylinder(Palette.Paper, new Vector3(-hw + 0.35f, 0.74f, -0.85f), 0.05f, 0.09f, segments: 6);
        p.Cylinder(Palette.Accent, new Vector3(-hw + 0.35f, 0.74f, -1f), 0.05f, 0.09f, segments: 6);
        Machines.Fridge(p, new Vector3(-hw + 0.3f, 0, -hd + 0.35f), 90f);
        Machines.WaterCooler(p, new Vector3(-hw + 0.3f, 0, 0.35f));

        Tables.Lockers(p, new Vector3(1.2f, 0, hd - 0.2f), 180f, 3, Color.FromHex("#6BB7E8"));
        Garden.PottedPlant(p, new Vector3(-hw + 0.3f, 0, hd - 0.3f), 0.9f);
    }
}
