using System.Threading.Tasks;
using WardDays.Content.Map.Upgrades;
using WardDays.Game.Vocabulary;

namespace WardDays.Content.Map;

/// <summary>
/// The geometry of a whole map, painted and not yet in any scene: the grounds with the corridors, every room's shell,
/// furniture and lock cover, every upgrade pack, and the looks of the money bubble and the padlock. Painting is most of the work of building the map
/// and needs no scene, so a returning player's map is painted on a worker thread while the program opens its window
/// (<see cref="Prepare"/>), and the scene only puts the pieces in place. A painting serves one build: a later visit
/// to the map paints afresh, so the game does not hold a second copy of the map's geometry while it plays.
/// </summary>
public sealed class MapPaintings
{
    private static readonly Lock Gate = new();
    private static (MapLayout Layout, Task<MapPaintings> Painting)? _prepared;

    private MapPaintings(PaintedMesh grounds, IReadOnlyDictionary<RoomTitle, PaintedMesh> rooms, IReadOnlyDictionary<RoomTitle, PaintedMesh> covers, IReadOnlyDictionary<UpgradePackPlan, UpgradePackPainting> packs)
    {
        GroundsAndCorridors = grounds;
        Rooms = rooms;
        Covers = covers;
        Packs = packs;
    }

    /// <summary>The grounds, paths and corridors, in map coordinates.</summary>
    public PaintedMesh GroundsAndCorridors { get; }

    /// <summary>Each room's walls, floor and furniture, in the frame of the room's focus.</summary>
    public IReadOnlyDictionary<RoomTitle, PaintedMesh> Rooms { get; }

    /// <summary>The hoarding of each room's lock cover, in the cover's frame.</summary>
    public IReadOnlyDictionary<RoomTitle, PaintedMesh> Covers { get; }

    /// <summary>Every upgrade pack of every line, by its plan.</summary>
    public IReadOnlyDictionary<UpgradePackPlan, UpgradePackPainting> Packs { get; }

    /// <summary>Starts painting <paramref name="layout"/> on a worker thread, unless a painting of it is already waiting.</summary>
    public static void Prepare(MapLayout layout)
    {
        lock (Gate)
        {
            if (_prepared is { } waiting && waiting.Layout == layout) return;
            _prepared = (layout, Task.Run(() => Paint(layout)));
        }
    }

    /// <summary>The prepared painting of <paramref name="layout"/> (waited for if it is still being made), or one painted here and now.</summary>
    public static MapPaintings Take(MapLayout layout)
    {
        Task<MapPaintings>? prepared = null;
        lock (Gate)
        {
            if (_prepared is { } waiting && waiting.Layout == layout)
            {
                prepared = waiting.Painting;
                _prepared = null;
            }
        }
        return prepared?.GetAwaiter().GetResult() ?? Paint(layout);
    }

    public static MapPaintings Paint(MapLayout layout)
    {
        MoneyBubbleArt.Prepare();
        LockCoverArt.Prepare();
        var grounds = new PaintedMesh();
        Grounds.Build(grounds, layout);
        Corridors.Build(grounds, layout);

        var rooms = new Dictionary<RoomTitle, PaintedMesh>();
        var covers = new Dictionary<RoomTitle, PaintedMesh>();
        foreach (var plan in layout.Rooms)
        {
            var shell = new PaintedMesh();
            using (shell.At(-plan.Focus)) RoomShell.Build(shell, plan, layout.Building);
            using (shell.At(-plan.Focus)) RoomInteriors.Furnish(shell, plan, layout.Building);
            rooms[plan.Title] = shell;
            covers[plan.Title] = LockCoverArt.PaintTarp(plan);
        }

        var packs = new Dictionary<UpgradePackPlan, UpgradePackPainting>(ReferenceEqualityComparer.Instance);
        foreach (var line in UpgradePackLines)
            foreach (var plan in UpgradePackCatalogue.For(line))
                packs[plan] = UpgradePackPainting.Paint(plan);
        return new MapPaintings(grounds, rooms, covers, packs);
    }

    private static readonly UpgradableType[] UpgradePackLines = [UpgradableType.Staff, UpgradableType.Beds, UpgradableType.Equipment];
}
