using WardDays.Content.Map;
using WardDays.Content.Map.Upgrades;
using WardDays.Game.Vocabulary;

namespace WardDays.Showcase;

/// <summary>Sets a built map to a plausible moment of play for the map showcases: which rooms are open and how far the packs have grown.</summary>
public static class MapArtShowcase
{
    /// <summary>Opens the given rooms (cover off, bubble on) and locks the rest (cover on, bubble off).</summary>
    public static void Open(MapArt map, IReadOnlyCollection<RoomTitle> open)
    {
        foreach (var (title, room) in map.Rooms)
        {
            var isOpen = open.Contains(title);
            room.Cover.Root.SetActive(!isOpen);
            room.Bubble?.Root.SetActive(isOpen);
        }
    }

    /// <summary>Some places at their best, some half way, some not bought yet, and one pack untouched showing its empty spots.</summary>
    public static void Grow(MapArt map)
    {
        int[][] staff = [[2, 1, 0], [1, -1], [0, -1]];
        int[][] beds = [[2, 1], [1, 0], [-1, -1]];
        int[][] equipment = [[2, 0], [1, -1], [0, -1]];
        Apply(map.StaffPacks, staff);
        Apply(map.BedPacks, beds);
        Apply(map.EquipmentPacks, equipment);
        var bubbles = map.Rooms[RoomTitle.Emergency].Bubble!;
        bubbles.AnimatedMoney.SetActive(false);
        bubbles.FullUpgraded.SetActive(true);
        var burn = map.Rooms[RoomTitle.Burned].Bubble!;
        burn.AnimatedMoney.SetActive(false);
        burn.FullNotUpgraded.SetActive(true);
    }

    private static void Apply(IReadOnlyList<UpgradePackArt> packs, int[][] stages)
    {
        for (var p = 0; p < packs.Count; p++)
        {
            var pack = packs[p];
            var untouched = true;
            for (var o = 0; o < pack.Objects.Count; o++)
            {
                var stage = stages[p][o];
                pack.Objects[o].Show(stage);
                untouched &= stage < 0;
            }
            foreach (var spot in pack.InitialObjects) spot.SetActive(untouched);
        }
    }
}
