using WardDays.Content.Map;
using WardDays.Game.Map;

namespace WardDays.Content.MapWiring;

/// <summary>The money bubble's bob and turning coins, as the bubble's logic starts and holds them.</summary>
public sealed class MoneyBubbleIdle : IdleAnimation
{
    public MoneyBubbleMotion? motion;

    public override bool IsPlaying => motion is { IsPlaying: true };

    public override void Play() => motion?.Play();

    public override void Pause() => motion?.Pause();
}
