/*
 * Checks the hospital's floor plan as pure geometry, without building a scene. The plan lies flat,
 * so a rectangle's X and Y stand for world x and z. Some checks only hold their full meaning
 * together: that rooms and corridors stay inside the building, do not overlap and add up to its
 * area proves that they tile it. Outward and Gap are the shared helpers, one for stepping through
 * a doorway and one for telling whether two areas touch.
 */
using System.Numerics;
using WardDays.Content.Map;
using WardDays.Content.Map.Upgrades;
using WardDays.Game.Vocabulary;

namespace WardDays.Game.Tests.Content.Map;

/// <summary>The plan of the hospital map: every room once, nothing overlapping, every door leading somewhere, every upgrade in sight.</summary>
public sealed class MapLayoutTests
{
    private static readonly MapLayout Layout = MapLayout.Hospital;

    /// <summary>
    /// Feeds the per-room theories from the enum, so a new room title is tested without a change
    /// here and fails until the plan has a room for it.
    /// </summary>
    public static TheoryData<RoomTitle> Titles()
    {
        var data = new TheoryData<RoomTitle>();
        foreach (var title in Enum.GetValues<RoomTitle>())
            if (title != RoomTitle.Unknown) data.Add(title);
        return data;
    }

    [Fact]
    public void Every_room_title_but_unknown_has_exactly_one_room()
    {
        var titles = Layout.Rooms.Select(r => r.Title).ToList();
        // Checked before the comparison with the enum, so a title used twice fails here on the
        // count.
        Assert.Equal(titles.Count, titles.Distinct().Count());
        Assert.Equal(Enum.GetValues<RoomTitle>().Where(t => t != RoomTitle.Unknown).Order(), titles.Order());
    }

    [Theory]
    [MemberData(nameof(Titles))]
    public void A_room_has_its_focus_and_bubble_inside_it_and_the_bubble_above_its_cover(RoomTitle title)
    {
        var room = Layout[title];
        Assert.True(room.Area.Contains(room.Focus), $"{title}'s focus {room.Focus} is outside {room.Area}");
        Assert.True(room.Area.Contains(room.BubblePoint), $"{title}'s bubble {room.BubblePoint} is outside {room.Area}");
        Assert.True(room.CoverArea.Contains(room.Area), $"{title}'s cover does not take in the room");
        // The extra 1 is room for the bubble's own size and for what hangs below its centre.
        Assert.True(room.BubblePoint.Y > MapLayout.CoverHeight + 1f, "the bubble floats clear of the lock covers");
        Assert.True(Layout.Building.Contains(room.Area), $"{title} sticks out of the building");
        Assert.NotEmpty(room.Doorways);
    }

    [Fact]
    public void Rooms_and_corridors_never_overlap()
    {
        var areas = Layout.Rooms.Select(r => (Name: r.Title.ToString(), r.Area))
            .Concat(Layout.Corridors.Select((c, i) => (Name: $"corridor {i}", Area: c)))
            .ToList();
        // Starting j at i + 1 compares each pair once and never an area with itself.
        for (var i = 0; i < areas.Count; i++)
        for (var j = i + 1; j < areas.Count; j++)
            Assert.False(areas[i].Area.Overlaps(areas[j].Area), $"{areas[i].Name} overlaps {areas[j].Name}");
        foreach (var corridor in Layout.Corridors) Assert.True(Layout.Building.Contains(corridor));
    }

    [Fact]
    public void Rooms_and_corridors_fill_the_building_without_gaps()
    {
        var covered = Layout.Rooms.Sum(r => r.Area.Size.X * r.Area.Size.Y) + Layout.Corridors.Sum(c => c.Size.X * c.Size.Y);
        // Equal areas rule out gaps only because other tests forbid overlaps and parts outside the
        // building; an overlap could otherwise make up for a gap of the same size. The sums are
        // compared to two decimals to absorb rounding.
        Assert.Equal(Layout.Building.Size.X * Layout.Building.Size.Y, covered, 2);
    }

    [Theory]
    [MemberData(nameof(Titles))]
    public void Every_doorway_is_in_the_wall_and_opens_onto_a_corridor_or_the_forecourt(RoomTitle title)
    {
        var room = Layout[title];
        foreach (var door in room.Doorways)
        {
            // North and south walls run along x, the other two along z, which is the rectangle's
            // Y.
            var wall = door.Side is WallSide.North or WallSide.South ? room.Size.X : room.Size.Y;
            // The offset is counted from the middle of the wall. In a wall 6 long, a door 2 wide
            // may sit up to 2 from the middle, as 2 + 1 just reaches the half length of 3.
            Assert.True(MathF.Abs(door.Offset) + door.Width / 2 <= wall / 2, $"{title}'s {door.Side} doorway runs past the end of its wall");
            var centre = room.DoorwayCentre(door);
            // A point a short step past the wall, since the doorway's centre lies on the border
            // between two areas and could count as either.
            var beyond = centre + Outward(door.Side) * 0.3f;
            var intoCorridor = Layout.Corridors.Any(c => c.Contains(beyond));
            // Being outside the building is not enough: the point must also lie by the entrance,
            // with half a unit of slack around it.
            var outside = !Layout.Building.Contains(beyond) && Layout.Entrance.Inflate(0.5f).Contains(beyond);
            Assert.True(intoCorridor || outside, $"{title}'s {door.Side} doorway at {centre} leads into {Layout.Rooms.FirstOrDefault(r => r.Area.Contains(beyond))?.Title.ToString() ?? "nowhere"}");
        }
    }

