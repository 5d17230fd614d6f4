using System.Numerics;
using WardDays.Platform;
using WardDays.Platform.Rendering;
using WardDays.Platform.Tweens;

namespace WardDays.Bench;

/// <summary>
/// 500 tweens running at once: 460 that loop back and forth for ever (moves, turns, scales, colours, floats) and a
/// churn of short ones, three started every frame and finishing a quarter of a second later, so pooling is exercised.
/// </summary>
internal static class TweenScenario
{
    public const int LoopingCount = 460;
    public const int StartedPerFrame = 3;
    private const float ChurnDuration = 0.25f;

    private static readonly Action Done = static () => { };
    private static Transform[] _churnTargets = [];

    public static void Populate()
    {
        var material = new Material("Tweened", Color.White);
        var root = new SceneObject("Tween root");
        var sink = 0f;
        Action<float> setter = v => sink = v;
        for (var i = 0; i < LoopingCount; i++)
        {
            var t = new SceneObject($"Tweened {i}", root.Transform).Transform;
            t.LocalPosition = new Vector3(i % 30, 0, i / 30);
            var tween = (i % 5) switch
            {
                0 => t.TweenLocalPosition(t.LocalPosition + Vector3.UnitY, 1f + i % 7 * 0.1f),
                1 => t.TweenLocalRotation(new Vector3(0, 170, 0), 1.3f),
                2 => t.TweenScale(1.5f, 0.8f),
                3 => material.TweenFloat($"_Wave{i % 4}", 1f, 1.1f),
                _ => Tween.Value(0f, 1f, 0.9f, setter),
            };
            tween.SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }
        _churnTargets = new Transform[StartedPerFrame * 20];
        for (var i = 0; i < _churnTargets.Length; i++) _churnTargets[i] = new SceneObject($"Churn {i}", root.Transform).Transform;
    }

    /// <summary>Starts this frame's short tweens (before the host steps).</summary>
    public static void Drive(int frame)
    {
        for (var k = 0; k < StartedPerFrame; k++)
        {
            var target = _churnTargets[(frame * StartedPerFrame + k) % _churnTargets.Length];
            target.TweenPosition(new Vector3(frame % 10, k, 0), ChurnDuration).SetEase(Ease.OutBack).OnComplete(Done);
        }
    }
}
