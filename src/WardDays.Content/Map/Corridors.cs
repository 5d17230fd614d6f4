using System.Numerics;
using WardDays.Content.Map.Props;

namespace WardDays.Content.Map;

/// <summary>
/// The corridor loop: a pale tiled floor with a teal guide line down the middle, and waiting benches and potted plants
/// against the walls wherever no door opens.
/// </summary>
public static class Corridors
{
    private const float ClearOfDoor = 0.5f;

    public static void Build(PaintedMesh p, MapLayout layout)
    {
        var y = MapLayout.FloorTop;
        foreach (var leg in layout.Corridors)
        {
            var alongX = leg.Size.X > leg.Size.Y;
            var length = alongX ? leg.Size.X : leg.Size.Y;
            p.Patch(MapPalette.CorridorDark, leg.CenterAt(y - 0.004f), leg.Size);
            var count = (int)MathF.Round(length);
            var step = length / count;
            for (var i = 0; i < count; i++)
            {
                var along = (alongX ? leg.Min.X : leg.Min.Y) + (i + 0.5f) * step;
                var centre = alongX ? new Vector3(along, y, leg.Center.Y) : new Vector3(leg.Center.X, y, along);
                p.Patch(MapPalette.Corridor, centre, alongX ? new Vector2(step - 0.03f, leg.Size.Y - 0.03f) : new Vector2(leg.Size.X - 0.03f, step - 0.03f));
            }
            p.Patch(MapPalette.GuideLine, leg.CenterAt(y + 0.003f), alongX ? new Vector2(leg.Size.X, 0.14f) : new Vector2(0.14f, leg.Size.Y));
            foreach (var side in new[] { -1f, 1f }) Furnish(p, layout, leg, alongX, side);
        }
    }

    /// <summary>Fills the stretches of wall between doors on one side of a leg: a bench where there is room, else a plant.</summary>
    private static void Furnish(PaintedMesh p, MapLayout layout, MapRect leg, bool alongX, float side)
    {
        var edge = alongX ? (side < 0 ? leg.Min.Y : leg.Max.Y) : (side < 0 ? leg.Min.X : leg.Max.X);
        var from = alongX ? leg.Min.X : leg.Min.Y;
        var to = alongX ? leg.Max.X : leg.Max.Y;
        var doors = new List<(float, float)>();
        foreach (var room in layout.Rooms)
        foreach (var door in room.Doorways)
        {
            var at = room.DoorwayCentre(door);
            var across = alongX ? at.Z : at.X;
            var along = alongX ? at.X : at.Z;
            if (MathF.Abs(across - edge) < 0.01f && along > from - door.Width && along < to + door.Width)
                doors.Add((along - door.Width / 2 - ClearOfDoor, along + door.Width / 2 + ClearOfDoor));
        }
        // The equipment bay is kept clear as if it were a door.
        var bay = layout.EquipmentBay;
        var bayAcross = alongX ? (bay.Min.Y + bay.Max.Y) / 2 : (bay.Min.X + bay.Max.X) / 2;
        if (MathF.Abs(bayAcross - edge) < 0.8f) doors.Add(alongX ? (bay.Min.X, bay.Max.X) : (bay.Min.Y, bay.Max.Y));
        doors.Sort((a, b) => a.Item1.CompareTo(b.Item1));
        var cursor = from + 0.3f;
        var y = MapLayout.FloorTop;
        var inset = -side * 0.42f;
        var yaw = alongX ? (side < 0 ? 0f : 180f) : (side < 0 ? 90f : -90f);
        var placed = 0;
        foreach (var (doorFrom, doorTo) in doors.Append((to - 0.3f, to)))
        {
            var gap = doorFrom - cursor;
            if (gap > 0.8f)
            {
                var mid = (cursor + doorFrom) / 2;
                var at = alongX ? new Vector3(mid, y, edge + inset) : new Vector3(edge + inset, y, mid);
                if (gap > 2.2f && placed++ % 2 == 0) Seats.WaitingRow(p, at, yaw);
                else Garden.PottedPlant(p, at, 0.85f);
            }
            cursor = MathF.Max(cursor, doorTo);
        }
    }
}
