using System.Numerics;
using WardDays.Content.Map.Props;
using WardDays.Platform;

namespace WardDays.Content.Map.Rooms;

/// <summary>The burn unit: two beds under arched cradles that keep sheets off the burns, cool blue blankets, a shower trolley and a cabinet of orange cream.</summary>
public static class BurnUnitInterior
{
    public static void Furnish(PaintedMesh p, RoomFrame frame)
    {
        var size = frame.Size;
        float hw = size.X / 2 - 0.25f, hd = size.Y / 2 - 0.25f;
        foreach (var x in new[] { -1.25f, 1.25f })
        {
            Care.Bed(p, new Vector3(x, 0, hd - 1.05f), 180f, Color.FromHex("#A9DDF5"));
            Cradle(p, new Vector3(x, 0, hd - 1.3f));
            Care.Drip(p, new Vector3(x + 0.75f, 0, hd - 0.4f));
        }
        Care.VitalsMonitor(p, new Vector3(0, 0, hd - 0.35f), 180f);

        // A shower trolley with a blue mattress, for cooling the patient.
        using (p.At(new Vector3(-hw + 0.5f, 0, -0.6f), 90f))
        {
            Care.Trolley(p, Vector3.Zero);
            p.Rounded(Color.FromHex("#59B9E8"), new Vector3(0, 0.46f, 0), new Vector3(0.6f, 0.05f, 1.6f), 0.02f);
            p.Cylinder(MapPalette.Metal, new Vector3(0.38f, 0.9f, 0.5f), 0.02f, 1f, segments: 5);
            p.Cylinder(MapPalette.Metal, new Vector3(0.2f, 1.38f, 0.5f), 0.06f, 0.04f, segments: 8);
        }
        Tables.Cabinet(p, new Vector3(hw - 0.25f, 0, -0.7f), -90f, 0.9f, 0.6f, Color.FromHex("#FFE4C7"));
        for (var i = 0; i < 4; i++)
            p.Capsule(Color.FromHex("#FF9A3C"), new Vector3(hw - 0.25f, 0.66f, -1f + i * 0.18f), 0.04f, 0.16f, new Vector3(90, 0, 0), 6);
        Machines.Sink(p, new Vector3(0.9f, 0, -hd + 0.3f), 0f);
    }

    /// <summary>Arches over the middle of a bed, with a sheet laid over them like a little tent.</summary>
    private static void Cradle(PaintedMesh p, Vector3 at)
    {
        foreach (var z in new[] { -0.35f, 0.35f })
            p.Band(MapPalette.Metal, at + new Vector3(0, 0.45f, z), 0.42f, 0.45f, 0.03f, 0f, 180f, 8, new Vector3(-90, 0, 0));
        p.Band(Color.FromHex("#EAF6FF"), at + new Vector3(0, 0.45f, 0), 0.4f, 0.44f, 0.72f, 15f, 165f, 8, new Vector3(-90, 0, 0));
    }
}
