/*
 * Paints the fixed furniture of the toilets into one mesh, in coordinates centred on the room,
 * with the stalls on the +z side. Furnish takes the room's size from the frame and fits three
 * stalls across the width, calling Toilet for each. Basins and mirror keep to the left wall, while
 * the floor sign has a fixed place whatever the size.
 */
using System.Numerics;
using WardDays.Content.Look;
using WardDays.Content.Map.Props;
using WardDays.Platform;

namespace WardDays.Content.Map.Rooms;

/// <summary>The toilets: stalls along the back with their doors ajar, basins and a mirror by the door, a yellow wet-floor sign.</summary>
public static class ToiletsInterior
{
    public static void Furnish(PaintedMesh p, RoomFrame frame)
    {
        var size = frame.Size;
        float hw = size.X / 2 - 0.2f, hd = size.Y / 2 - 0.2f;
        const int stalls = 3;
        var stallWidth = (hw * 2) / stalls;
        var depth = 1.35f;
        var partition = Color.FromHex("#7FB0E8");
        for (var i = 0; i < stalls; i++)
        {
            // Centre of stall i: with hw = 1.8 each stall is 1.2 wide and the centres fall at
            // -1.2, 0 and 1.2.
            var x = -hw + (i + 0.5f) * stallWidth;
            Toilet(p, new Vector3(x, 0, hd - 0.3f));
            // Dividers stand between stalls only, so i = 0 paints none and three stalls get two.
            if (i > 0) p.Box(partition, new Vector3(-hw + i * stallWidth, 0.4f, hd - depth / 2), new Vector3(0.05f, 0.7f, depth));
            // Each door stands half open into the aisle.
            using var _ = p.At(new Vector3(x - stallWidth / 2 + 0.05f, 0, hd - depth), -50f);
            // A centre of 0.3 and a width of 0.6 put the door's edge on the local origin, so it
            // turns about its hinge. The frame ends with each pass, which returns the next stall
            // and the rail to room coordinates.
            p.Box(partition, new Vector3(0.3f, 0.42f, 0), new Vector3(0.6f, 0.66f, 0.04f));
        }
        p.Box(partition, new Vector3(0, 0.78f, hd - depth), new Vector3(hw * 2, 0.04f, 0.05f));

        // Basins along the left wall with a long mirror, and a hand dryer.
        for (var i = 0; i < 2; i++) Machines.Sink(p, new Vector3(-hw + 0.25f, 0, -0.3f - i * 0.75f), 90f);
        p.Box(Color.FromHex("#CDEBFA"), new Vector3(-hw - 0.02f, 0.85f, -0.65f), new Vector3(0.03f, 0.4f, 1.5f));
        p.Rounded(MapPalette.Plastic, new Vector3(hw - 0.1f, 0.7f, -0.4f), new Vector3(0.14f, 0.2f, 0.26f), 0.04f);

        var sign = new Vector3(0.4f, 0, -0.9f);
        p.ShadowDisc(sign + new Vector3(0, 0.004f, 0), 0.25f);
        p.Cone(Palette.Yellow, sign + new Vector3(0, 0.25f, 0), 0.22f, 0.04f, 0.5f, segments: 4);
        p.Box(Palette.Ink, sign + new Vector3(0, 0.26f, -0.1f), new Vector3(0.05f, 0.14f, 0.02f), 0f);
    }

    private static void Toilet(PaintedMesh p, Vector3 at)
    {
        p.ShadowDisc(at + new Vector3(0, 0.004f, -0.05f), 0.28f);
        p.Box(MapPalette.Sheet, at + new Vector3(0, 0.35f, 0.14f), new Vector3(0.4f, 0.3f, 0.14f));
        p.Cone(MapPalette.Sheet, at + new Vector3(0, 0.13f, -0.08f), 0.12f, 0.17f, 0.26f, segments: 10);
        p.Cylinder(Color.FromHex("#E3EEF8"), at + new Vector3(0, 0.27f, -0.1f), 0.2f, 0.04f, segments: 12);
        // Its top is at 0.295 and the seat's at 0.29, so it shows above the seat.
        p.Cylinder(Color.FromHex("#7FB0E8"), at + new Vector3(0, 0.29f, -0.1f), 0.13f, 0.01f, segments: 10);
    }
}
