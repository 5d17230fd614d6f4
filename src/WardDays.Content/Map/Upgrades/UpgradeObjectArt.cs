using WardDays.Platform;

namespace WardDays.Content.Map.Upgrades;

/// <summary>
/// One place of a pack: <see cref="Root"/> on the floor where it stands, and its <see cref="Stages"/> (stage 1 first),
/// each a child object with its pivot on the floor in the middle of the place, so a stage can pop in by scale from
/// where it stands. As built, exactly one stage is on: the first.
/// </summary>
public sealed record UpgradeObjectArt(SceneObject Root, IReadOnlyList<SceneObject> Stages)
{
    /// <summary>Shows stage <paramref name="index"/> and hides the others (−1 hides all).</summary>
    public void Show(int index)
    {
        for (var i = 0; i < Stages.Count; i++) Stages[i].SetActive(i == index);
    }
}
