using WardDays.Game.Map;

namespace WardDays.Game.Tests.Map;

/// <summary>An idle animation that only remembers whether it was last told to play.</summary>
public sealed class RecordingAnimation : IdleAnimation
{
    private bool _playing;

    public override bool IsPlaying => _playing;

    public override void Play() => _playing = true;

    public override void Pause() => _playing = false;
}
