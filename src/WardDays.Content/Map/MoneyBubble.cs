using WardDays.Platform;

namespace WardDays.Content.Map;

/// <summary>
/// The parts of a room's money bubble. <see cref="Root"/> floats over the room and carries the idle motion
/// (<see cref="Motion"/>); <see cref="Face"/> turns to the camera; <see cref="AnimatedMoney"/> is the look while the
/// bubble fills, <see cref="FullUpgraded"/> and <see cref="FullNotUpgraded"/> the badges of a full bubble (with and
/// without an upgrade bought), and <see cref="AmountAnchor"/> the point the amount's label centres on.
/// </summary>
public sealed record MoneyBubble(SceneObject Root, SceneObject Face, SceneObject AnimatedMoney, SceneObject FullUpgraded, SceneObject FullNotUpgraded, Transform AmountAnchor, MoneyBubbleMotion Motion);
