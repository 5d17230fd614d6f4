using WardDays.Content.Map.Upgrades;
using WardDays.Game.Vocabulary;
using WardDays.Platform;

namespace WardDays.Content.Map;

/// <summary>
/// The built hospital map: its root, the rooms by title, the upgrade packs of each line in their order, and the marks
/// the map camera needs: two opposite corners of the area its focus may move in, and where it starts.
/// <para>
/// As built, every lock cover is on, every bubble is on, every pack shows its first stage and no empty spots; the
/// map's logic sets them from the player's record.
/// </para>
/// </summary>
public sealed record MapArt(
    SceneObject Root,
    MapLayout Layout,
    IReadOnlyDictionary<RoomTitle, RoomArt> Rooms,
    IReadOnlyList<UpgradePackArt> StaffPacks,
    IReadOnlyList<UpgradePackArt> BedPacks,
    IReadOnlyList<UpgradePackArt> EquipmentPacks,
    Transform Corner1,
    Transform Corner2,
    Transform EntryPoint)
{
    public IReadOnlyList<UpgradePackArt> Packs(UpgradableType line) => line switch
    {
        UpgradableType.Staff => StaffPacks,
        UpgradableType.Beds => BedPacks,
        UpgradableType.Equipment => EquipmentPacks,
        _ => throw new ArgumentOutOfRangeException(nameof(line), line, "No such upgrade line."),
    };
}
