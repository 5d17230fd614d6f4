namespace WardDays.Game.Treatment;

/// <summary>A reaction panel with the speech bubble alone (up for 0.5 + 0.5 + 0.5 s), for levels that need no inject button.</summary>
public sealed class AvatarReactionView : ReactionBubbleView
{
    public const float BubbleHoldTime = 0.5f;

    protected override float HoldTime => BubbleHoldTime;

    protected override void SubscribeActions()
    {
        base.SubscribeActions();
        StartListening();
    }

    protected override void UnSubscribeActions()
    {
        base.UnSubscribeActions();
        StopListening();
    }
}
