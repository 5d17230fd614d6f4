namespace WardDays.Platform.Audio;

/// <summary>
/// The game's sound: one-shot cues, sustained loops and the music, by name, with a volume per bus and a mute. The
/// desktop plays them on the audio device; headless runs and tests use <see cref="SilentAudio"/>, which records what
/// was asked. A name the library does not hold is reported once in the log and otherwise ignored.
/// </summary>
public interface IAudio
{
    /// <summary>Takes the game's sounds: a device renders them all now, the silent twin learns their names.</summary>
    void Install(SoundLibrary library);

    /// <summary>Plays a cue once; <paramref name="pitch"/> above 1 plays it higher and quicker (a run of coins climbs).</summary>
    void Play(string cue, float volume = 1f, float pitch = 1f);

    /// <summary>Starts a sound that repeats until <see cref="StopLoop"/>; while the game is paused it holds silent.</summary>
    SoundLoop StartLoop(string cue, float volume = 1f);

    void StopLoop(SoundLoop loop);

    /// <summary>Fades over to a music track; asking for the one already playing changes nothing.</summary>
    void PlayMusic(string track);

    void StopMusic();

    /// <summary>The track playing, or null.</summary>
    string? Music { get; }

    float GetVolume(AudioBus bus);

    /// <summary>Sets a bus's volume, 0 to 1 (clamped).</summary>
    void SetVolume(AudioBus bus, float volume);

    bool Muted { get; set; }

    /// <summary>While the game is paused its loops hold silent and the music plays softer.</summary>
    bool Paused { get; set; }
}
