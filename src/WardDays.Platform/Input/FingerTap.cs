using System.Numerics;

namespace WardDays.Platform.Input;

/// <summary>
/// Reports each tap of an accepted finger (a short press that barely moved): the finger, and the world point under it
/// as <see cref="screenDepth"/> finds it. With a required selectable only taps on that object count.
/// </summary>
public sealed class FingerTap : FingerGesture
{
    public ScreenDepth screenDepth = new(ScreenDepthMode.CameraDistance, 10f);

    public event Action<Finger>? Tapped;

    /// <summary>Raised with the tap's world point (when it projects).</summary>
    public event Action<Vector3>? TappedAt;

    protected override void OnUpdate()
    {
        var fingers = SceneObject.Host!.Input.Fingers;
        for (var i = 0; i < fingers.Count; i++)
        {
            var finger = fingers[i];
            if (!finger.Tap || !Accepts(finger)) continue;
            Tapped?.Invoke(finger);
            if (IsActiveAndEnabled && screenDepth.TryConvert(finger.ScreenPosition, out var world)) TappedAt?.Invoke(world);
        }
    }
}
