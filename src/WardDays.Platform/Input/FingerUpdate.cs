using System.Numerics;
using WardDays.Platform.UI;

namespace WardDays.Platform.Input;

/// <summary>
/// Reports every accepted finger that is held, every frame: the finger itself and its movement since the frame
/// before (a drag's delta). With <see cref="scaleToReference"/> the movement is in units of the 1080 × 1920 reference
/// screen, so a drag means the same on a small window and a large one.
/// </summary>
public sealed class FingerUpdate : FingerGesture
{
    public float deltaMultiplier = 1f;
    public bool scaleToReference;

    /// <summary>Fingers that did not move this frame are not reported.</summary>
    public bool ignoreIfStatic;

    public event Action<Finger>? Updated;
    public event Action<Vector2>? Moved;

    protected override void OnUpdate()
    {
        var host = SceneObject.Host!;
        var fingers = host.Input.Fingers;
        var scale = scaleToReference ? MathF.Min(host.ScreenWidth / Canvas.ReferenceWidth, host.ScreenHeight / Canvas.ReferenceHeight) : 1f;
        for (var i = 0; i < fingers.Count; i++)
        {
            var finger = fingers[i];
            if (!finger.IsDown || !Accepts(finger)) continue;
            var delta = finger.ScreenDelta * deltaMultiplier / scale;
            if (ignoreIfStatic && delta == Vector2.Zero) continue;
            Updated?.Invoke(finger);
            Moved?.Invoke(delta);
        }
    }
}
