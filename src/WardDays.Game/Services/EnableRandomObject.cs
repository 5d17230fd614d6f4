using WardDays.Platform;

namespace WardDays.Game.Services;

/// <summary>Each time it is enabled, hides all of its objects and shows one of them at random (a different poster, plant or lamp every visit).</summary>
public sealed class EnableRandomObject : Component
{
    public List<SceneObject> objectsToEnable = [];

    protected override void OnEnable()
    {
        foreach (var o in objectsToEnable) o.SetActive(false);
        if (objectsToEnable.Count > 0) Utils.PickRandom(objectsToEnable).SetActive(true);
    }
}
