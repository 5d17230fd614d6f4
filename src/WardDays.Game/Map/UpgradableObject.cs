using WardDays.Platform;

namespace WardDays.Game.Map;

/// <summary>One place of an upgrade pack (a bed place, a desk), which shows its stages one after another as it is upgraded.</summary>
public sealed class UpgradableObject : Component
{
    /// <summary>The stages, the first shown after the first upgrade.</summary>
    public List<ClassifiedObject> classifiedObjects = [];

    /// <summary>How many stages this place has reached (0: none yet).</summary>
    public int CurrentUpgradeLevel { get; private set; }

    public bool IsUpgradable => CurrentUpgradeLevel < classifiedObjects.Count;

    /// <summary>Shows the next stage in place of the one before; a place at its last stage stays as it is.</summary>
    public void Upgrade(bool immediate)
    {
        if (!IsUpgradable) return;
        DisableAllObjects();
        classifiedObjects[CurrentUpgradeLevel].EnableObject(immediate);
        CurrentUpgradeLevel += 1;
    }

    public void DisableAllObjects()
    {
        foreach (var stage in classifiedObjects) stage.DisableObject();
    }
}
