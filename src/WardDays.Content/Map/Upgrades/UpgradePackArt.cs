using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Rendering;

namespace WardDays.Content.Map.Upgrades;

/// <summary>
/// A built upgrade pack. <see cref="Root"/> carries the pack (the map camera travels to its position) and
/// <see cref="Sparkle"/>, the burst played when the pack is upgraded with animation; <see cref="InitialObjects"/> are what
/// the pack shows before its first upgrade (taped-out spots on the floor); <see cref="Objects"/> are its places.
/// </summary>
public sealed record UpgradePackArt(string Name, UpgradableType Line, RoomTitle? Room, SceneObject Root, IReadOnlyList<SceneObject> InitialObjects, IReadOnlyList<UpgradeObjectArt> Objects, ParticleSystem Sparkle);
