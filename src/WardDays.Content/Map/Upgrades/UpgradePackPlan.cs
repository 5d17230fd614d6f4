using System.Numerics;
using WardDays.Game.Vocabulary;

namespace WardDays.Content.Map.Upgrades;

/// <summary>
/// One upgrade pack: its line, the room it stands in (none for the corridor's equipment bay), where it stands — in the
/// room's frame (see <see cref="RoomFrame"/>) in furniture units, or on the map for the corridor — and its places.
/// </summary>
public sealed record UpgradePackPlan(string Name, UpgradableType Line, RoomTitle? Room, Vector3 Position, float Yaw, IReadOnlyList<UpgradeObjectPlan> Objects);
