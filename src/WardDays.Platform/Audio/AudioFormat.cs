namespace WardDays.Platform.Audio;

/// <summary>The one format every sound of the game is made and mixed in: 44.1 kHz, 32-bit floats, stereo out.</summary>
public static class AudioFormat
{
    public const int SampleRate = 44100;
    public const int OutputChannels = 2;
}
