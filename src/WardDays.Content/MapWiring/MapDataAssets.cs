using WardDays.Content.Catalogue;
using WardDays.Platform;

namespace WardDays.Content.MapWiring;

/// <summary>Registers the map's data assets with a host's resources; each file is read the first time the map asks for it.</summary>
public static class MapDataAssets
{
    public static readonly string[] Names = [UpgradeCosts.AssetName, RoomSchedule.AssetName];

    public static void Register(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Resources.Register(UpgradeCosts.AssetName, static () => DataAssetLoader.Load<UpgradeCosts>(UpgradeCosts.AssetName));
        host.Resources.Register(RoomSchedule.AssetName, static () => DataAssetLoader.Load<RoomSchedule>(RoomSchedule.AssetName));
    }
}
