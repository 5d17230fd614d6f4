using System.Numerics;
using WardDays.Content.Map.Upgrades;
using WardDays.Platform;
using WardDays.Platform.Tweens;

namespace WardDays.Showcase;

/// <summary>
/// For the close showcase: every few seconds a pack place moves to its next stage the way a bought upgrade does, the
/// new stage popping up from the floor (to 1.5 and back to 1) after a short wait, with the pack's sparkle.
/// </summary>
public sealed class MapArtStageCycler : Component
{
    private const float Wait = 0.7f;
    private const float Grow = 0.5f;

    public float interval = 3.5f;

    private UpgradePackArt? _pack;
    private int _place;
    private int _stage = -1;
    private float _next;

    public void Cycle(UpgradePackArt pack, int place)
    {
        _pack = pack;
        _place = place;
    }

    protected override void OnUpdate()
    {
        if (_pack is null || Time.GameTime < _next) return;
        _next = (float)Time.GameTime + interval;
        var place = _pack.Objects[_place];
        _stage = (_stage + 1) % place.Stages.Count;
        place.Show(-1);
        var stage = place.Stages[_stage].Transform;
        Tween.Sequence()
            .AppendInterval(Wait)
            .AppendCallback(() =>
            {
                stage.SceneObject.SetActive(true);
                stage.LocalScale = Vector3.Zero;
            })
            .Append(stage.TweenScale(1.5f, Grow / 2).SetEase(Ease.OutQuad))
            .Append(stage.TweenScale(1f, Grow / 2).SetEase(Ease.InOutSine))
            .SetLink(this);
        _pack.Sparkle.Stop(clear: true);
        Tween.Sequence().AppendInterval(Wait + Grow).AppendCallback(_pack.Sparkle.Play).SetLink(this);
    }
}
