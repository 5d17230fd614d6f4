namespace WardDays.Platform.Audio.Synthesis;

/// <summary>What a tone is made of before its filter: a pure or bright periodic wave, or noise.</summary>
public enum Waveform
{
    Sine,
    Triangle,
    Square,
    Saw,
    Noise,
}
