using WardDays.Content.Map.Upgrades;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Rendering;

namespace WardDays.Content.Map;

/// <summary>
/// Builds the whole hospital map of a layout under a parent: grounds, corridors and rooms (merged into a few static
/// batches), a lock cover on every room, a money bubble over every room that earns, the upgrade packs, and the
/// camera's marks.
/// <para>
/// Hierarchy: <c>Hospital Map</c> → <c>Grounds</c>, one object per room named after its title (→ <c>Lock Cover</c>,
/// <c>Money Bubble</c>, the room's packs), <c>Corridor Packs</c>, <c>Corner 1</c>, <c>Corner 2</c>, <c>Entry Point</c>,
/// and the static batches.
/// </para>
/// </summary>
public static class HospitalMap
{
    public static MapArt Build(Transform parent, MapLayout layout)
    {
        var painted = MapPaintings.Take(layout);
        var root = new SceneObject("Hospital Map", parent);
        painted.GroundsAndCorridors.Render(root.Transform, "Grounds", isStatic: true);

        var rooms = new Dictionary<RoomTitle, RoomArt>();
        foreach (var plan in layout.Rooms)
        {
            var room = new SceneObject(plan.Title.ToString(), root.Transform);
            room.Transform.LocalPosition = plan.Focus;
            painted.Rooms[plan.Title].Render(room.Transform, "Furniture", isStatic: true);

            var cover = LockCoverArt.Build(room.Transform, plan, painted.Covers[plan.Title]);
            cover.Root.Transform.Position = plan.CoverArea.CenterAt(MapLayout.FloorTop);
            MoneyBubble? bubble = null;
            if (plan.HasMoneyBubble)
            {
                bubble = MoneyBubbleArt.Build(room.Transform);
                bubble.Root.Transform.Position = plan.BubblePoint;
            }
            rooms[plan.Title] = new RoomArt(plan, room, cover, bubble);
        }

        var corridorPacks = new SceneObject("Corridor Packs", root.Transform);
        List<UpgradePackArt> Line(UpgradableType line)
        {
            var packs = new List<UpgradePackArt>();
            foreach (var plan in UpgradePackCatalogue.For(line))
            {
                var holder = plan.Room is { } title ? rooms[title].Root.Transform : corridorPacks.Transform;
                packs.Add(UpgradePackBuilder.Build(holder, plan, layout, painted.Packs[plan]));
            }
            return packs;
        }
        var staff = Line(UpgradableType.Staff);
        var beds = Line(UpgradableType.Beds);
        var equipment = Line(UpgradableType.Equipment);

        StaticBatcher.Combine(root);
        return new MapArt(root, layout, rooms, staff, beds, equipment,
            Mark(root, "Corner 1", layout.Corner1), Mark(root, "Corner 2", layout.Corner2), Mark(root, "Entry Point", layout.EntryPoint));
    }

    private static Transform Mark(SceneObject root, string name, System.Numerics.Vector3 position)
    {
        var mark = new SceneObject(name, root.Transform);
        mark.Transform.Position = position;
        return mark.Transform;
    }
}
