using WardDays.Platform;

namespace WardDays.Game.Map;

/// <summary>An authored looping animation that the game only starts and holds still, such as a money bubble's bob.</summary>
public abstract class IdleAnimation : Component
{
    public abstract bool IsPlaying { get; }

    public abstract void Play();

    public abstract void Pause();
}
