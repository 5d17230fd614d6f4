using WardDays.Platform.Persistence;

namespace WardDays.Platform.Audio;

/// <summary>Keeps the sound at the player's settings: the two volumes and mute, now and whenever they change.</summary>
public static class SettingsSound
{
    public static void Follow(PlayerSettings settings, IAudio audio)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(audio);
        Apply(settings, audio);
        settings.Changed += () => Apply(settings, audio);
    }

    private static void Apply(PlayerSettings settings, IAudio audio)
    {
        audio.SetVolume(AudioBus.Music, settings.MusicVolume);
        audio.SetVolume(AudioBus.Sound, settings.SoundVolume);
        audio.Muted = settings.Muted;
    }
}
