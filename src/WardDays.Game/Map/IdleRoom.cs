using WardDays.Game.Economy;
using WardDays.Game.Services;
using WardDays.Platform;

namespace WardDays.Game.Map;

/// <summary>
/// A room that earns idle money, shown in the money bubble over it. The bubble is off while the room is locked; it
/// comes alive when the room opens — 2.2 s after an animated unlock, once the cover is out of the way — and then the
/// money manager sums the weights of the rooms again, so the new room gets its share.
/// </summary>
public sealed class IdleRoom : Room
{
    /// <summary>Seconds from the start of the unlock animation until the bubble comes alive.</summary>
    public const float BubbleDelay = 2.2f;

    public SceneObject? moneyBubble;

    /// <summary>The bubble's button logic; found among the bubble's children (switched off or not) when first needed.</summary>
    public CollectMoneyButton? collectMoneyButton;

    public override void LockImmediately()
    {
        base.LockImmediately();
        if (moneyBubble is not null) moneyBubble.SetActive(false);
    }

    public override void UnlockImmediately()
    {
        base.UnlockImmediately();
        ActivateMoneyBubble();
    }

    public override void UnlockByAnimation()
    {
        base.UnlockByAnimation();
        Timer.Schedule(BubbleDelay, ActivateMoneyBubble);
    }

    /// <summary>
    /// Brings the bubble to life. A room unlocked during the visit had its bubble switched off when the map started,
    /// so the bubble is switched on here and appears as soon as the cover has gone. Its click clears it; asked twice,
    /// the click is still wired once.
    /// </summary>
    public void ActivateMoneyBubble()
    {
        if (moneyBubble is not null)
        {
            collectMoneyButton ??= moneyBubble.GetComponentInChildren<CollectMoneyButton>(includeInactive: true);
            moneyBubble.SetActive(true);
        }
        if (collectMoneyButton is { btn: { } button } bubble)
        {
            button.RemoveListener(bubble.ClearCash);
            button.AddListener(bubble.ClearCash);
        }
        if (GameDataManager.HasPlayerInfo) GameDataManager.PlayerInfo.RaiseWeightChange();
    }
}
