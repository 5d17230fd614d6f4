/*
 * Adds the upgrade components to art objects that are already built, so the packs must be painted
 * before Wire runs, and a second call on the same art would add a second set. The result keeps the
 * order of the input.
 */
using WardDays.Content.Map.Upgrades;
using WardDays.Game.Map;

namespace WardDays.Content.MapWiring;

/// <summary>Gives the built upgrade packs their logic: each place an <see cref="UpgradableObject"/> with one stage per painted stage.</summary>
public static class MapPackWiring
{
    public static List<UpgradablePack> Wire(IReadOnlyList<UpgradePackArt> packs)
    {
        var wired = new List<UpgradablePack>(packs.Count);
        foreach (var art in packs)
        {
            var pack = art.Root.AddComponent<UpgradablePack>();
            pack.initialObjects = [.. art.InitialObjects];
            pack.particleSystems = [art.Sparkle];
            foreach (var place in art.Objects)
            {
                var upgradable = place.Root.AddComponent<UpgradableObject>();
                // Stages are added in painted order, one object to a set, so an index means the
                // same stage in both lists.
                foreach (var stage in place.Stages) upgradable.classifiedObjects.Add(new ClassifiedObject { setOfObjects = [stage] });
                pack.upgradableObjects.Add(upgradable);
            }
            wired.Add(pack);
        }
        return wired;
    }
}
