/*
 * Builds desks, counters and storage from boxes and cylinders sized by the caller's width, height
 * or number of doors. Most methods draw inside a p.At placement with the floor at y = 0;
 * RoundTable has no yaw and adds its position to each shape. Computer is drawn separately from
 * Desk and meets it through a shared height: its default deskTop is the top of the desk. Cabinet,
 * Shelf and Lockers repeat parts in loops, working out the spacing from the overall size.
 */
using System.Numerics;
using WardDays.Content.Look;
using WardDays.Platform;

namespace WardDays.Content.Map.Props;

/// <summary>Desks, counters, cabinets and shelves. A desk's worker sits at −z, facing +z.</summary>
public static class Tables
{
    public static void Desk(PaintedMesh p, Vector3 at, float yaw = 0f, float width = 1.1f, Color? top = null)
    {
        using var _ = p.At(at, yaw);
        p.Shadow(new Vector3(0, 0.004f, 0), new Vector2(width, 0.6f));
        // The top surface is at 0.49 + 0.025 = 0.515, which is Computer's default deskTop, so
        // change them together.
        p.Box(top ?? MapPalette.WoodLight, new Vector3(0, 0.49f, 0), new Vector3(width, 0.05f, 0.58f));
        // The drawer unit keeps its size and stays at the +x end however wide the desk is; the
        // other end gets a thin panel. Its handle is on the −z side, where the worker sits.
        p.Box(MapPalette.Plastic, new Vector3(width / 2 - 0.2f, 0.24f, 0), new Vector3(0.36f, 0.46f, 0.52f));
        p.Box(MapPalette.MetalDark, new Vector3(-width / 2 + 0.04f, 0.24f, 0), new Vector3(0.05f, 0.46f, 0.52f));
        p.Box(MapPalette.Metal, new Vector3(width / 2 - 0.2f, 0.36f, -0.265f), new Vector3(0.28f, 0.02f, 0.01f));
    }

    /// <summary>A flat screen and keyboard on a desk top at height <paramref name="deskTop"/>, the screen facing −z.</summary>
    public static void Computer(PaintedMesh p, Vector3 at, float yaw = 0f, float deskTop = 0.515f)
    {
        // Lifting the origin by deskTop makes the y values below heights above the desk, so
        // callers can pass the same at and yaw as for the desk.
        using var _ = p.At(at + new Vector3(0, deskTop, 0), yaw);
        p.Box(Palette.Ink, new Vector3(0, 0.02f, 0.08f), new Vector3(0.16f, 0.04f, 0.12f));
        p.Box(Palette.Ink, new Vector3(0, 0.1f, 0.1f), new Vector3(0.04f, 0.14f, 0.04f));
        p.Box(Palette.Ink, new Vector3(0, 0.24f, 0.08f), new Vector3(0.46f, 0.28f, 0.04f));
        // The braces-free using covers this one box, so the keyboard drawn next doesn't glow.
        using (p.Glowing()) p.Box(MapPalette.Screen, new Vector3(0, 0.24f, 0.058f), new Vector3(0.41f, 0.23f, 0.005f));
        p.Box(MapPalette.Plastic, new Vector3(0, 0.012f, -0.14f), new Vector3(0.36f, 0.024f, 0.12f));
    }

    /// <summary>A long counter with a raised front lip towards +z (reception, pharmacy).</summary>
    public static void Counter(PaintedMesh p, Vector3 at, float yaw, float width, Color front, Color? top = null)
    {
        using var _ = p.At(at, yaw);
        p.Shadow(new Vector3(0, 0.004f, 0), new Vector2(width, 0.75f));
        p.Rounded(front, new Vector3(0, 0.32f, 0.18f), new Vector3(width, 0.64f, 0.26f), 0.05f);
        p.Rounded(top ?? MapPalette.WoodLight, new Vector3(0, 0.66f, 0.18f), new Vector3(width + 0.06f, 0.05f, 0.36f), 0.02f);
        // The staff side is a lower block whose worktop ends at 0.52, against 0.685 for the front
        // ledge, which makes the raised lip.
        p.Box(MapPalette.Plastic, new Vector3(0, 0.24f, -0.12f), new Vector3(width, 0.48f, 0.36f));
        p.Box(top ?? MapPalette.WoodLight, new Vector3(0, 0.5f, -0.12f), new Vector3(width, 0.04f, 0.42f));
    }

    /// <summary>A low cabinet with drawers, fronts at +z.</summary>
    public static void Cabinet(PaintedMesh p, Vector3 at, float yaw = 0f, float width = 0.5f, float height = 0.5f, Color? colour = null)
    {
        using var _ = p.At(at, yaw);
        var c = colour ?? MapPalette.Plastic;
        p.Shadow(new Vector3(0, 0.004f, 0), new Vector2(width, 0.45f), 0f, 0.1f);
        p.Box(c, new Vector3(0, height / 2, 0), new Vector3(width, height, 0.42f));
        // About one drawer per 0.2 of height, rounded down: 0.5 gives 2, with handles at 0.125 and
        // 0.375. The minimum of one keeps a handle on very low cabinets and avoids dividing by
        // zero below.
        var drawers = Math.Max(1, (int)(height / 0.2f));
        for (var i = 0; i < drawers; i++)
        {
            var y = height * (i + 0.5f) / drawers;
            p.Box(MapPalette.MetalDark, new Vector3(0, y, 0.215f), new Vector3(width * 0.4f, 0.025f, 0.02f));
        }
    }

