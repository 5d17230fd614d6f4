namespace WardDays.Platform.Tweens;

internal enum TweenState
{
    /// <summary>In the pool, waiting to be handed out.</summary>
    Pooled,
    Active,
    Completed,
    Killed,
}
