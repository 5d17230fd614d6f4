using System.Numerics;

namespace WardDays.Content.Map.Upgrades;

/// <summary>One place of a pack: where it stands in the pack's frame (furniture units) and how each stage is painted, stage 1 first.</summary>
public sealed record UpgradeObjectPlan(Vector3 Offset, float Yaw, IReadOnlyList<Action<PaintedMesh>> Stages);
