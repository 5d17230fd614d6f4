namespace WardDays.Platform.Audio;

/// <summary>One clip being played by the mixer: where it is, how fast it goes, how loud on each side.</summary>
internal struct MixerVoice
{
    public AudioClip? Clip;
    public double Position;
    public double Step;
    public float Left;
    public float Right;
    public AudioBus Bus;
    public bool Loops;
    public bool Sustained;
    public float Fade;
    public float FadeTarget;
    public float FadeStep;
    public long Started;
    public int Generation;

    public readonly bool IsActive => Clip is not null;
}
