using System.Numerics;
using WardDays.Platform;

namespace WardDays.Content.Map.Rooms;

/// <summary>
/// The ward (the patient room). Its four bed bays along the back wall, the nurses' station and the ward machines are
/// upgrade packs; the room itself brings the sink, the visitors' corner and the plants.
/// </summary>
public static class WardInterior
{
    public static void Furnish(PaintedMesh p, RoomFrame frame)
    {
        var size = frame.Size;
        var hd = size.Y / 2 - 0.25f;
        foreach (var x in new[] { -0.85f, 0.85f }) Garden.PottedPlant(p, new Vector3(x, 0, -hd + 0.3f), 0.85f);
        // A walkway stripe in front of the bays keeps the bed ends clear.
        p.Patch(Color.FromHex("#F3BFA2"), new Vector3(0, 0.004f, -0.05f), new Vector2(size.X - 0.6f, 0.08f));
    }
}
