/*
 * Draws a room's floor and its four walls into a shared mesh, directly in world coordinates. Build
 * lays the floor and then calls Wall once per side, having asked IsOutside whether that side is on
 * the building's outline. Wall cuts the side at its doorways and hands the solid stretches to
 * Segment and the openings to DoorFrame. Walls along x and along z share this code: lengths are
 * worked out along the wall, and alongX decides at the end which axis they go to.
 */
using System.Numerics;
using WardDays.Content.Look;
using WardDays.Platform;

namespace WardDays.Content.Map;

/// <summary>
/// The floor and low walls of one room. Walls stand inside the room's area, so two neighbours' walls meet back to back;
/// the walls on the building's outside are thicker and a little taller. Doorways are gaps framed in the room's accent
/// colour, with a mat of the same colour on the threshold.
/// </summary>
public static class RoomShell
{
    /// <summary>
    /// Added once to the cap's length, so 0.015 at each end, but twice to its thickness, so 0.03 on
    /// each face.
    /// </summary>
    private const float CapOverhang = 0.03f;
    /// <summary>
    /// The cap sits on top of the wall, so a finished wall is this much taller than the layout's
    /// height.
    /// </summary>
    private const float CapHeight = 0.06f;

    public static void Build(PaintedMesh p, RoomPlan plan, MapRect building)
    {
        // Covers the whole area, including the strip under the walls, so no gap can show at their
        // feet.
        Floor(p, plan.Area, plan.Floor);
        foreach (WallSide side in Enum.GetValues<WallSide>()) Wall(p, plan, side, IsOutside(plan.Area, side, building));
    }

    /// <summary>Lays a patterned floor over an area at floor height.</summary>
    public static void Floor(PaintedMesh p, MapRect area, FloorLook look)
    {
        var y = MapLayout.FloorTop;
        var size = area.Size;
        var tile = look.TileSize;
        switch (look.Pattern)
        {
            case FloorPattern.Planks:
                // Rounding to a whole number of rows and then dividing makes the rows fill the
                // depth exactly. A depth of 5 with tile 0.6 gives 8 rows of 0.625; the minimum of
                // one guards against dividing by zero in a very shallow area.
                var rows = Math.Max(1, (int)MathF.Round(size.Y / tile));
                var plankDepth = size.Y / rows;
                for (var row = 0; row < rows; row++)
                {
                    var z = area.Min.Y + (row + 0.5f) * plankDepth;
                    // Joints shift by a third of a plank every row, as laid planks do.
                    var plankLength = tile * 4f;
                    // Starts at or before the area's edge and leaves the overhang to the clipping
                    // below. With planks of 2.4 the second row starts 0.8 outside, so its first
                    // plank is cut to 1.6.
                    var start = area.Min.X - row % 3 * plankLength / 3f;
                    var index = 0;
                    for (var x = start; x < area.Max.X; x += plankLength, index++)
                    {
                        var from = MathF.Max(x, area.Min.X);
                        var to = MathF.Min(x + plankLength, area.Max.X);
                        var colour = (row + index) % 2 == 0 ? look.Light : look.Dark;
                        // The 0.03 taken off each way leaves seams through which the darker sheet
                        // below shows.
                        p.Patch(colour, new Vector3((from + to) / 2, y, z), new Vector2(to - from - 0.03f, plankDepth - 0.03f));
                    }
                }
                // Lies 0.004 lower so that it does not flicker against the planks, and is darker
                // than the dark planks so that seams show beside them too.
                p.Patch(look.Dark * 0.92f, new Vector3(area.Center.X, y - 0.004f, area.Center.Y), size);
                break;
            case FloorPattern.Bands:
                // Stripes run the full depth along z and touch each other, so unlike the other
                // patterns they need no sheet underneath.
                var bands = Math.Max(1, (int)MathF.Round(size.X / tile));
                var bandWidth = size.X / bands;
                for (var i = 0; i < bands; i++)
                    p.Patch(i % 2 == 0 ? look.Light : look.Dark, new Vector3(area.Min.X + (i + 0.5f) * bandWidth, y, area.Center.Y), new Vector2(bandWidth, size.Y));
                break;
            default:
                // Takes Checker, SmallTiles and any pattern without a case of its own. Columns and
                // lines are rounded separately, so cells fit the area exactly but may be slightly
                // off square.
                var columns = Math.Max(1, (int)MathF.Round(size.X / tile));
                var lines = Math.Max(1, (int)MathF.Round(size.Y / tile));
                var cell = new Vector2(size.X / columns, size.Y / lines);
                // The dark tone fills the gaps, so the grout lines between tiles come for free.
                var grout = look.Pattern == FloorPattern.SmallTiles ? 0.035f : 0.025f;
                p.Patch(look.Dark, new Vector3(area.Center.X, y - 0.004f, area.Center.Y), size);
                for (var i = 0; i < columns; i++)
                for (var j = 0; j < lines; j++)
                {
                    // Cells with an odd sum are left out, and the dark sheet showing there forms
                    // the checker's dark squares.
                    if ((i + j) % 2 == 1 && look.Pattern == FloorPattern.Checker) continue;
                    var centre = new Vector3(area.Min.X + (i + 0.5f) * cell.X, y, area.Min.Y + (j + 0.5f) * cell.Y);
                    p.Patch(look.Light, centre, cell - new Vector2(grout));
                }
                break;
        }
    }

