namespace WardDays.Platform.Audio;

/// <summary>The two groups the player sets the volume of.</summary>
public enum AudioBus
{
    Music,
    Sound,
}
