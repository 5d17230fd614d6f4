/*
 * Models the optometry room as shapes in one mesh, placed from the room's centre with +z towards
 * the back wall. Furnish handles the chair, the phoropter and the glasses rack itself and leaves
 * the chart and slit lamp to private builders. The chair looks along +z at the chart, and the
 * phoropter parts are offsets from the chair, so they follow if it moves.
 */
using System.Numerics;
using WardDays.Content.Look;
using WardDays.Content.Map.Props;
using WardDays.Platform;

namespace WardDays.Content.Map.Rooms;

/// <summary>Optometry: a big eye chart, the exam chair facing it with the phoropter swung in front, a slit lamp on its table and a rack of glasses.</summary>
public static class OptometryInterior
{
    private static readonly Color Violet = Color.FromHex("#8B6FD6");

    public static void Furnish(PaintedMesh p, RoomFrame frame)
    {
        var size = frame.Size;
        float hw = size.X / 2 - 0.25f, hd = size.Y / 2 - 0.25f;
        Chart(p, new Vector3(0, 0, hd - 0.25f), 180f);
        var chair = new Vector3(0, 0, -0.6f);
        Seats.Armchair(p, chair, 0f, Violet);
        // The phoropter: two round lens wheels on an arm, swung in front of the seated patient's eyes.
        p.Cylinder(MapPalette.Metal, chair + new Vector3(0.65f, 0.55f, -0.1f), 0.03f, 1.1f, segments: 6);
        p.Box(MapPalette.Metal, chair + new Vector3(0.35f, 1.08f, 0.1f), new Vector3(0.6f, 0.04f, 0.04f));
        // Wheels of radius 0.13 centred 0.14 either side leave a 0.02 gap between them. The 90
        // degree turn about x points their axes along z, the patient's line of sight.
        foreach (var x in new[] { -0.14f, 0.14f })
        {
            p.Cylinder(Palette.Ink, chair + new Vector3(x, 0.95f, 0.25f), 0.13f, 0.08f, new Vector3(90, 0, 0), 12);
            p.Cylinder(MapPalette.Screen, chair + new Vector3(x, 0.95f, 0.3f), 0.05f, 0.02f, new Vector3(90, 0, 0), 8);
        }

        Tables.Desk(p, new Vector3(-hw + 0.35f, 0, 0.6f), 90f, 1f, Color.FromHex("#EDE6FB"));
        // Shares the desk's x, z and yaw, with y raised to stand on it, so move both together.
        SlitLamp(p, new Vector3(-hw + 0.35f, 0.515f, 0.6f), 90f);
        Seats.Stool(p, new Vector3(-hw + 0.95f, 0, 0.6f), Violet);

        using (p.At(new Vector3(hw - 0.15f, 0, 0.2f), -90f))
        {
            p.Shadow(new Vector3(0, 0.004f, 0), new Vector2(1.4f, 0.3f), 0f, 0.1f);
            p.Box(MapPalette.Plastic, new Vector3(0, 0.6f, -0.08f), new Vector3(1.4f, 1.2f, 0.06f));
            Color[] frames = [Palette.CrossRed, Palette.Ink, Violet, Palette.Door, Palette.Accent, Palette.Trim];
            for (var row = 0; row < 3; row++)
            for (var i = 0; i < 4; i++)
            {
                // Counting on across rows gives each of the six colours two pairs out of twelve.
                // Row 1 starts at index 4, so no colour sits directly above itself.
                var c = frames[(row * 4 + i) % frames.Length];
                var centre = new Vector3(-0.5f + i * 0.33f, 0.35f + row * 0.32f, -0.03f);
                foreach (var x in new[] { -0.06f, 0.06f }) p.Band(c, centre + new Vector3(x, 0, 0), 0.035f, 0.05f, 0.02f, 0f, 360f, 8, new Vector3(90, 0, 0));
            }
        }
        Garden.PottedPlant(p, new Vector3(-hw + 0.3f, 0, -hd + 0.3f), 0.9f);
    }

    /// <summary>The letter chart: rows of letters getting smaller, each row a strip of dark blocks.</summary>
    private static void Chart(PaintedMesh p, Vector3 at, float yaw)
    {
        // Board takes the position and yaw itself, so it must come before p.At opens the local
        // frame, or both would be applied twice.
        Machines.Board(p, at, yaw, new Vector2(1.1f, 1.15f), Palette.Paper, 0.2f);
        using var _ = p.At(at, yaw);
        var y = 1.22f;
        for (var row = 0; row < 6; row++)
        {
            // Sizes fall from 0.17 to 0.05 over six rows while the count rises from 1 to 6. From
            // row index 8 the size would turn negative.
            var letter = 0.17f - row * 0.024f;
            var count = row + 1;
            var width = count * letter * 1.3f;
            for (var i = 0; i < count; i++)
            {
                // Centres the row on x = 0: row 1 has two letters of 0.146 at a pitch of 0.19,
                // giving about -0.095 and 0.095.
                var x = -width / 2 + (i + 0.5f) * letter * 1.3f;
                p.Box(row == 0 ? Palette.CrossRed : Palette.Ink, new Vector3(x, y, 0.03f), new Vector3(letter, letter, 0.01f));
            }
            y -= letter + 0.05f;
        }
    }

    private static void SlitLamp(PaintedMesh p, Vector3 at, float yaw)
    {
        using var _ = p.At(at, yaw);
        p.Box(MapPalette.Plastic, new Vector3(0, 0.03f, 0), new Vector3(0.3f, 0.06f, 0.3f));
        p.Box(MapPalette.Metal, new Vector3(0, 0.25f, 0.1f), new Vector3(0.28f, 0.4f, 0.03f));
        p.Cylinder(Palette.Ink, new Vector3(0, 0.28f, -0.02f), 0.05f, 0.22f, new Vector3(90, 0, 0), 8);
        p.Box(Violet, new Vector3(0.1f, 0.3f, -0.05f), new Vector3(0.05f, 0.26f, 0.05f));
    }
}