    /// <summary>Whether a side of an area lies on the building's outline.</summary>
    public static bool IsOutside(MapRect area, WallSide side, MapRect building) => side switch
    {
        WallSide.North => MathF.Abs(area.Max.Y - building.Max.Y) < 0.01f,
        WallSide.South => MathF.Abs(area.Min.Y - building.Min.Y) < 0.01f,
        WallSide.East => MathF.Abs(area.Max.X - building.Max.X) < 0.01f,
        _ => MathF.Abs(area.Min.X - building.Min.X) < 0.01f,
    };

    /// <summary>
    /// Walks along the wall from its low end to its high end, alternating solid stretches and
    /// doorways.
    /// </summary>
    private static void Wall(PaintedMesh p, RoomPlan plan, WallSide side, bool outside)
    {
        var area = plan.Area;
        var thickness = outside ? MapLayout.OuterWallThickness : MapLayout.WallThickness;
        var height = outside ? MapLayout.OuterWallHeight : MapLayout.WallHeight;
        var alongX = side is WallSide.North or WallSide.South;
        // Walls along x run the full length; walls along z stop short of them so the corners do not overlap.
        var (from, to) = alongX ? (area.Min.X, area.Max.X) : (area.Min.Y + thickness, area.Max.Y - thickness);
        // The wall's centre line, half a thickness in from the area's edge, so the outer face is
        // flush with that edge.
        var across = side switch
        {
            WallSide.North => area.Max.Y - thickness / 2,
            WallSide.South => area.Min.Y + thickness / 2,
            WallSide.East => area.Max.X - thickness / 2,
            _ => area.Min.X + thickness / 2,
        };
        // Door offsets count from the area's centre towards +x or +z, as in
        // RoomPlan.DoorwayCentre; the two must agree or the openings drift away from the points
        // given there.
        var middle = alongX ? area.Center.X : area.Center.Y;

        var gaps = new List<(float From, float To)>();
        foreach (var door in plan.Doorways)
        {
            if (door.Side != side) continue;
            var at = middle + door.Offset;
            gaps.Add((at - door.Width / 2, at + door.Width / 2));
        }
        // The plan may list doorways in any order, but the cursor only moves forward; out of
        // order, a stretch would be drawn across an earlier opening. Gaps are expected not to
        // overlap.
        gaps.Sort((a, b) => a.From.CompareTo(b.From));

        var cursor = from;
        foreach (var (gapFrom, gapTo) in gaps)
        {
            Segment(p, alongX, across, cursor, gapFrom, thickness, height, outside);
            DoorFrame(p, plan.Accent, alongX, across, gapFrom, gapTo, thickness, height, side);
            cursor = gapTo;
        }
        // The rest after the last doorway, or the whole wall if there is none. A wall from -3 to 3
        // with a gap from 0.4 to 1.6 gets stretches -3 to 0.4 and 1.6 to 3.
        Segment(p, alongX, across, cursor, to, thickness, height, outside);
    }

    private static void Segment(PaintedMesh p, bool alongX, float across, float from, float to, float thickness, float height, bool outside)
    {
        var length = to - from;
        // Drops the empty stretch left when a doorway reaches the end of the wall.
        if (length <= 0.01f) return;
        var mid = (from + to) / 2;
        var y = MapLayout.FloorTop;
        Vector3 At(float up) => alongX ? new Vector3(mid, y + up, across) : new Vector3(across, y + up, mid);
        Vector3 Size(float l, float t, float h) => alongX ? new Vector3(l, h, t) : new Vector3(t, h, l);
        p.Box(outside ? MapPalette.OuterWall : Palette.Wall, At(height / 2), Size(length, thickness, height));
        p.Box(MapPalette.WallCap, At(height + CapHeight / 2), Size(length + CapOverhang, thickness + CapOverhang * 2, CapHeight));
        // Centred at half its height, so it stands on the floor; the extra 0.04 makes it stick out
        // 0.02 from each face of the wall.
        if (outside) p.Box(MapPalette.Plinth, At(0.06f), Size(length + 0.01f, thickness + 0.04f, 0.12f));
    }

    private static void DoorFrame(PaintedMesh p, Color accent, bool alongX, float across, float from, float to, float thickness, float height, WallSide side)
    {
        var y = MapLayout.FloorTop;
        // Ends 0.12 above the wall's cap. Posts are also 0.04 proud of each wall face, more than
        // the cap's 0.03, so the ends of the caps vanish inside them.
        var postHeight = height + 0.18f;
        foreach (var at in new[] { from, to })
        {
            var position = alongX ? new Vector3(at, y + postHeight / 2, across) : new Vector3(across, y + postHeight / 2, at);
            p.Box(accent, position, new Vector3(thickness + 0.08f, postHeight, thickness + 0.08f));
        }
        // The mat lies on the room's side of the doorway.
        var inward = side switch { WallSide.North or WallSide.East => -0.35f, _ => 0.35f };
        var mid = (from + to) / 2;
        // Raised 0.006 to show above the floor. At 0.35 from the wall's centre line and 0.5 deep,
        // the mat covers 0.1 to 0.6 into the room.
        var mat = alongX ? new Vector3(mid, y + 0.006f, across + inward) : new Vector3(across + inward, y + 0.006f, mid);
        p.Patch(accent, mat, alongX ? new Vector2(to - from - 0.2f, 0.5f) : new Vector2(0.5f, to - from - 0.2f));
    }
}