    /// <summary>Open shelves against a wall at −z, filled with boxes and bottles in <paramref name="stock"/> colours.</summary>
    public static void Shelf(PaintedMesh p, Vector3 at, float yaw, float width, float height, Color[] stock, int levels = 3)
    {
        using var _ = p.At(at, yaw);
        p.Shadow(new Vector3(0, 0.004f, 0), new Vector2(width, 0.4f), 0f, 0.12f);
        var frame = MapPalette.Plastic;
        p.Box(frame, new Vector3(0, height / 2, -0.17f), new Vector3(width, height, 0.03f));
        foreach (var x in new[] { -width / 2 + 0.02f, width / 2 - 0.02f }) p.Box(frame, new Vector3(x, height / 2, 0), new Vector3(0.04f, height, 0.36f));
        // Counts on across levels instead of restarting, so the colours carry over from one shelf
        // to the next.
        var item = 0;
        for (var level = 0; level < levels; level++)
        {
            // Splits the height above 0.05 evenly: a height of 1.2 with 3 levels puts boards at
            // about 0.05, 0.43 and 0.82. The top board is added after the loop.
            var y = 0.05f + level * (height - 0.05f) / levels;
            p.Box(frame, new Vector3(0, y, 0), new Vector3(width, 0.03f, 0.36f));
            var slots = (int)(width / 0.16f);
            for (var s = 0; s < slots; s++)
            {
                // Cycles through stock, which must hold at least one colour whenever the shelf is
                // wide enough for an item; an empty array would throw on the remainder.
                var colour = stock[item++ % stock.Length];
                // A fixed pattern stands in for randomness, so a shelf looks the same on each
                // build. Heights run from 0.1 to 0.2: on the lowest level the first three items
                // are 0.1, 0.15 and 0.2.
                var tall = 0.1f + (s * 7 + level * 3) % 5 * 0.025f;
                // Spreads items evenly between points 0.1 in from each end: a width of 1 has 6
                // slots from -0.4 to 0.4. The Max prevents 0 / 0, which would be NaN, when there
                // is a single slot.
                var x = -width / 2 + 0.1f + s * (width - 0.2f) / Math.Max(1, slots - 1);
                // Bottles fall on every third slot and shift with the level: slots 0 and 3 on the
                // lowest, 2 and 5 on the next. The 0.015 is half the board's thickness, so items
                // stand on its surface.
                if ((s + level) % 3 == 0) p.Cylinder(colour, new Vector3(x, y + 0.015f + tall / 2, 0.02f), 0.05f, tall, segments: 6);
                else p.Box(colour, new Vector3(x, y + 0.015f + tall / 2, 0.02f), new Vector3(0.12f, tall, 0.2f));
            }
        }
        p.Box(frame, new Vector3(0, height, 0), new Vector3(width, 0.03f, 0.36f));
    }

    /// <summary>A small round table.</summary>
    public static void RoundTable(PaintedMesh p, Vector3 at, float radius = 0.35f, Color? top = null)
    {
        p.ShadowDisc(at + new Vector3(0, 0.004f, 0), radius + 0.05f);
        // The foot scales with the top, at half its radius, while the column keeps one thickness.
        p.Cylinder(MapPalette.MetalDark, at + new Vector3(0, 0.02f, 0), radius * 0.5f, 0.04f, segments: 8);
        p.Cylinder(MapPalette.MetalDark, at + new Vector3(0, 0.22f, 0), 0.035f, 0.4f, segments: 6);
        p.Cylinder(top ?? MapPalette.WoodLight, at + new Vector3(0, 0.43f, 0), radius, 0.04f, segments: 14);
    }

    /// <summary>A row of tall lockers against a wall at −z.</summary>
    public static void Lockers(PaintedMesh p, Vector3 at, float yaw, int doors, Color colour)
    {
        using var _ = p.At(at, yaw);
        var width = doors * 0.34f;
        p.Shadow(new Vector3(0, 0.004f, 0), new Vector2(width, 0.4f), 0f, 0.12f);
        p.Box(colour, new Vector3(0, 0.55f, 0), new Vector3(width, 1.1f, 0.4f));
        for (var i = 0; i < doors; i++)
        {
            // Uses the same 0.34 pitch as width, so three doors are centred at -0.34, 0 and 0.34.
            // Each door panel is 0.3 wide, leaving a strip of the darker body visible between
            // them.
            var x = -width / 2 + 0.17f + i * 0.34f;
            p.Box(colour * 1.08f, new Vector3(x, 0.55f, 0.205f), new Vector3(0.3f, 1.04f, 0.01f));
            p.Box(MapPalette.MetalDark, new Vector3(x + 0.1f, 0.6f, 0.215f), new Vector3(0.03f, 0.12f, 0.02f));
        }
    }
}