    [Fact]
    public void Only_reception_opens_to_the_outside()
    {
        // Uses the same step past the wall as the doorway test. A room is listed once however many
        // of its doors lead out.
        var outside = Layout.Rooms.Where(r => r.Doorways.Any(d => !Layout.Building.Contains(r.DoorwayCentre(d) + Outward(d.Side) * 0.3f)));
        Assert.Equal([RoomTitle.Reception], outside.Select(r => r.Title));
    }

    [Fact]
    public void The_camera_area_takes_in_the_building_and_starts_by_reception()
    {
        var area = new MapRect(new Vector2(Layout.Corner1.X, Layout.Corner1.Z), new Vector2(Layout.Corner2.X, Layout.Corner2.Z));
        Assert.True(area.Contains(Layout.Building));
        Assert.True(area.Contains(Layout.EntryPoint));
        // Nudged towards the ward so a narrow window takes in the bubbles on both sides, the view still opens by reception.
        var reception = Layout[RoomTitle.Reception].Focus with { Y = 0 };
        // The focus is brought down to the floor so that its height does not add to the distance.
        // The start may be off by as much as the reception is wide along x.
        Assert.InRange(Vector3.Distance(reception, Layout.EntryPoint), 0f, Layout[RoomTitle.Reception].Size.X);
    }

    [Fact]
    public void The_rooms_open_from_the_start_are_reception_and_the_rooms_without_income()
    {
        Assert.Contains(RoomTitle.Reception, Layout.DefaultOpenRooms);
        var withoutIncome = Layout.Rooms.Where(r => !r.HasMoneyBubble).Select(r => r.Title);
        // Ties the two sets together both ways: a room without a bubble must be open from the
        // start, and a room that earns must start locked. As reception is open, it cannot have a
        // bubble.
        Assert.Equal(withoutIncome.Order(), Layout.DefaultOpenRooms.Order());
    }

    [Fact]
    public void Every_upgrade_pack_stands_where_it_is_always_seen_and_close_to_the_entrance()
    {
        var reception = Layout[RoomTitle.Reception].Area;
        var lines = Enum.GetValues<UpgradableType>();
        foreach (var line in lines)
        {
            var packs = UpgradePackCatalogue.For(line);
            Assert.True(packs.Count >= 3, $"{line} has {packs.Count} packs");
            foreach (var pack in packs)
            {
                Assert.Equal(line, pack.Line);
                // A pack in a room must be in one that is never locked and that touches the
                // reception; a pack without a room is judged by the equipment bay, which must lie
                // within a single corridor.
                if (pack.Room is { } room)
                {
                    Assert.Contains(room, Layout.DefaultOpenRooms);
                    Assert.True(Gap(Layout[room].Area, reception) < 0.01f, $"{pack.Name} is in {room}, away from reception");
                }
                else Assert.True(Layout.Corridors.Any(c => c.Inflate(0.01f).Contains(Layout.EquipmentBay)), "a pack outside the rooms stands in the corridor");
            }
        }
    }

    /// <summary>
    /// The unit step out of a room through the given wall: north is +z and east is +x, and west
    /// falls to the default arm.
    /// </summary>
    private static Vector3 Outward(WallSide side) => side switch
    {
        WallSide.North => Vector3.UnitZ,
        WallSide.South => -Vector3.UnitZ,
        WallSide.East => Vector3.UnitX,
        _ => -Vector3.UnitX,
    };

    /// <summary>
    /// The larger of the distances along the two axes, with 0 for areas that touch or overlap, even
    /// if only at a corner. Areas 3 apart in x and 4 apart in z give 4, not the diagonal 5, which
    /// is enough for a test of touching.
    /// </summary>
    private static float Gap(MapRect a, MapRect b)
    {
        var dx = MathF.Max(0f, MathF.Max(a.Min.X - b.Max.X, b.Min.X - a.Max.X));
        var dz = MathF.Max(0f, MathF.Max(a.Min.Y - b.Max.Y, b.Min.Y - a.Max.Y));
        return MathF.Max(dx, dz);
    }
}
