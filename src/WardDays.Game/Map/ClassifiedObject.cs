using System.Numerics;
using WardDays.Platform;
using WardDays.Platform.Tweens;

namespace WardDays.Game.Map;

/// <summary>
/// One visual stage of an upgradable place: the scene objects that make it up. Shown with animation, its objects pop
/// in one after the other — each grows past its size and settles — after a short wait for the camera to get there.
/// </summary>
[Serializable]
public sealed class ClassifiedObject
{
    /// <summary>Seconds the whole stage takes to pop in, after the wait.</summary>
    public const float UpgradeAnimationTime = 1.0f;

    /// <summary>Seconds before the first object pops in.</summary>
    public const float PopInDelay = 0.7f;

    /// <summary>How far past its size an object grows as it pops in.</summary>
    public const float PopScale = 1.5f;

    public List<SceneObject> setOfObjects = [];

    /// <summary>Shows the stage, at once or popping in; objects that no longer exist are dropped first.</summary>
    public void EnableObject(bool immediate)
    {
        DropMissing();
        if (immediate)
        {
            foreach (var o in setOfObjects) o.SetActive(true);
            return;
        }
        PopIn();
    }

    public void DisableObject()
    {
        DropMissing();
        foreach (var o in setOfObjects) o.SetActive(false);
    }

    /// <summary>
    /// Every object is switched on at scale 0 at once, so none shows before its turn; after the wait each grows to
    /// <see cref="PopScale"/> and back to 1, in equal halves of its share of <see cref="UpgradeAnimationTime"/>.
    /// </summary>
    private void PopIn()
    {
        var count = setOfObjects.Count;
        if (count == 0) return;
        var half = UpgradeAnimationTime / count * 0.5f;
        var sequence = Tween.Sequence().AppendInterval(PopInDelay);
        foreach (var o in setOfObjects)
        {
            o.SetActive(true);
            o.Transform.LocalScale = Vector3.Zero;
            sequence.Append(o.Transform.TweenScale(PopScale, half)).Append(o.Transform.TweenScale(1f, half));
        }
    }

    private void DropMissing() => setOfObjects.RemoveAll(static o => !o.IsAlive());
}
