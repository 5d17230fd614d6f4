using WardDays.Platform;
using WardDays.Platform.Tweens;

namespace WardDays.Showcase;

/// <summary>Holds a showcase's tweens still once they are half done, so a picture taken any time later shows them mid-flight.</summary>
public sealed class MotionHalfway : Component
{
    public readonly List<Tween> tweens = [];

    protected override void OnLateUpdate()
    {
        foreach (var tween in tweens)
            if (tween.IsPlaying && tween.Elapsed >= tween.Duration / 2f) tween.Pause();
    }
}
