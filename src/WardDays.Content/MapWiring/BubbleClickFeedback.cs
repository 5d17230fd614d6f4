using System.Numerics;
using WardDays.Game.Economy;
using WardDays.Game.Map;
using WardDays.Game.UI;
using WardDays.Platform;
using WardDays.Platform.Tweens;
using WardDays.Platform.UI;

namespace WardDays.Content.MapWiring;

/// <summary>
/// What a click on a money bubble feels like: the bubble bounces, and a bubble that held money opens the collect
/// pop-up with the deposit it came from, so the click leads to the money.
/// </summary>
public sealed class BubbleClickFeedback : Component
{
    private const float BounceScale = 1.25f;
    private const float BounceTime = 0.09f;

    public CollectMoneyButton? bubble;
    public Transform? bouncing;

    private Action? _onClick;
    private Action? _onEmptied;
    private Tween _bounce;

    protected override void OnEnable()
    {
        if (bubble?.btn is not { } button) return;
        _onClick ??= Bounce;
        _onEmptied ??= OpenCollect;
        button.AddListener(_onClick);
        bubble.Emptied += _onEmptied;
    }

    protected override void OnDisable()
    {
        if (bubble?.btn is not { } button) return;
        button.RemoveListener(_onClick!);
        bubble.Emptied -= _onEmptied;
    }

    private void Bounce()
    {
        if (bouncing is null || _bounce.IsActive) return;
        bouncing.LocalScale = Vector3.One;
        _bounce = Tween.Sequence()
            .Append(bouncing.TweenScale(BounceScale, BounceTime).SetEase(Ease.OutQuad))
            .Append(bouncing.TweenScale(1f, BounceTime * 2f).SetEase(Ease.OutBack))
            .SetLink(this);
    }

    private static void OpenCollect()
    {
        if (GameDataManager.HasPlayerInfo && GameDataManager.PlayerInfo.depositedMoney > 0f) UIPopup.ShowPopup(MenuView.CollectPopupName);
    }
}
